using System.Numerics;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>
/// The five-stat chart's mesh, shared by every screen that draws one: a filled pentagon from the centre to each axis
/// end scaled by its value (held just inside the outline), and an outline of five quads, each side's outer edge
/// through the axis ends and its inner edge <c>width</c> nearer the centre along each axis.
/// </summary>
public static class RadarChartMesh
{
    /// <summary>How far along its axis a fill corner lies, so the fill stays inside the outline.</summary>
    public const float FillInset = 0.98f;

    /// <summary>The width of the outline in canvas units.</summary>
    public const float FrameWidth = 2f;

    /// <summary>
    /// Fills the mesh (cleared first): the centre and five fill corners, five triangles, then the outline.
    /// <paramref name="axes"/> are the ends at value 1 in axis order (hit points, attack, speed, mind, defense; the
    /// third and fourth point below the centre), <paramref name="values"/> the fractions in the same order. A fraction
    /// past the axis end (a stat above its level's cap) is drawn at the end, one below 0 at the centre, so the chart
    /// never leaves its frame.
    /// </summary>
    public static void Build(MeshBuilder mesh, ReadOnlySpan<Vector2> axes, ReadOnlySpan<float> values, Color fill, Color frame)
    {
        Span<float> drawn = stackalloc float[5];
        for (var i = 0; i < 5; i++)
        {
            drawn[i] = Math.Clamp(values[i], 0f, 1f);
        }
        mesh.Clear();
        AddFill(mesh, axes, drawn, fill);
        CreateLineFrame(mesh, axes, frame, FrameWidth, drawn);
    }

    /// <summary>Adds the fill: the centre, then the five corners at <see cref="FillInset"/> of their values, and five triangles.</summary>
    public static void AddFill(MeshBuilder mesh, ReadOnlySpan<Vector2> axes, ReadOnlySpan<float> values, Color fill)
    {
        var centre = mesh.AddVertex(Vector2.Zero, fill);
        for (var i = 0; i < 5; i++)
        {
            mesh.AddVertex(axes[i] * values[i] * FillInset, fill);
        }
        for (var i = 1; i <= 5; i++)
        {
            mesh.AddTriangle(centre, centre + i, centre + (i % 5) + 1);
        }
    }

    /// <summary>Adds a band <paramref name="width"/> deep along the inside of the pentagon of <paramref name="values"/>: twenty vertices, four a side, each side two triangles.</summary>
    public static void CreateLineFrame(MeshBuilder mesh, ReadOnlySpan<Vector2> axes, Color color, float width, ReadOnlySpan<float> values)
    {
        Span<Vector2> outer = stackalloc Vector2[5];
        Span<Vector2> inner = stackalloc Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            outer[i] = axes[i] * values[i];
            var length = outer[i].Length();
            var degrees = UnsignedAngleFromX(outer[i]);
            if (i is 2 or 3)
            {
                degrees = 360f - degrees;
            }
            var radians = degrees * 0.017453292f;
            inner[i] = (length - width) * new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        }
        for (var side = 0; side < 5; side++)
        {
            var next = (side + 1) % 5;
            var first = mesh.AddVertex(outer[side], color);
            mesh.AddVertex(outer[next], color);
            mesh.AddVertex(inner[next], color);
            mesh.AddVertex(inner[side], color);
            mesh.AddTriangle(first, first + 1, first + 2);
            mesh.AddTriangle(first + 2, first + 3, first);
        }
    }

    // 0 to 180 degrees whichever side of the x axis the point lies; a point at the centre has angle 0.
    private static float UnsignedAngleFromX(Vector2 point)
    {
        var length = point.Length();
        if (length < 1e-15f)
        {
            return 0f;
        }
        return MathF.Acos(Math.Clamp(point.X / length, -1f, 1f)) * (180f / MathF.PI);
    }
}
