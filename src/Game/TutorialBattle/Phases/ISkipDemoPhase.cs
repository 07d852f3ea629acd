using Engine.UI;

namespace TutorialBattle.Phases;

/// <summary>A tutorial phase that may pass over the talk segment ahead (a failure talk not needed, or lectures left behind).</summary>
public interface ISkipDemoPhase
{
    UIEvent OnSkipDemo { get; }
}
