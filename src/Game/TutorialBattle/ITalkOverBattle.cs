using Navigation;

namespace TutorialBattle;

/// <summary>A battle scene with a talk laid over it, which the tutorial's talk manager steps.</summary>
public interface ITalkOverBattle
{
    EventTalkSceneContext? EventTalkContext { get; }
}
