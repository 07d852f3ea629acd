using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The outline of a radially filled image in the unit square (0..1 each way, y up): the centre of the turn, then
/// points along the square's edge from the start of the filled sweep to its end, corners included, as a fan.
/// </summary>
internal static class RadialFill
{
    public const int MaxPoints = 8;

    public static int Build(FillMethod method, int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        origin &= 3;
        var (center, from, span) = method switch
        {
            FillMethod.Radial90 => (corners[origin], 90f * ((4 - origin) % 4), 90f),
            FillMethod.Radial180 => (edgeMiddles[origin], halfTurnStarts[origin], 180f),
            _ => (new Vector2(0.5f, 0.5f), fullTurnStarts[origin], 360f),
        };
        float sweep = span * amount;
        // Clockwise, a full turn runs back from its origin and the partial turns from the far end of their range.
        float lo = clockwise ? (span == 360f ? from : from + span) - sweep : from;
        float hi = lo + sweep;

        int count = 0;
        points[count++] = center;
        points[count++] = EdgePoint(center, lo);
        Span<float> breaks = stackalloc float[4];
        int breakCount = 0;
        foreach (var corner in squareCorners)
        {
            var d = corner - center;
            if (d.LengthSquared() < 1e-8f)
            {
                continue;
            }
            float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            angle = lo + (((angle - lo) % 360f) + 360f) % 360f;
            if (angle <= lo)
            {
                angle += 360f;
            }
            if (angle < hi)
            {
                breaks[breakCount++] = angle;
            }
        }
        breaks[..breakCount].Sort();
        foreach (var angle in breaks[..breakCount])
        {
            points[count++] = EdgePoint(center, angle);
        }
        points[count++] = EdgePoint(center, hi);
        return count;
    }

    private static readonly Vector2[] squareCorners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    // Radial90 origins in order: bottom left, top left, top right, bottom right; each covers a quarter turn that
    // starts at 0°, 270°, 180° and 90° respectively.
    private static readonly Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    private static readonly Vector2[] edgeMiddles = [new(0.5f, 0), new(0, 0.5f), new(0.5f, 1), new(1, 0.5f)];

    private static readonly float[] halfTurnStarts = [0f, 270f, 180f, 90f];

    private static readonly float[] fullTurnStarts = [270f, 0f, 90f, 180f];

    /// <summary>Where a ray from <paramref name="center"/> at <paramref name="degrees"/> leaves the unit square.</summary>
    private static Vector2 EdgePoint(Vector2 center, float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float t = Math.Min(Reach(center.X, d.X), Reach(center.Y, d.Y));
        var p = center + d * t;
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }

    private static float Reach(float from, float direction) => direction switch
    {
        > 1e-6f => (1f - from) / direction,
        < -1e-6f => -from / direction,
        _ => float.PositiveInfinity,
    };
}
