using Engine.Drawing;

namespace Engine.Rendering;

/// <summary>A world's enabled cameras and renderers, in the order they were enabled, and the device of the frame being drawn.</summary>
internal sealed class RenderRegistry
{
    public List<Camera> Cameras { get; } = [];

    public List<Renderer> Renderers { get; } = [];

    /// <summary>The device while the world's cameras draw; null between frames.</summary>
    public IRenderDevice? Device { get; set; }

    public static RenderRegistry Of(World world) => world.Registry.GetOrAdd(() => new RenderRegistry());

    /// <summary>A stable sort: equal depths keep the order the cameras were enabled in.</summary>
    public List<Camera> CamerasByDepth()
    {
        var sorted = new List<Camera>(Cameras.Count);
        CamerasByDepth(sorted);
        return sorted;
    }

    /// <summary>The same order into a list the caller keeps, for the per-frame passes: an insertion sort, so stable.</summary>
    public void CamerasByDepth(List<Camera> sorted)
    {
        sorted.Clear();
        foreach (var camera in Cameras)
        {
            var at = sorted.Count;
            while (at > 0 && sorted[at - 1].Depth > camera.Depth)
            {
                at--;
            }
            sorted.Insert(at, camera);
        }
    }
}
