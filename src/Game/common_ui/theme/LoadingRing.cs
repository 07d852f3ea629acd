using System.Numerics;
using Engine;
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
        var inner = Math.Max(0f, outer - Thickness);
        var sweep = Math.Clamp(Sweep, 0f, 1f) * MathF.Tau;
        var previousOuter = -1;
        var previousInner = -1;
        for (var i = 0; i <= Segments; i++)
        {
            var t = (float)i / Segments;
            var angle = MathF.PI / 2f - t * sweep;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var color = GameTheme.Accent with { A = 0.15f + 0.85f * (1f - t) };
            var o = mesh.AddVertex(rect.Center + direction * outer, color);
            var n = mesh.AddVertex(rect.Center + direction * inner, color);
            if (previousOuter >= 0)
            {
                mesh.AddQuad(previousInner, previousOuter, o, n);
            }
            previousOuter = o;
            previousInner = n;
        }
    }
}
