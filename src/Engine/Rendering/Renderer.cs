using System.Numerics;
using Engine.Drawing;

namespace Engine.Rendering;

/// <summary>
/// Something drawn in the world by the cameras whose culling mask holds its object's layer. A camera draws its
/// renderers by sorting layer, then sorting order, then farthest first, then in the order they were enabled.
/// </summary>
public abstract class Renderer : Component
{
    private string sortingLayerName = SortingLayer.Default;

    /// <summary>One of <see cref="SortingLayer.Names"/>; a name no layer has throws.</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            SortingLayerValue = SortingLayer.GetLayerValueFromName(value);
            sortingLayerName = value;
        }
    }

    /// <summary>Higher orders draw later, over lower ones of the same sorting layer.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The shader properties drawn with (tint, saturation, a display texture); none draws plainly.</summary>
    public Material? Material { get; set; }

    internal int SortingLayerValue { get; private set; }

    /// <summary>The world point whose distance from the camera orders renderers of one layer and order.</summary>
    protected internal virtual Vector3 SortingPoint => Transform.Position;

    /// <summary>Draws through a camera's view.</summary>
    protected internal abstract void Render(CameraView view);

    protected override void OnEnable() => RenderRegistry.Of(World.Current).Renderers.Add(this);

    protected override void OnDisable()
    {
        if (World.IsRunning)
        {
            RenderRegistry.Of(World.Current).Renderers.Remove(this);
        }
    }
}
