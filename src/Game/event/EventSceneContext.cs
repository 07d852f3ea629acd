using System.Collections;
using Orvik.SceneManagement;

/// <summary>The event screen's context, opened on a tab with a chapter to return to: the screen is the scene "EventScene".</summary>
public sealed class EventSceneContext(int tabIndex, int chapterID) : ISceneContext
{
    public const string SceneName = "EventScene";

    /// <summary>1 limited events, 2 weekday events, 3 finished events.</summary>
    public int TabIndex { get; } = tabIndex;

    /// <summary>The chapter to return to; −1 is none.</summary>
    public int ChapterID { get; } = chapterID;

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
