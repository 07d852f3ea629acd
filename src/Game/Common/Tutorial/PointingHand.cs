using System.Numerics;
using Engine;
using Engine.UI;

namespace Common.Tutorial;

/// <summary>
/// A gloved hand pointing up with its index finger, drawn from rounded shapes in the theme's hand colours; the
/// fingertip is at the top centre-left of its rect, so a pointer places it with its top at the point to tap.
/// </summary>
public sealed class PointingHand : MeshGraphic
{
    private const float Rim = 3f;

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        var r = RectTransform.Rect;
        Rect Part(float x0, float y0, float x1, float y1) =>
            Rect.FromMinMax(new(r.X + r.Width * x0, r.Y + r.Height * y0), new(r.X + r.Width * x1, r.Y + r.Height * y1));
        var parts = new (Rect Box, float Radius)[]
        {
            (Part(0.30f, 0.42f, 0.54f, 1f), r.Width * 0.12f), // the index finger
            (Part(0.16f, 0f, 0.94f, 0.56f), r.Width * 0.22f), // the palm
            (Part(0.52f, 0.40f, 0.70f, 0.64f), r.Width * 0.09f), // the folded fingers
            (Part(0.66f, 0.36f, 0.84f, 0.60f), r.Width * 0.09f),
            (Part(0.80f, 0.30f, 0.96f, 0.52f), r.Width * 0.08f),
            (Part(0f, 0.16f, 0.36f, 0.40f), r.Width * 0.12f), // the thumb
        };
        // Every rim first, then every fill, so the parts join without inner outlines.
        foreach (var (box, radius) in parts)
        {
            RoundedRectMesh.Add(mesh, box, radius, GameTheme.HandRim, GameTheme.HandRim);
        }
        foreach (var (box, radius) in parts)
        {
            var inner = Rect.FromMinMax(box.Min + new Vector2(Rim), box.Max - new Vector2(Rim));
            RoundedRectMesh.Add(mesh, inner, Math.Max(0f, radius - Rim), GameTheme.HandFill, GameTheme.HandFill * new Color(0.9f, 0.86f, 0.82f));
        }
    }
}
