using R3;

namespace Engine.UI;

/// <summary>
/// Fits every root canvas of a world to the screen or its camera's viewport and lays it out once a frame, after
/// LateUpdate (on the world's late frame provider), then lets the scroll views catch up with the sizes the layout gave
/// their content.
/// </summary>
internal sealed class CanvasUpdater : IFrameRunnerWorkItem
{
    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<ScrollRect> scrolls = [];

    private CanvasUpdater(World world) => this.world = world;

    /// <summary>Starts the world's updater, once per world: it lives in the world's registry and runs on its frames.</summary>
    public static void Attach(World world)
    {
        if (world.Registry.Contains<CanvasUpdater>())
        {
            return;
        }
        world.LateUpdateProvider.Register(world.Registry.Add(new CanvasUpdater(world)));
    }

    public bool MoveNext(long frameCount)
    {
        // Copied first: a layout pass may add or remove canvases.
        canvases.Clear();
        canvases.AddRange(world.Canvases);
        foreach (var canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                canvas.FitToScreen();
                LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)canvas.Transform);
                canvas.GameObject.GetComponentsInChildren(includeInactive: false, scrolls);
                foreach (var scroll in scrolls)
                {
                    if (scroll.IsActiveAndEnabled)
                    {
                        scroll.SyncScrollbars();
                    }
                }
            }
        }
        return true;
    }
}
