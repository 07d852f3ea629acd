using System.Numerics;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>Fills a mesh with a rounded rectangle whose colour runs linearly from its top edge to its bottom edge.</summary>
public static class RoundedRectMesh
{
    /// <summary>Points on each quarter circle; enough for smooth corners at the design resolution.</summary>
    public const int CornerSegments = 8;

    /// <summary>
    /// Adds a fan of triangles around the rectangle's centre. The radius is capped at half the shorter side; a radius
    /// of 0 gives a plain rectangle. The gradient is exact, since colour is linear in y and the fan interpolates linearly.
    /// </summary>
    public static void Add(MeshBuilder mesh, Rect rect, float radius, Color top, Color bottom)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        radius = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) / 2f);
        var center = mesh.AddVertex(rect.Center, ColorAt(rect, rect.Center.Y, top, bottom));
        var first = -1;
        var previous = -1;
        // Corner centres counter-clockwise from the top right, each sweeping its own quarter.
        ReadOnlySpan<Vector2> corners =
        [
            new(rect.Max.X - radius, rect.Max.Y - radius),
            new(rect.X + radius, rect.Max.Y - radius),
            new(rect.X + radius, rect.Y + radius),
            new(rect.Max.X - radius, rect.Y + radius),
        ];
        for (var corner = 0; corner < 4; corner++)
        {
            var steps = radius > 0f ? CornerSegments : 0;
            for (var step = 0; step <= steps; step++)
            {
                var angle = (corner + (steps == 0 ? 0f : (float)step / steps)) * MathF.PI / 2f;
                var point = corners[corner] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                var vertex = mesh.AddVertex(point, ColorAt(rect, point.Y, top, bottom));
                if (previous >= 0)
                {
                    mesh.AddTriangle(center, previous, vertex);
                }
                else
                {
                    first = vertex;
                }
                previous = vertex;
            }
        }
        mesh.AddTriangle(center, previous, first);
    }

    private static Color ColorAt(Rect rect, float y, Color top, Color bottom) =>
        Color.Lerp(bottom, top, (y - rect.Y) / rect.Height);
}
