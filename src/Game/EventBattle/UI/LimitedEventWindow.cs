using Engine;
using Engine.Content;
using Engine.UI;

namespace EventBattle.UI;

/// <summary>The limited-event tab: the banner list, and the detail of one event in its place while it is open.</summary>
public sealed class LimitedEventWindow : Component
{
    [FileField] private LimitedEventTopWindow topWindow = null!;
    [FileField] private LimitedEventDetailWindow detailWindow = null!;

    /// <summary>Raised at every opening of the tab; the banners fetch their event's detail on the first.</summary>
    public UIEvent OpenEvent { get; } = new();

    public LimitedEventTopWindow? TopWindow => topWindow;

    public LimitedEventDetailWindow? DetailWindow => detailWindow;

    public void Initialize(IEventScreen scene)
    {
        topWindow.GameObject.SetActive(true);
        topWindow.Initialize(scene);
        detailWindow.Initialize(scene);
        detailWindow.CloseEvent.AddListener(CloseDetail);
    }

    /// <summary>Shows the tab on its banner list.</summary>
    public void Open()
    {
        GameObject.SetActive(true);
        detailWindow.GameObject.SetActive(false);
        topWindow.GameObject.SetActive(true);
        OpenEvent.Invoke();
    }

    public void CloseDetail() => topWindow.GameObject.SetActive(true);

    protected override void OnDestroy() => OpenEvent.RemoveAllListeners();
}
