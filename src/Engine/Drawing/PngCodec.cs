using Raylib_cs;

namespace Engine.Drawing;

/// <summary>PNG images to and from textures through Raylib's CPU image functions, which need no window.</summary>
public static unsafe class PngCodec
{
    // Raylib reports every image it reads; only its warnings are worth a line, as in the window host.
    static PngCodec() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    /// <exception cref="InvalidDataException">The bytes are not an image Raylib can read.</exception>
    public static Texture Decode(byte[] png, string name = "")
    {
        ArgumentNullException.ThrowIfNull(png);
        var image = Raylib.LoadImageFromMemory(".png", png);
        if (image.Data is null || image.Width <= 0 || image.Height <= 0)
        {
            throw new InvalidDataException($"\"{name}\" is not a PNG image.");
        }
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            return new Texture(image.Width, image.Height, pixels) { Name = name };
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The texture as a PNG file; the same pixels give the same bytes.</summary>
    public static byte[] Encode(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var size = 0;
            var fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            var file = Raylib.ExportImageToMemory(image, fileType, &size);
            if (file is null || size <= 0)
            {
                throw new InvalidOperationException($"Raylib could not write \"{texture.Name}\" as PNG.");
            }
            try
            {
                return new ReadOnlySpan<byte>(file, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(file);
            }
        }
    }
}
