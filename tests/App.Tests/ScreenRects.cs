using System.Numerics;
using Engine;

namespace App.Tests;

/// <summary>Where user-interface objects stand on the screen, for checks that two must not cover each other.</summary>
internal static class ScreenRects
{
    /// <summary>Whether the two objects' rects share more than an edge.</summary>
    public static bool Overlap(GameObject a, GameObject b)
    {
        Span<Vector2> first = stackalloc Vector2[4];
        Span<Vector2> second = stackalloc Vector2[4];
        a.RectTransform!.GetWorldCorners(first);
        b.RectTransform!.GetWorldCorners(second);
        return first[0].X < second[2].X && second[0].X < first[2].X && first[0].Y < second[2].Y && second[0].Y < first[2].Y;
    }

    /// <summary>Whether the <paramref name="inner"/> object's rect lies wholly inside the <paramref name="outer"/> one's.</summary>
    public static bool Holds(GameObject outer, GameObject inner)
    {
        Span<Vector2> area = stackalloc Vector2[4];
        Span<Vector2> part = stackalloc Vector2[4];
        outer.RectTransform!.GetWorldCorners(area);
        inner.RectTransform!.GetWorldCorners(part);
        return part[0].X >= area[0].X && part[0].Y >= area[0].Y && part[2].X <= area[2].X && part[2].Y <= area[2].Y;
    }
}
