/*
 * Draws a hexagonal chart by filling a mesh with two six-cornered fans around the rect's centre,
 * the frame first and the value shape over it. OnPopulateMesh supplies the reach of each corner as
 * a function, and Polygon turns it into vertices and triangles.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Gallery;

/// <summary>A hexagonal chart drawn as a custom mesh: a grey frame and a coloured shape whose corners are the values (0..1).</summary>
public sealed class RadarChart : MeshGraphic
{
    private float[] values = [0.9f, 0.6f, 0.75f, 0.4f, 0.85f, 0.55f];

    public Color FillColor { get; set; } = new(1f, 0.55f, 0.2f, 0.85f);

    public float[] Values
    {
        get => values;
        set
        {
            // The array is kept, not copied, so changing an element later does not mark the mesh
            // for rebuilding; assigning the property does.
            values = value;
            SetVerticesDirty();
        }
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        var rect = RectTransform.Rect;
        var center = rect.Center;
        float radius = Math.Min(rect.Width, rect.Height) / 2f;
        Polygon(mesh, center, i => radius, new Color(0.35f, 0.38f, 0.5f));
        // The index wraps, so three values would each serve two corners; at least one is needed.
        // The factor 0.98 leaves a rim of the frame visible even at value 1.
        Polygon(mesh, center, i => radius * 0.98f * Math.Clamp(values[i % values.Length], 0f, 1f), FillColor);
    }

    private static void Polygon(MeshBuilder mesh, Vector2 center, Func<int, float> reach, Color color)
    {
        int middle = mesh.AddVertex(center, color);
        int first = -1, previous = -1;
        for (int i = 0; i < 6; i++)
        {
            // Starts at the top (90°) and goes clockwise in steps of 60°, so corner 1 lies at 30°.
            float angle = MathF.PI / 2f - i * MathF.PI / 3f;
            int corner = mesh.AddVertex(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach(i), color);
            if (previous >= 0)
            {
                mesh.AddTriangle(middle, previous, corner);
            }
            else
            {
                first = corner;
            }
            previous = corner;
        }
        // The loop adds five triangles, as the first corner has no predecessor; this sixth joins
        // the last corner to the first.
        mesh.AddTriangle(middle, previous, first);
    }
}
