namespace Present.UI;

/// <summary>One slot of the page carousel: its anchored x.</summary>
public sealed class PresentScrollData(float position)
{
    public float Position { get; } = position;
}
