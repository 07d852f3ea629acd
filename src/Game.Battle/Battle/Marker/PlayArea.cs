using System.Numerics;
using Engine;
using Engine.UI;

namespace Battle.Marker;

/// <summary>
/// The rectangle markers keep to, the one their manager is drawn in: the move that brings a layout of spots inside it
/// as one, and the place of one marker of a layout too large for it.
/// </summary>
public static class PlayArea
{
    /// <summary>The rectangle of the manager's parent in the manager's space; none when the manager lies in no rectangle, or in one not laid out yet.</summary>
    public static (Vector2 Min, Vector2 Max)? Of(Transform manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (manager.Parent is not RectTransform { Size: { X: > 0f, Y: > 0f } } area)
        {
            return null;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        area.GetWorldCorners(corners);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var local = manager.InverseTransformPoint(new Vector3(corner, 0f));
            (min, max) = (Vector2.Min(min, new Vector2(local.X, local.Y)), Vector2.Max(max, new Vector2(local.X, local.Y)));
        }
        return (min, max);
    }

    /// <summary>
    /// The move that brings the spots, shifted by <paramref name="shift"/>, each with a marker reaching
    /// <paramref name="halfSize"/> round it, inside the area: none when they lie inside already or there is no area,
    /// the layout centred along an axis the area is too small for.
    /// </summary>
    public static Vector2 Fit((Vector2 Min, Vector2 Max)? area, IReadOnlyList<Vector3> spots, Vector2 shift, Vector2 halfSize)
    {
        ArgumentNullException.ThrowIfNull(spots);
        if (area is not { } bounds || spots.Count == 0)
        {
            return Vector2.Zero;
        }
        var low = new Vector2(spots.Min(static spot => spot.X), spots.Min(static spot => spot.Y)) + shift - halfSize;
        var high = new Vector2(spots.Max(static spot => spot.X), spots.Max(static spot => spot.Y)) + shift + halfSize;
        return new Vector2(Axis(low.X, high.X, bounds.Min.X, bounds.Max.X), Axis(low.Y, high.Y, bounds.Min.Y, bounds.Max.Y));
    }

    /// <summary>
    /// A marker's place brought inside the area, with the marker reaching <paramref name="halfSize"/> round it, for a
    /// layout wider or taller than the area: unchanged without an area, centred along an axis too small for the marker.
    /// </summary>
    public static Vector2 Clamp((Vector2 Min, Vector2 Max)? area, Vector2 place, Vector2 halfSize)
    {
        if (area is not { } bounds)
        {
            return place;
        }
        var (low, high) = (place - halfSize, place + halfSize);
        return place + new Vector2(Axis(low.X, high.X, bounds.Min.X, bounds.Max.X), Axis(low.Y, high.Y, bounds.Min.Y, bounds.Max.Y));
    }

    /// <summary>
    /// How far a marker at <paramref name="place"/> may reach out before it leaves the area, as a multiple of the smaller
    /// of its half sizes: what a ring drawn round the marker has to grow in; without limit when there is no area.
    /// </summary>
    public static float Room((Vector2 Min, Vector2 Max)? area, Vector2 place, Vector2 halfSize)
    {
        var rim = Math.Min(halfSize.X, halfSize.Y);
        if (area is not { } bounds || rim <= 0f)
        {
            return float.PositiveInfinity;
        }
        var (low, high) = (place - bounds.Min, bounds.Max - place);
        return Math.Min(Math.Min(low.X, low.Y), Math.Min(high.X, high.Y)) / rim;
    }

    private static float Axis(float low, float high, float from, float to) =>
        high - low > to - from ? ((from + to) - (low + high)) / 2f
        : low < from ? from - low
        : high > to ? to - high
        : 0f;
}
