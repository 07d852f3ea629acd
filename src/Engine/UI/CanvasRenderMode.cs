namespace Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything in screen points, sized to the design resolution.</summary>
    ScreenSpaceOverlay,

    /// <summary>
    /// Drawn by a camera at a plane in front of it. Until the engine has cameras it is placed and drawn like an
    /// overlay canvas, in its sort order.
    /// </summary>
    ScreenSpaceCamera,
}
