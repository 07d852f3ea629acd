namespace ItemBox.UI;

/// <summary>One page slot of a paged grid viewer: its x position.</summary>
public sealed class ItemBoxScrollData(float position)
{
    public float Position { get; } = position;
}
