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
}
