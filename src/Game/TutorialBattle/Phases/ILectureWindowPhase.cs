using Battle.Controllers;

namespace TutorialBattle.Phases;

/// <summary>A phase that shows a window of lecture pictures: it waits on its task until the player has closed the window.</summary>
public interface ILectureWindowPhase
{
    MutableTask LectureWindowTask { get; }

    /// <summary>The bare names of the pictures the window pages through.</summary>
    IReadOnlyList<string> LecturePictures { get; }
}
