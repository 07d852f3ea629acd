using Battle.UI;
using Battle.Window;
using Engine.Content;
using Engine.UI;

namespace Battle.Layers;

/// <summary>
/// The battle's interface: the dynamic area that holds the markers and the rush tap area, and the overlay. The
/// header and the transitions come with the screens that build them.
/// </summary>
public sealed class UILayer : UILayerBase
{
    [FileField] private RectTransform dynamic = null!;
    [FileField] private RectTransform overlay = null!;
    [FileField] private PauseButton pauseButton = null!;
    [FileField] private PauseWindow pauseWindow = null!;

    public RectTransform? Dynamic => dynamic;

    public RectTransform? Overlay => overlay;

    public PauseButton? PauseButton => pauseButton;

    public PauseWindow? PauseWindow => pauseWindow;
}
