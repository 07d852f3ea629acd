using System.Numerics;
using Engine.Drawing;

namespace Engine.Animation;

/// <summary>The value of an animator key: one to four numbers, a colour, a boolean or a sprite.</summary>
public readonly record struct TrackValue
{
    public TrackValueKind Kind { get; init; }

    /// <summary>The numbers (a colour's channels in order r, g, b, a; a boolean as 1 or 0).</summary>
    public Vector4 Numbers { get; init; }

    /// <summary>How many of <see cref="Numbers"/> were given.</summary>
    public int Count { get; init; }

    public Sprite? Sprite { get; init; }

    public static TrackValue Of(params float[] numbers)
    {
        if (numbers.Length is < 1 or > 4)
        {
            throw new ArgumentException("A key holds one to four numbers.", nameof(numbers));
        }
        Span<float> all = stackalloc float[4];
        numbers.CopyTo(all);
        return new TrackValue { Kind = TrackValueKind.Numbers, Numbers = new Vector4(all[0], all[1], all[2], all[3]), Count = numbers.Length };
    }

    public static implicit operator TrackValue(float value) => Of(value);

    public static implicit operator TrackValue(Vector2 value) => Of(value.X, value.Y);

    public static implicit operator TrackValue(Vector3 value) => Of(value.X, value.Y, value.Z);

    public static implicit operator TrackValue(Color value) =>
        new() { Kind = TrackValueKind.Colour, Numbers = new Vector4(value.R, value.G, value.B, value.A), Count = 4 };

    public static implicit operator TrackValue(bool value) =>
        new() { Kind = TrackValueKind.Boolean, Numbers = new Vector4(value ? 1f : 0f, 0f, 0f, 0f), Count = 1 };

    public static implicit operator TrackValue(Sprite value) => new() { Kind = TrackValueKind.Sprite, Sprite = value };

    public bool IsOn => Numbers.X >= 0.5f;

    public Color AsColor => Count == 3 ? new Color(Numbers.X, Numbers.Y, Numbers.Z) : new Color(Numbers.X, Numbers.Y, Numbers.Z, Numbers.W);
}
