namespace Story.UI;

/// <summary>One slot of the chapter map's row of pages: where a page stands, how large and how bright it is.</summary>
public sealed class ChapterViewerData(float position, float size, float black)
{
    /// <summary>The page's horizontal anchored position, in map units.</summary>
    public float Position { get; set; } = position;

    /// <summary>The page's uniform scale.</summary>
    public float Size { get; } = size;

    /// <summary>The grey level and alpha of the page picture; 1 is full brightness.</summary>
    public float Black { get; } = black;
}
