namespace Engine.UI;

/// <summary>How a filled image grows; <see cref="Image.FillOrigin"/> picks the edge or corner it grows from.</summary>
public enum FillMethod
{
    /// <summary>From the left (origin 0) or right (1) edge.</summary>
    Horizontal,

    /// <summary>From the bottom (origin 0) or top (1) edge.</summary>
    Vertical,

    /// <summary>A quarter turn about a corner: bottom left (0), top left (1), top right (2), bottom right (3).</summary>
    Radial90,

    /// <summary>A half turn about an edge's middle: bottom (0), left (1), top (2), right (3).</summary>
    Radial180,

    /// <summary>A full turn about the centre, starting at the bottom (0), right (1), top (2) or left (3).</summary>
    Radial360,
}
