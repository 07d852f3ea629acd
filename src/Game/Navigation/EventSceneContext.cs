using System.Collections;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>
/// The event screen's context ("EventScene"). Other screens build it with the tab to open and the chapter to return
/// to; the event module's preload loads what the screen shows into <see cref="Loaded"/>.
/// </summary>
public sealed class EventSceneContext : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "EventScene";

    public const int NoTab = -1;
    public const int LimitedTab = 1;
    public const int DailyTab = 2;

    /// <param name="tabIndex">The tab to open: 1 limited, 2 weekday, 3 finished; -1 none (the limited tab).</param>
    /// <param name="chapterID">The chapter to come back to; -1 none. A known chapter's kind picks the tab instead.</param>
    public EventSceneContext(int tabIndex = NoTab, int chapterID = NoTab)
    {
        StartTab = tabIndex;
        ReturnChapterID = chapterID;
    }

    public LoadSceneContext? LoadSceneContextData { get; set; }

    /// <summary>The tab to open first; -1 none.</summary>
    public int StartTab { get; set; }

    public int ReturnChapterID { get; set; }

    /// <summary>What the preload loaded for the screen, released with the context.</summary>
    public IDisposable? Loaded { get; set; }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        Loaded?.Dispose();
        Loaded = null;
    }
}
