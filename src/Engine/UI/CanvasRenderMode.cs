namespace Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything in screen points, sized to the design resolution.</summary>
    ScreenSpaceOverlay,

    /// <summary>
    /// Drawn by its <see cref="Canvas.WorldCamera"/>, over the camera's viewport in screen points, after the camera's
    /// world renderers and before its image effects; without a camera it draws as an overlay.
    /// </summary>
    ScreenSpaceCamera,
}
