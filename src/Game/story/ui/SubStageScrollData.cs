namespace Story.UI;

/// <summary>One slot of the side-story pager: where a page in it stands across.</summary>
public sealed class SubStageScrollData(float position)
{
    public float Position { get; } = position;
}
