namespace Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything in screen points, sized to the design resolution.</summary>
    ScreenSpaceOverlay,
}
