using System.Numerics;

namespace Engine.Drawing;

/// <summary>A rectangle of a texture (in pixels, origin at the top left) with a pivot in 0..1 of its size.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? rect = null, Vector2? pivot = null)
    {
        Texture = texture;
        Rect = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; init; } = "";

    public Texture Texture { get; }

    public Rect Rect { get; }

    public Vector2 Pivot { get; }
}
