using System.Numerics;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>Fills a mesh with a ring, whole or open, whose colour may change along it.</summary>
public static class RingMesh
{
    /// <summary>
    /// Adds a band between <paramref name="inner"/> and <paramref name="outer"/> radii, from the top (12 o'clock)
    /// clockwise over <paramref name="sweep"/> of the circle (1 is whole); <paramref name="colorAt"/> gets 0 at the
    /// start and 1 at the end.
    /// </summary>
    public static void Add(MeshBuilder mesh, Vector2 center, float outer, float inner, float sweep, int segments, Func<float, Color> colorAt)
    {
        var radians = Math.Clamp(sweep, 0f, 1f) * MathF.Tau;
        var previousOuter = -1;
        var previousInner = -1;
        for (var i = 0; i <= segments; i++)
        {
            var t = (float)i / segments;
            var angle = MathF.PI / 2f - t * radians;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var color = colorAt(t);
            var o = mesh.AddVertex(center + direction * outer, color);
            var n = mesh.AddVertex(center + direction * Math.Max(0f, inner), color);
            if (previousOuter >= 0)
            {
                mesh.AddQuad(previousInner, previousOuter, o, n);
            }
            previousOuter = o;
            previousInner = n;
        }
    }
}
