namespace Engine.Drawing;

/// <summary>
/// A picture on the graphics device that cameras and blits draw into and that materials can show. Headless it has a
/// size and nothing else. The window host makes the device's copy on first use and frees it once released.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture of {width}×{height} has no pixels.");
        }
        Width = width;
        Height = height;
        Census.LiveTallies.Current?.RenderTextures.Add(this);
    }

    public string Name { get; init; } = "";

    public int Width { get; }

    public int Height { get; }

    /// <summary>True once <see cref="Release"/> was called: the device's copy goes and the texture must not be drawn any more.</summary>
    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;

    /// <summary>A texture of the size from the world's pool of temporaries, for the length of one image effect.</summary>
    public static RenderTexture GetTemporary(int width, int height) => RenderTexturePool.Of(World.Current).Take(width, height);

    /// <summary>Gives a temporary back to the pool.</summary>
    public static void ReleaseTemporary(RenderTexture texture) => RenderTexturePool.Of(World.Current).Return(texture);

    public override string ToString() => Name;
}
