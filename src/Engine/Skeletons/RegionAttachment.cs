using System.Numerics;
using Engine.Drawing;

namespace Engine.Skeletons;

/// <summary>
/// A textured quad placed on its slot's bone: centred at (<see cref="X"/>, <see cref="Y"/>) in the bone's space,
/// turned by <see cref="Rotation"/> degrees, <see cref="Width"/> × <see cref="Height"/> skeleton units, showing the
/// pixels <see cref="Region"/> (origin at the top left) of the texture named <see cref="TextureName"/>.
/// </summary>
public sealed class RegionAttachment
{
    public RegionAttachment(string name, string textureName, Rect region)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(textureName);
        Name = name;
        TextureName = textureName;
        Region = region;
    }

    public string Name { get; }

    public string TextureName { get; }

    public Rect Region { get; }

    /// <summary>The texture found for <see cref="TextureName"/> when the skeleton was loaded; null draws plain colour.</summary>
    public Texture? Texture { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float Width { get; init; }

    public float Height { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>The four corners (bottom left, top left, top right, bottom right) in the bone's space at a scale.</summary>
    public void Corners(float scale, Span<Vector2> corners)
    {
        var (sin, cos) = MathF.SinCos(Rotation * MathF.PI / 180f);
        float hw = Width * scale / 2f, hh = Height * scale / 2f;
        var centre = new Vector2(X, Y) * scale;
        ReadOnlySpan<Vector2> offsets = [new(-hw, -hh), new(-hw, hh), new(hw, hh), new(hw, -hh)];
        for (var i = 0; i < 4; i++)
        {
            var o = offsets[i];
            corners[i] = centre + new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
        }
    }
}
