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

    /// <summary>Whether the object's rect comes within <paramref name="reach"/> of <paramref name="point"/>.</summary>
    public static bool Reaches(GameObject gameObject, Vector2 point, float reach)
    {
        var box = Box(gameObject);
        var nearest = new Vector2(Math.Clamp(point.X, box.Left, box.Right), Math.Clamp(point.Y, box.Bottom, box.Top));
        return Vector2.Distance(nearest, point) < reach;
    }

    /// <summary>The widest free strip between the two objects' rects, across or up; below zero when they overlap.</summary>
    public static float Gap(GameObject a, GameObject b)
    {
        var (first, second) = (Box(a), Box(b));
        return Math.Max(Math.Max(second.Left - first.Right, first.Left - second.Right), Math.Max(second.Bottom - first.Top, first.Bottom - second.Top));
    }

    /// <summary>How far the <paramref name="inner"/> object's rect stands inside each edge of the <paramref name="outer"/> one's (below zero: past it).</summary>
    public static Margins Inset(GameObject outer, GameObject inner)
    {
        var (area, part) = (Box(outer), Box(inner));
        return new Margins(part.Left - area.Left, area.Right - part.Right, area.Top - part.Top, part.Bottom - area.Bottom);
    }

    /// <summary>Distances from the four edges of a box, in screen points.</summary>
    public readonly record struct Margins(float Left, float Right, float Top, float Bottom);

    /// <summary>Whether the <paramref name="inner"/> object's rect lies wholly inside the <paramref name="outer"/> one's.</summary>
    public static bool Holds(GameObject outer, GameObject inner) => Inset(outer, inner) is { Left: >= 0f, Right: >= 0f, Top: >= 0f, Bottom: >= 0f };

    /// <summary>The object's rect on the screen: left and right, bottom and top (y grows upwards).</summary>
    private static (float Left, float Right, float Bottom, float Top) Box(GameObject gameObject)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        gameObject.RectTransform!.GetWorldCorners(corners);
        return (corners[0].X, corners[2].X, corners[0].Y, corners[2].Y);
    }
}
