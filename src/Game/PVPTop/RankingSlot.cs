namespace PVPTop;

/// <summary>Where one ranking entry sits in the scrolled content: anchored at its top or its bottom edge, and its y from that edge.</summary>
public sealed class RankingSlot
{
    public bool TopAnchored { get; set; } = true;

    public float Y { get; set; }

    /// <summary>Moves the entry's anchor to the other edge of a content <paramref name="height"/> high without moving it.</summary>
    public void SetAnchor(bool isUp, float height)
    {
        if (isUp && !TopAnchored)
        {
            TopAnchored = true;
            Y -= height;
        }
        else if (!isUp && TopAnchored)
        {
            TopAnchored = false;
            Y += height;
        }
    }
}
