using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. A root canvas covers the design resolution (1280 × 720 screen points); canvases draw in
/// ascending <see cref="SortOrder"/>, those of equal order in the order they were enabled. A nested canvas draws as
/// part of its parent unless <see cref="OverrideSorting"/> is set.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DesignResolution = new(1280f, 720f);

    public int SortOrder { get; set; }

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>A nested canvas with this set sorts among the root canvases by its own <see cref="SortOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The outermost canvas above (or this one).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { } canvas)
                {
                    root = canvas;
                }
            }
            return root;
        }
    }

    internal bool SortsOnItsOwn => OverrideSorting || IsRootCanvas;

    /// <summary>A screen point in this canvas's units, measured from its bottom-left corner.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screenPoint)
    {
        var rect = (RectTransform)Transform;
        var local = rect.InverseTransformPoint(new Vector3(screenPoint, 0f));
        return new Vector2(local.X, local.Y) - rect.Rect.Min;
    }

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
        var world = World.Current;
        world.Canvases.Add(this);
        CanvasUpdater.Attach(world);
    }

    protected override void OnDisable() => World.Current.Canvases.Remove(this);
}
