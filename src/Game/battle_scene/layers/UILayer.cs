using Engine.UI;
using Engine.Content;

namespace Battle.Layers;

/// <summary>
/// The battle's interface: the dynamic area that holds the markers and the rush tap area, and the overlay. The
/// header, the pause button and window and the transitions come with the screens that build them.
/// </summary>
public sealed class UILayer : UILayerBase
{
    [FileField] private RectTransform? dynamic = null;
    [FileField] private RectTransform? overlay = null;

    public RectTransform? Dynamic => dynamic;

    public RectTransform? Overlay => overlay;
}
