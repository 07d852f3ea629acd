using System.Numerics;

namespace Engine.Drawing;

/// <summary>
/// Cuts a convex polygon to an axis-aligned rectangle, carrying colour and texture coordinate along, so what a mask
/// clips is drawn in the same batch as everything else instead of behind a scissor that ends the batch.
/// </summary>
internal static class PolygonClipper
{
    /// <summary>Room the output needs: each of the four edges adds at most one vertex to a convex polygon.</summary>
    public static int Capacity(int vertices) => vertices + 4;

    /// <summary>
    /// Writes the part of <paramref name="polygon"/> inside <paramref name="rect"/> to <paramref name="output"/> and
    /// returns its vertex count, 0 when nothing is inside. <paramref name="scratch"/> and <paramref name="output"/>
    /// each hold <see cref="Capacity"/> vertices.
    /// </summary>
    public static int Clip(ReadOnlySpan<UIVertex> polygon, Rect rect, Span<UIVertex> output, Span<UIVertex> scratch)
    {
        polygon.CopyTo(output);
        var count = polygon.Length;
        count = ClipEdge(output[..count], scratch, rect, Edge.Left);
        count = ClipEdge(scratch[..count], output, rect, Edge.Right);
        count = ClipEdge(output[..count], scratch, rect, Edge.Bottom);
        count = ClipEdge(scratch[..count], output, rect, Edge.Top);
        return count < 3 ? 0 : count;
    }

    /// <summary>True when every vertex lies inside the rectangle (nothing to cut).</summary>
    public static bool IsInside(ReadOnlySpan<UIVertex> polygon, Rect rect)
    {
        foreach (var vertex in polygon)
        {
            if (!rect.Contains(vertex.Position))
            {
                return false;
            }
        }
        return true;
    }

    private enum Edge
    {
        Left,
        Right,
        Bottom,
        Top,
    }

    /// <summary>How far a point lies inside one edge of the rectangle; negative outside.</summary>
    private static float Inside(Vector2 point, Rect rect, Edge edge) => edge switch
    {
        Edge.Left => point.X - rect.X,
        Edge.Right => rect.X + rect.Width - point.X,
        Edge.Bottom => point.Y - rect.Y,
        _ => rect.Y + rect.Height - point.Y,
    };

    /// <summary>Keeps the part inside one edge (one Sutherland–Hodgman step).</summary>
    private static int ClipEdge(ReadOnlySpan<UIVertex> input, Span<UIVertex> output, Rect rect, Edge edge)
    {
        var count = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % input.Length];
            float d0 = Inside(current.Position, rect, edge), d1 = Inside(next.Position, rect, edge);
            if (d0 >= 0f)
            {
                output[count++] = current;
            }
            if ((d0 >= 0f) != (d1 >= 0f))
            {
                var t = d0 / (d0 - d1);
                output[count++] = new UIVertex(
                    Vector2.Lerp(current.Position, next.Position, t),
                    Color.Lerp(current.Color, next.Color, t),
                    Vector2.Lerp(current.UV, next.UV, t));
            }
        }
        return count;
    }
}
