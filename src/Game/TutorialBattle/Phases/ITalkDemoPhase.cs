using Battle.Controllers;

namespace TutorialBattle.Phases;

/// <summary>A tutorial phase that plays talk segments: each start of its task plays the next one and holds the phase until the talk stops again.</summary>
public interface ITalkDemoPhase
{
    MutableTask TalkDemoTask { get; }
}
