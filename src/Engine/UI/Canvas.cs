using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. A root overlay canvas covers the design resolution (1280 × 720 screen points) and draws
/// after every camera; a camera canvas (<see cref="CanvasRenderMode.ScreenSpaceCamera"/> with a
/// <see cref="WorldCamera"/>) covers that camera's viewport in screen points and is drawn by it, after its world
/// renderers, when its layer is in the camera's culling mask. Canvases draw in ascending <see cref="SortOrder"/>,
/// those of equal order in the order they were enabled; a canvas on a later <see cref="SortingLayerName"/> sorts after
/// every canvas on an earlier one. A nested canvas draws as part of its parent unless
/// <see cref="OverrideSorting"/> is set; one that overrides sorting and names a camera of its own is drawn by that camera.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DesignResolution = new(1280f, 720f);

    private string sortingLayerName = SortingLayer.Default;

    public int SortOrder { get; set; }

    /// <summary>The sorting layer canvases sort by before their <see cref="SortOrder"/>; a name no layer has throws.</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            SortingLayerValue = SortingLayer.GetLayerValueFromName(value);
            sortingLayerName = value;
        }
    }

    internal int SortingLayerValue { get; private set; }

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera that draws a camera canvas; without one the canvas draws as an overlay.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>True when the canvas draws over every camera: an overlay canvas, or a camera canvas without a living camera.</summary>
    public bool DrawsAsOverlay => RenderMode == CanvasRenderMode.ScreenSpaceOverlay || WorldCamera is null or { IsDestroyed: true };

    /// <summary>Whether <paramref name="camera"/> draws this canvas: a camera canvas naming it, on a layer it culls.</summary>
    internal bool IsDrawnBy(Camera camera) => !DrawsAsOverlay && WorldCamera == camera && LayerMask.Contains(camera.CullingMask, GameObject.Layer);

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

    /// <summary>
    /// The canvas whose render mode decides who draws this one: itself when it is a root, or a nested canvas that
    /// overrides sorting and names a camera of its own; otherwise its root.
    /// </summary>
    internal Canvas DrawingCanvas =>
        IsRootCanvas || (OverrideSorting && RenderMode == CanvasRenderMode.ScreenSpaceCamera && WorldCamera is { IsDestroyed: false }) ? this : RootCanvas;

    /// <summary>A screen point in this canvas's units, measured from its bottom-left corner.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screenPoint)
    {
        var rect = (RectTransform)Transform;
        var local = rect.InverseTransformPoint(new Vector3(screenPoint, 0f));
        return new Vector2(local.X, local.Y) - rect.Rect.Min;
    }

    /// <summary>Covers the screen, or the viewport of the camera that draws it.</summary>
    internal void FitToScreen()
    {
        if (Transform is RectTransform rect && Transform.Parent is null)
        {
            var area = !DrawsAsOverlay && WorldCamera is { } camera ? camera.PixelRect : new Rect(0f, 0f, DesignResolution.X, DesignResolution.Y);
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = area.Size;
            rect.AnchoredPosition = area.Center;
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
