using Engine.Drawing;

namespace Engine.Rendering;

/// <summary>
/// Blurs its camera's picture: a copy <see cref="Downsample"/> times halved, <see cref="Iterations"/> Gaussian passes
/// across and down whose tap spacing grows with <see cref="BlurSize"/> (0 to 7; 0 copies unblurred), scaled back up
/// into the destination. What another camera draws later (an overlay layer) stays sharp.
/// </summary>
public sealed class BlurEffect : Component, IImageEffect
{
    public const float MaxBlurSize = 7f;

    private readonly Material across = new("blur across") { Shader = Material.BlurShader };
    private readonly Material down = new("blur down") { Shader = Material.BlurShader };
    private float blurSize = 3f;
    private int downsample = 1;
    private int iterations = 2;

    /// <summary>How strong the blur is, clamped to 0..7.</summary>
    public float BlurSize
    {
        get => blurSize;
        set => blurSize = Math.Clamp(value, 0f, MaxBlurSize);
    }

    /// <summary>How many times the picture is halved before blurring, 0 to 2.</summary>
    public int Downsample
    {
        get => downsample;
        set => downsample = Math.Clamp(value, 0, 2);
    }

    /// <summary>Passes of blurring across and down, 1 to 4.</summary>
    public int Iterations
    {
        get => iterations;
        set => iterations = Math.Clamp(value, 1, 4);
    }

    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (blurSize <= 0f)
        {
            Graphics.Blit(source, destination);
            return;
        }
        var width = Math.Max(1, source.Width >> downsample);
        var height = Math.Max(1, source.Height >> downsample);
        var small = RenderTexture.GetTemporary(width, height);
        var other = RenderTexture.GetTemporary(width, height);
        Graphics.Blit(source, small);
        for (var i = 0; i < iterations; i++)
        {
            // Each pass spreads its taps a little wider, so the passes together blur more than one wide pass would.
            var spread = blurSize * (1f + i * 0.5f) / (1 << downsample) * 0.5f;
            across.SetFloat(Material.BlurOffsetXProperty, spread / width);
            across.SetFloat(Material.BlurOffsetYProperty, 0f);
            down.SetFloat(Material.BlurOffsetXProperty, 0f);
            down.SetFloat(Material.BlurOffsetYProperty, spread / height);
            Graphics.Blit(small, other, across);
            Graphics.Blit(other, small, down);
        }
        Graphics.Blit(small, destination);
        RenderTexture.ReleaseTemporary(other);
        RenderTexture.ReleaseTemporary(small);
    }
}
