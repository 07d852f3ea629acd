/*
 * Turns a time within a state into the value of one animated property, from a curve or from a list
 * of keys. Sample does this for each pose and relies on what Problems checks beforehand: at least
 * one key, times that do not go back, and one form of value throughout. Expected holds the form
 * each property accepts.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Animation;

/// <summary>
/// One property of an object at <see cref="Path"/> below the animator's object ("" is the object itself), driven by keys
/// eased by <see cref="Ease"/> from key to key, or by a <see cref="Curve"/> for the one-number properties. Sprite and
/// active keys hold until the next key.
/// </summary>
public sealed class AnimatorTrack
{
    public string Path { get; init; } = "";

    public TrackProperty Property { get; init; }

    public Ease Ease { get; init; } = Ease.Linear;

    public IReadOnlyList<AnimatorKey> Keys { get; init; } = [];

    public Curve? Curve { get; init; }

    /// <summary>
    /// A sprite or a flag has nothing in between to blend.
    /// </summary>
    private bool IsHeld => Property is TrackProperty.Sprite or TrackProperty.Active;

    internal TrackValue Sample(float time)
    {
        // A curve takes precedence; the keys are not looked at.
        if (Curve is not null)
        {
            return Curve.Evaluate(time);
        }
        var keys = Keys;
        // Before the first key and after the last, the nearest key's value holds. These two
        // returns also cover a track with a single key, which has no pair to blend.
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }
        var next = 1;
        // Stops at the first key later than time, which exists because time is before the last
        // key. Of keys sharing a time the last one becomes a, so b.Time - a.Time is above 0.
        while (keys[next].Time <= time)
        {
            next++;
        }
        var a = keys[next - 1];
        var b = keys[next];
        if (IsHeld)
        {
            return a.Value;
        }
        // With keys at 1 and 3 s, a time of 1.5 gives the fraction 0.25 to ease.
        var t = Easing.Evaluate(Ease, (time - a.Time) / (b.Time - a.Time));
        // Kind and Count come from the earlier key, which is why Problems wants all keys to have
        // the same form. An eased 0.25 between 10 and 20 gives 12.5.
        return a.Value with { Numbers = Vector4.Lerp(a.Value.Numbers, b.Value.Numbers, t) };
    }

    /// <summary>What is wrong with the keys, each with the member it concerns.</summary>
    internal IEnumerable<(string Field, string Message)> Problems()
    {
        if (Curve is not null)
        {
            if (Keys.Count > 0)
            {
                yield return ("curve", "a track has keys or a curve, not both");
            }
            else if (Property is not (TrackProperty.Rotation or TrackProperty.Alpha or TrackProperty.FillAmount))
            {
                yield return ("curve", $"a curve drives one number; {Property} needs keys");
            }
            else if (Curve.Keys.Count == 0)
            {
                yield return ("curve", "the curve has no keys");
            }
            // The key rules below do not apply to a curve.
            yield break;
        }
        if (Keys.Count == 0)
        {
            yield return ("keys", "a track needs keys or a curve");
            yield break;
        }
        for (var i = 0; i < Keys.Count; i++)
        {
            var key = Keys[i];
            if (!float.IsFinite(key.Time) || key.Time < 0f)
            {
                yield return ($"keys[{i}].time", "must be a number of seconds of at least 0");
            }
            else if (i > 0 && key.Time < Keys[i - 1].Time)
            {
                yield return ($"keys[{i}].time", "keys must be in time order");
            }
            if (Expected(key.Value) is { } message)
            {
                yield return ($"keys[{i}].value", message);
            }
            else if (i > 0 && (key.Value.Kind != Keys[0].Value.Kind || key.Value.Count != Keys[0].Value.Count))
            {
                yield return ($"keys[{i}].value", "every key of a track has the same form as its first key");
            }
        }
    }

    /// <summary>
    /// Returns null when the value suits the property, since each arm matches only a wrong form.
    /// </summary>
    private string? Expected(TrackValue value) => Property switch
    {
        TrackProperty.Position when !IsNumbers(value, 2, 3) => "a position is [x, y] or [x, y, z]",
        TrackProperty.Scale when !IsNumbers(value, 1, 3) => "a scale is one number or [x, y] or [x, y, z]",
        TrackProperty.Rotation or TrackProperty.Alpha or TrackProperty.FillAmount when !IsNumbers(value, 1, 1) => $"{Property} is one number",
        TrackProperty.Color when value.Kind != TrackValueKind.Colour && !IsNumbers(value, 3, 4) => "a colour is \"#rrggbb\", \"#rrggbbaa\" or [r, g, b] or [r, g, b, a]",
        TrackProperty.Sprite when value.Kind != TrackValueKind.Sprite || value.Sprite is null => "a sprite key is a sprite path",
        TrackProperty.Active when value.Kind != TrackValueKind.Boolean => "an active key is true or false",
        _ => null,
    };

    /// <summary>
    /// The kind is tested as well as the count, because a boolean also has a count of 1.
    /// </summary>
    private static bool IsNumbers(TrackValue value, int min, int max) =>
        value.Kind == TrackValueKind.Numbers && value.Count >= min && value.Count <= max;
}
