using System.Numerics;
using Engine.Drawing;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Puts the enabled graphics of the active canvases in draw order, which is also raycast order reversed: canvases by
/// sorting layer and sort order, then each canvas depth first in sibling order, with the masks' clip rects and the canvas groups'
/// alpha applied.
/// </summary>
public static class UIRenderer
{
    // Filled anew on every pass, once a frame for the pointer and once per camera for drawing; one set per thread,
    // since each world runs on its own.
    [ThreadStatic]
    private static List<UIDrawItem>? renderItems;

    [ThreadStatic]
    private static List<(Canvas Canvas, int Index)>? sortedCanvases;

    [ThreadStatic]
    private static List<Camera>? screenCameras;

    /// <summary>Draws every canvas, overlay and camera canvases alike, in sort order (as if no camera drew any).</summary>
    public static void Render(World world, IUIDrawer drawer) => Render(world, drawer, static _ => true, null);

    /// <summary>Draws the canvases <paramref name="drawn"/> picks, everything clipped to <paramref name="area"/> when given.</summary>
    internal static void Render(World world, IUIDrawer drawer, Func<Canvas, bool> drawn, Rect? area)
    {
        // Taken while in use, so a graphic that draws a frame of its own inside this one gets a list of its own.
        var items = renderItems ?? [];
        renderItems = null;
        Collect(world, static (canvas, drawn) => drawn(canvas), drawn, area, items);
        Rect? clip = area;
        drawer.SetClipRect(clip);
        foreach (var item in items)
        {
            if (!item.Drawn)
            {
                continue;
            }
            if (item.Clip != clip)
            {
                clip = item.Clip;
                drawer.SetClipRect(clip);
            }
            item.Graphic.Draw(drawer, item.Group.Alpha);
        }
        if (clip is not null)
        {
            drawer.SetClipRect(null);
        }
        items.Clear();
        renderItems = items;
    }

    /// <summary>
    /// Fills <paramref name="items"/> with the graphics in the order a frame draws them on the screen, which raycasts
    /// walk backwards: the camera canvases of each enabled camera that draws to the screen (cameras by depth, each
    /// clipped to its viewport), then the overlay canvases.
    /// </summary>
    internal static void Collect(World world, List<UIDrawItem> items)
    {
        items.Clear();
        var cameras = screenCameras ??= [];
        RenderRegistry.Of(world).CamerasByDepth(cameras);
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is null)
            {
                Collect(world, static (canvas, camera) => canvas.IsDrawnBy(camera), camera, camera.ViewportClip, items);
            }
        }
        Collect(world, static (canvas, _) => canvas.DrawsAsOverlay, 0, null, items);
    }

    /// <summary>
    /// Adds the graphics of the canvases <paramref name="drawn"/> picks: canvases by sorting layer, then sort order,
    /// then the order they came in. The pick takes its state as an argument, so the per-frame passes make no closure.
    /// </summary>
    private static void Collect<TState>(World world, Func<Canvas, TState, bool> drawn, TState state, Rect? area, List<UIDrawItem> items)
    {
        var canvases = sortedCanvases ??= [];
        canvases.Clear();
        foreach (var canvas in world.Canvases)
        {
            if (canvas.SortsOnItsOwn && canvas.GameObject.ActiveInHierarchy && !canvas.IsDestroyed && drawn(canvas.DrawingCanvas, state))
            {
                canvases.Add((canvas, canvases.Count));
            }
        }
        canvases.Sort(static (a, b) =>
            a.Canvas.SortingLayerValue != b.Canvas.SortingLayerValue ? a.Canvas.SortingLayerValue.CompareTo(b.Canvas.SortingLayerValue)
            : a.Canvas.SortOrder != b.Canvas.SortOrder ? a.Canvas.SortOrder.CompareTo(b.Canvas.SortOrder)
            : a.Index.CompareTo(b.Index));
        foreach (var (canvas, _) in canvases)
        {
            canvas.FitToScreen();
            var group = canvas.Transform.Parent is { } parent ? CanvasGroup.StateAt(parent.GameObject) : GroupState.None;
            Collect(canvas.GameObject, canvas, area, group, items);
        }
    }

    private static void Collect(GameObject gameObject, Canvas root, Rect? clip, GroupState group, List<UIDrawItem> items)
    {
        if (!gameObject.ActiveInHierarchy || gameObject.IsDestroyed)
        {
            return;
        }
        if (gameObject != root.GameObject && gameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true, OverrideSorting: true })
        {
            return;
        }
        if (gameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } canvasGroup)
        {
            group = group.Under(canvasGroup);
        }
        var mask = gameObject.GetComponent<Mask>() is { IsActiveAndEnabled: true } m ? m : null;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                items.Add(new UIDrawItem(graphic, clip, group, mask is null || mask.ShowMaskGraphic));
            }
        }
        if (mask is not null)
        {
            clip = Intersect(clip, mask.ScreenRect);
        }
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].GameObject, root, clip, group, items);
        }
    }

    private static Rect Intersect(Rect? outer, Rect inner)
    {
        if (outer is not { } o)
        {
            return inner;
        }
        var min = Vector2.Max(o.Min, inner.Min);
        var max = Vector2.Max(min, Vector2.Min(o.Max, inner.Max));
        return Rect.FromMinMax(min, max);
    }
}
