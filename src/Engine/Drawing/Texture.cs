namespace Engine.Drawing;

/// <summary>An image in memory (RGBA, 8 bits a channel, rows from the top); the window host uploads it on first use, so change a copy rather than the pixels of a texture already drawn.</summary>
public sealed class Texture
{
    public Texture(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"A {width}×{height} texture needs {width * height * 4} bytes of RGBA pixels.", nameof(pixels));
        }
        Width = width;
        Height = height;
        Pixels = pixels;
        Census.LiveTallies.Current?.Textures.Add(this);
    }

    public string Name { get; init; } = "";

    /// <summary>Whether this is the white stand-in of a picture nobody found (see <see cref="Content.AssetLookup"/>).</summary>
    public bool IsPlaceholder { get; internal init; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public static Texture Solid(int width, int height, Color color)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(color.R * 255f);
            pixels[i + 1] = (byte)(color.G * 255f);
            pixels[i + 2] = (byte)(color.B * 255f);
            pixels[i + 3] = (byte)(color.A * 255f);
        }
        return new Texture(width, height, pixels);
    }
}
