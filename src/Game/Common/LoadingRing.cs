using Engine.UI;

namespace Common;

/// <summary>
/// An open ring in the theme's accent colour, fading towards its tail, that an animator turns while something loads.
/// </summary>
public sealed class LoadingRing : MeshGraphic
{
    private const int Segments = 40;

    /// <summary>The ring's width in design units.</summary>
    public float Thickness { get; set; } = 4f;

    /// <summary>How much of the circle the ring covers, 0 to 1.</summary>
    public float Sweep { get; set; } = 0.75f;

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        var rect = RectTransform.Rect;
        var outer = Math.Min(rect.Width, rect.Height) / 2f;
        RingMesh.Add(mesh, rect.Center, outer, outer - Thickness, Sweep, Segments, static t => GameTheme.Accent with { A = 0.15f + 0.85f * (1f - t) });
    }
}
