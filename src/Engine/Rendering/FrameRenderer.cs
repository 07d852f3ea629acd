using System.Numerics;
using Engine.Drawing;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Draws one frame of a world: the enabled cameras by depth, each clearing its viewport as its flags say, drawing its
/// renderers (by sorting layer, sorting order, farthest first, then the order they were enabled), its camera canvases
/// and then its image effects; last the overlay canvases over everything.
/// </summary>
public static class FrameRenderer
{
    public static void Render(World world, IRenderDevice device)
    {
        var registry = RenderRegistry.Of(world);
        registry.Device = device;
        try
        {
            foreach (var camera in registry.CamerasByDepth())
            {
                if (camera.IsActiveAndEnabled)
                {
                    Render(world, camera, device);
                }
            }
            device.SetTarget(null);
            UIRenderer.Render(world, device, static c => c.DrawsAsOverlay, null);
        }
        finally
        {
            registry.Device = null;
        }
    }

    /// <summary>The renderers a camera draws, in the order it draws them.</summary>
    public static IReadOnlyList<Renderer> Visible(Camera camera)
    {
        var position = camera.Transform.Position;
        var forward = camera.Forward;
        return RenderRegistry.Of(World.Current).Renderers
            .Where(r => r.IsActiveAndEnabled && LayerMask.Contains(camera.CullingMask, r.GameObject.Layer))
            .Select((renderer, index) => (renderer, index, distance: Vector3.Dot(renderer.SortingPoint - position, forward)))
            .OrderBy(static x => x.renderer.SortingLayerValue)
            .ThenBy(static x => x.renderer.SortingOrder)
            .ThenByDescending(static x => x.distance)
            .ThenBy(static x => x.index)
            .Select(static x => x.renderer)
            .ToList();
    }

    private static void Render(World world, Camera camera, IRenderDevice device)
    {
        var effects = new List<IImageEffect>();
        foreach (var component in camera.GameObject.Components)
        {
            if (component is IImageEffect effect && component.IsActiveAndEnabled)
            {
                effects.Add(effect);
            }
        }
        var target = camera.TargetTexture;
        var size = camera.ScreenSize;
        RenderTexture? picture = null;
        if (effects.Count > 0)
        {
            // The effects rewrite the whole target, so the picture starts as what lies below.
            picture = RenderTexture.GetTemporary((int)size.X, (int)size.Y);
            device.Blit(target, picture, null);
        }
        device.SetTarget(picture ?? target);
        var viewport = camera.PixelRect;
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            device.Clear(viewport, camera.BackgroundColor);
        }
        var clip = camera.ViewportClip;
        device.SetClipRect(clip);
        var view = new CameraView(camera, device);
        foreach (var renderer in Visible(camera))
        {
            Component.Safe(() => renderer.Render(view));
        }
        UIRenderer.Render(world, device, c => c.IsDrawnBy(camera), clip);
        device.SetClipRect(null);
        if (picture is not null)
        {
            RunEffects(effects, picture, target, size);
        }
    }

    /// <summary>Hands the picture through the effects in turn; the last one writes into the camera's target.</summary>
    private static void RunEffects(List<IImageEffect> effects, RenderTexture picture, RenderTexture? target, Vector2 size)
    {
        var source = picture;
        for (var i = 0; i < effects.Count - 1; i++)
        {
            var next = RenderTexture.GetTemporary((int)size.X, (int)size.Y);
            Apply(effects[i], source, next);
            source = next;
        }
        Apply(effects[^1], source, target);

        static void Apply(IImageEffect effect, RenderTexture source, RenderTexture? destination)
        {
            Component.Safe(() => effect.OnRenderImage(source, destination));
            RenderTexture.ReleaseTemporary(source);
        }
    }
}
