using Engine.Drawing;

namespace Engine.Rendering;

/// <summary>Copies between pictures on the graphics device while the cameras draw (that is, inside image effects).</summary>
public static class Graphics
{
    /// <summary>Copies <paramref name="source"/> over the whole of <paramref name="destination"/> (null: the frame), through a material's shader when given.</summary>
    public static void Blit(RenderTexture source, RenderTexture? destination, Material? material = null)
    {
        var device = RenderRegistry.Of(World.Current).Device
            ?? throw new InvalidOperationException("Graphics.Blit works only while the cameras draw, inside an image effect.");
        if (source.IsReleased || destination is { IsReleased: true })
        {
            throw new InvalidOperationException("Graphics.Blit was given a released render texture.");
        }
        device.Blit(source, destination, material);
    }
}
