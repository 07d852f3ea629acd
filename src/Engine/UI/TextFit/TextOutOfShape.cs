using System.Numerics;
using static Engine.UI.TextFit.Boxes;
using static Engine.UI.TextFit.GraphicLooks;
using static System.FormattableString;

namespace Engine.UI.TextFit;

/// <summary>
/// The shaped panel (a circle, a pill, a rounded card, filled to its middle: a sibling drawn before the text) whose box
/// holds the text but whose drawn shape, less its rim, leaves a corner of the text's lines outside: a word running out
/// to the edge of a marker's round core. Only the panel's opaque part counts, not its soft shadow; a ring round the
/// text or a chart with its axis labels (no panel filling its rect) is no such panel.
/// </summary>
internal static class TextOutOfShape
{
    public static string? Problem(List<Drawing> drawn, int index, List<Rect> ink) => Shape(drawn, index, ink) is { } shape
        ? Invariant($"its lines reach out of the round shape of {shape.Name} it is written in")
        : null;

    private static MeshGraphic? Shape(List<Drawing> drawn, int index, List<Rect> ink)
    {
        var text = drawn[index].Item.Graphic.Transform;
        for (var j = index - 1; j >= 0; j--)
        {
            if (drawn[j].Item.Graphic is not MeshGraphic { FillsItsRect: true } shape || shape.Transform.Parent != text.Parent)
            {
                continue;
            }
            var matrix = shape.RectTransform.LocalToWorldMatrix;
            var box = WorldBox(shape.RectTransform.Rect, matrix);
            if (!ink.All(mine => Contains(box, mine)))
            {
                continue;
            }
            var triangles = OpaqueTriangles(shape, matrix);
            if (triangles.Count > 0 && triangles.Any(t => Inside(t, box.Center)) && ink.Any(mine => Corners(mine).Any(corner => !triangles.Any(t => Inside(t, corner)))))
            {
                return shape;
            }
        }
        return null;
    }

    /// <summary>The triangles of a panel's mesh drawn at least half opaque, in world space.</summary>
    private static List<(Vector2 A, Vector2 B, Vector2 C)> OpaqueTriangles(MeshGraphic shape, Matrix4x4 matrix)
    {
        var mesh = shape.Mesh;
        var list = new List<(Vector2, Vector2, Vector2)>();
        Vector2 At(int i)
        {
            var world = Vector3.Transform(new Vector3(mesh.Vertices[i].Position, 0f), matrix);
            return new Vector2(world.X, world.Y);
        }
        for (var i = 0; i + 2 < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            if (new[] { a, b, c }.All(v => mesh.Vertices[v].Color.A >= 0.5f))
            {
                list.Add((At(a), At(b), At(c)));
            }
        }
        return list;
    }

    /// <summary>The box's corners pushed out by a frame's rim: the room a text keeps from its panel's edge.</summary>
    private static Vector2[] Corners(Rect box)
    {
        var rim = new Vector2(FrameRim);
        return [box.Min - rim, new Vector2(box.X - FrameRim, box.Max.Y + FrameRim), box.Max + rim, new Vector2(box.Max.X + FrameRim, box.Y - FrameRim)];
    }

    private static bool Inside((Vector2 A, Vector2 B, Vector2 C) t, Vector2 p)
    {
        static float Side(Vector2 p1, Vector2 p2, Vector2 p3) => ((p1.X - p3.X) * (p2.Y - p3.Y)) - ((p2.X - p3.X) * (p1.Y - p3.Y));
        var (d1, d2, d3) = (Side(p, t.A, t.B), Side(p, t.B, t.C), Side(p, t.C, t.A));
        var negative = d1 < 0f || d2 < 0f || d3 < 0f;
        var positive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(negative && positive);
    }
}
