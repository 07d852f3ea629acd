using System.Numerics;
using Engine.Drawing;

namespace Engine.Rendering;

/// <summary>
/// A sprite as a textured quad in its object's plane (local x and y), <see cref="PixelsPerUnit"/> sprite pixels to a
/// world unit, placed by the sprite's pivot; a null sprite draws a plain quad of one unit.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private float pixelsPerUnit = 100f;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public float PixelsPerUnit
    {
        get => pixelsPerUnit;
        set => pixelsPerUnit = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Pixels per unit are above 0.");
    }

    /// <summary>The quad's size in local units.</summary>
    public Vector2 Size => Sprite is { } sprite ? sprite.Rect.Size / pixelsPerUnit : Vector2.One;

    protected internal override void Render(CameraView view)
    {
        var size = Size;
        var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        var min = -pivot * size;
        var max = min + size;
        if (FlipX)
        {
            (min.X, max.X) = (-min.X, -max.X);
        }
        if (FlipY)
        {
            (min.Y, max.Y) = (-min.Y, -max.Y);
        }
        var matrix = Transform.LocalToWorldMatrix;
        Span<Vector3> corners =
        [
            Vector3.Transform(new Vector3(min.X, min.Y, 0f), matrix),
            Vector3.Transform(new Vector3(min.X, max.Y, 0f), matrix),
            Vector3.Transform(new Vector3(max.X, max.Y, 0f), matrix),
            Vector3.Transform(new Vector3(max.X, min.Y, 0f), matrix),
        ];
        view.DrawQuad(corners, Color, Sprite?.Texture, Sprite?.Rect ?? default, Material);
    }
}
