using Engine.UI;

namespace TutorialBattle.Phases;

/// <summary>A repeatable lecture: on failure the talk goes back over every segment this phase played, so its repetition plays them again.</summary>
public interface IRewindDemoPhase : ISkipDemoPhase, ITalkDemoPhase
{
    UIEvent OnRewindDemo { get; }

    /// <summary>Whether the lecture was passed; a failed one is begun afresh.</summary>
    bool IsSuccess { get; }
}
