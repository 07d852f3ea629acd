namespace Common;

/// <summary>
/// The pictures the story screen's layout names by path (the treasure boxes, the short-cut's plates): downloaded like
/// the map's pictures, queued by the screen's preload, and found in its loader while the screen's file is built
/// (<see cref="Common.LayoutPictures"/>).
/// </summary>
public static class StoryLayoutPictures
{
    public static readonly IReadOnlyList<string> Paths =
    [
        "Treasure/TreasureBox_Bronze_Close.png", "Treasure/TreasureBox_Silver_Close.png", "Treasure/TreasureBox_Gold_Close.png",
        "Treasure/TreasureBox_Bronze_Open.png", "Treasure/TreasureBox_Silver_Open.png", "Treasure/TreasureBox_Gold_Open.png",
        "StoryShortCut/ChapterOpen.png", "StoryShortCut/ChapterClose.png", "StoryShortCut/ChapterSelect.png", "StoryShortCut/ChapterLock.png",
        "StoryShortCut/SideOpen.png", "StoryShortCut/SideClose.png", "StoryShortCut/SideSelect.png",
    ];
}
