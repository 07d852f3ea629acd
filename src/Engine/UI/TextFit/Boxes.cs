using System.Numerics;

namespace Engine.UI.TextFit;

/// <summary>Boxes in design units, compared with a unit of slack either way.</summary>
internal static class Boxes
{
    public const float Slack = 1f;

    /// <summary>How far two boxes lie over each other, across and up; none when they only touch.</summary>
    public static Vector2? Overlap(Rect a, Rect b)
    {
        var shared = new Vector2(Math.Min(a.Max.X, b.Max.X) - Math.Max(a.X, b.X), Math.Min(a.Max.Y, b.Max.Y) - Math.Max(a.Y, b.Y));
        return shared.X > Slack && shared.Y > Slack ? shared : null;
    }

    public static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Max.X <= outer.Max.X + Slack && inner.Max.Y <= outer.Max.Y + Slack;

    /// <summary>The part of <paramref name="box"/> inside the clip; none when nothing of it is left.</summary>
    public static Rect? Clipped(Rect box, Rect? clip) => clip is { } c ? Shared(box, c) : box;

    /// <summary>Where two boxes lie over each other by more than the slack both ways; none otherwise.</summary>
    public static Rect? Shared(Rect a, Rect b) => Overlap(a, b) is null
        ? null
        : Rect.FromMinMax(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    public static Rect WorldBox(Rect local, Matrix4x4 matrix)
    {
        Span<Vector2> corners = [local.Min, new Vector2(local.X, local.Max.Y), local.Max, new Vector2(local.Max.X, local.Y)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var world = Vector3.Transform(new Vector3(corner, 0f), matrix);
            min = Vector2.Min(min, new Vector2(world.X, world.Y));
            max = Vector2.Max(max, new Vector2(world.X, world.Y));
        }
        return Rect.FromMinMax(min, max);
    }
}
