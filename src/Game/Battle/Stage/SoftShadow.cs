using Engine;
using Engine.Drawing;
using Engine.Rendering;

namespace Battle.Stage;

/// <summary>Gives its sprite renderer a soft round shadow, dark in the middle and fading to nothing at the rim.</summary>
public sealed class SoftShadow : Component
{
    public const int Size = 64;

    /// <summary>The shadow's darkness in the middle.</summary>
    public float Darkness { get; set; } = 0.45f;

    /// <summary>The shadow's RGBA pixels: alpha falling off with the square of the distance from the centre.</summary>
    public static byte[] Pixels(float darkness)
    {
        var pixels = new byte[Size * Size * 4];
        var half = Size / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var fall = Math.Clamp(1f - ((dx * dx) + (dy * dy)), 0f, 1f);
                pixels[(((y * Size) + x) * 4) + 3] = (byte)(255f * darkness * fall * fall);
            }
        }
        return pixels;
    }

    protected override void Awake()
    {
        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = new Sprite(new Texture(Size, Size, Pixels(Darkness)) { Name = "FighterShadow" });
        }
    }
}
