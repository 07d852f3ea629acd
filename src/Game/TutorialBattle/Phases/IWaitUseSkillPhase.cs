using Battle.Controllers;

namespace TutorialBattle.Phases;

/// <summary>A skill lecture step that waits until the player taps the lecture's skill icon: the phase holds on its task until then.</summary>
public interface IWaitUseSkillPhase
{
    MutableTask WaitUseSkillTask { get; }
}
