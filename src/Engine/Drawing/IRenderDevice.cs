namespace Engine.Drawing;

/// <summary>
/// What cameras draw with: the UI drawer's shapes, into the frame or a render texture, plus clears and blits. A null
/// texture is the frame itself (the design-resolution picture the window shows).
/// </summary>
public interface IRenderDevice : IUIDrawer
{
    /// <summary>Draws what follows into <paramref name="target"/>, or into the frame when null.</summary>
    void SetTarget(RenderTexture? target);

    /// <summary>Replaces a rectangle of the current target (in its points, origin at the bottom left) with a colour, alpha included.</summary>
    void Clear(Rect area, Color color);

    /// <summary>
    /// Copies <paramref name="source"/> over the whole of <paramref name="destination"/>, scaled to its size, replacing
    /// what was there, through the material's shader when one is given. The current target is left undefined: set one
    /// before drawing again.
    /// </summary>
    void Blit(RenderTexture? source, RenderTexture? destination, Material? material);
}
