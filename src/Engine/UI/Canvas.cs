using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. An overlay canvas covers the design resolution (1280 × 720 screen points); canvases draw in
/// ascending <see cref="SortOrder"/>, those of equal order in the order they were enabled.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DesignResolution = new(1280f, 720f);

    public int SortOrder { get; set; }

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    internal void FitToScreen()
    {
        if (Transform is RectTransform rect && Transform.Parent is null)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = DesignResolution;
            rect.AnchoredPosition = DesignResolution / 2f;
        }
    }

    protected override void OnEnable()
    {
        FitToScreen();
        World.Current.Canvases.Add(this);
    }

    protected override void OnDisable() => World.Current.Canvases.Remove(this);
}
