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
    /// <summary>Draws every canvas, overlay and camera canvases alike, in sort order (as if no camera drew any).</summary>
    public static void Render(World world, IUIDrawer drawer) => Render(world, drawer, static _ => true, null);

    /// <summary>Draws the canvases <paramref name="drawn"/> picks, everything clipped to <paramref name="area"/> when given.</summary>
    internal static void Render(World world, IUIDrawer drawer, Func<Canvas, bool> drawn, Rect? area)
    {
        Rect? clip = area;
        drawer.SetClipRect(clip);
        foreach (var item in Collect(world, drawn, area))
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
    }

    /// <summary>
    /// The graphics in the order a frame draws them on the screen, which raycasts walk backwards: the camera canvases
    /// of each enabled camera that draws to the screen (cameras by depth, each clipped to its viewport), then the
    /// overlay canvases.
    /// </summary>
    internal static List<UIDrawItem> Collect(World world)
    {
        var items = new List<UIDrawItem>();
        foreach (var camera in RenderRegistry.Of(world).CamerasByDepth())
        {
            if (camera.TargetTexture is null)
            {
                items.AddRange(Collect(world, c => c.IsDrawnBy(camera), camera.ViewportClip));
            }
        }
        items.AddRange(Collect(world, static c => c.DrawsAsOverlay, null));
        return items;
    }

    private static List<UIDrawItem> Collect(World world, Func<Canvas, bool> drawn, Rect? area)
    {
        var items = new List<UIDrawItem>();
        var canvases = world.Canvases.Where(c => c.SortsOnItsOwn && c.GameObject.ActiveInHierarchy && !c.IsDestroyed && drawn(c.DrawingCanvas))
            .Select((canvas, index) => (canvas, index))
            .OrderBy(x => x.canvas.SortingLayerValue)
            .ThenBy(x => x.canvas.SortOrder)
            .ThenBy(x => x.index);
        foreach (var (canvas, _) in canvases)
        {
            canvas.FitToScreen();
            var group = canvas.Transform.Parent is { } parent ? CanvasGroup.StateAt(parent.GameObject) : GroupState.None;
            Collect(canvas.GameObject, canvas, area, group, items);
        }
        return items;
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
        foreach (var component in gameObject.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic)
            {
                items.Add(new UIDrawItem(graphic, clip, group, mask is null || mask.ShowMaskGraphic));
            }
        }
        if (mask is not null)
        {
            clip = Intersect(clip, mask.ScreenRect);
        }
        foreach (var child in gameObject.Transform.Children)
        {
            Collect(child.GameObject, root, clip, group, items);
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
