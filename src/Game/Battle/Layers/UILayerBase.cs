using Engine.Content;
using Engine.UI;

namespace Battle.Layers;

/// <summary>A drawing layer that is a canvas.</summary>
public abstract class UILayerBase : LayerBase
{
    [FileField] private Canvas canvas = null!;

    public Canvas? Canvas => canvas;
}
