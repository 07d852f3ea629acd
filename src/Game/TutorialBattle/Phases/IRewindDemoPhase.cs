using Engine.UI;

namespace TutorialBattle.Phases;

/// <summary>A repeatable lecture: on failure the talk goes back over every segment this phase played, so its repetition plays them again.</summary>
public interface IRewindDemoPhase : ISkipDemoPhase, ITalkDemoPhase
{
    UIEvent OnRewindDemo { get; }

    /// <summary>Whether the lecture was passed; a failed one is begun afresh.</summary>
    bool IsSuccess { get; }

    /// <summary>
    /// Asked when the lecture has failed: whether a talk stands ready to teach it again. The talk manager answers it;
    /// with no talk left (the player skipped it to its end) the lecture is passed rather than begun afresh untaught.
    /// </summary>
    Func<bool> CanTeachAgain { get; set; }
}
