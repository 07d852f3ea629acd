using Engine;
using Engine.Content;

namespace Story.UI;

/// <summary>The story screen's stage-selection window; for now it holds the chapter map and starts it.</summary>
public sealed class SeriesSelectWindow : Component
{
    [FileField] private ChapterViewer? chapterViewer = null;

    public ChapterViewer? ChapterViewer => chapterViewer;

    public void Initialize(StoryScene scene) => chapterViewer?.Initialize(scene);
}
