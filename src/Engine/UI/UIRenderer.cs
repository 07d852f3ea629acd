using Engine.Drawing;

namespace Engine.UI;

/// <summary>Puts the enabled graphics of the active canvases in draw order, which is also raycast order reversed.</summary>
public static class UIRenderer
{
    /// <summary>Graphics in draw order: canvases by sort order, then each canvas depth first in sibling order.</summary>
    public static List<Graphic> CollectGraphics(World world)
    {
        var graphics = new List<Graphic>();
        var canvases = world.Canvases.Where(c => c.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null)
            .Select((canvas, index) => (canvas, index))
            .OrderBy(x => x.canvas.SortOrder)
            .ThenBy(x => x.index);
        foreach (var (canvas, _) in canvases)
        {
            canvas.FitToScreen();
            Collect(canvas.GameObject, graphics);
        }
        return graphics;

        static void Collect(GameObject gameObject, List<Graphic> graphics)
        {
            if (!gameObject.ActiveInHierarchy || gameObject.IsDestroyed)
            {
                return;
            }
            foreach (var component in gameObject.Components)
            {
                if (component is Graphic { IsActiveAndEnabled: true } graphic)
                {
                    graphics.Add(graphic);
                }
            }
            foreach (var child in gameObject.Transform.Children)
            {
                Collect(child.GameObject, graphics);
            }
        }
    }

    public static void Render(World world, IUIDrawer drawer)
    {
        foreach (var graphic in CollectGraphics(world))
        {
            graphic.Draw(drawer);
        }
    }
}
