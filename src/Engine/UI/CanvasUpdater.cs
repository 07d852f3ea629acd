using System.Runtime.CompilerServices;
using R3;

namespace Engine.UI;

/// <summary>
/// Lays out every root canvas of a world once a frame, after LateUpdate (on the world's late frame provider), then
/// lets the scroll views catch up with the sizes the layout gave their content.
/// </summary>
internal sealed class CanvasUpdater : IFrameRunnerWorkItem
{
    private static readonly ConditionalWeakTable<World, CanvasUpdater> attached = new();
    private readonly World world;

    private CanvasUpdater(World world) => this.world = world;

    public static void Attach(World world)
    {
        if (attached.TryGetValue(world, out _))
        {
            return;
        }
        var updater = new CanvasUpdater(world);
        attached.Add(world, updater);
        world.LateUpdateProvider.Register(updater);
    }

    public bool MoveNext(long frameCount)
    {
        if (!World.IsRunning || World.Current != world)
        {
            return false;
        }
        foreach (var canvas in world.Canvases.ToArray())
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)canvas.Transform);
                foreach (var scroll in canvas.GameObject.GetComponentsInChildren<ScrollRect>())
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
