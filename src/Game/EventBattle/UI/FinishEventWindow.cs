using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.Utility;

namespace EventBattle.UI;

/// <summary>The finished-events tab: a banner per limited event that has ended, three to a page in a pager.</summary>
public sealed class FinishEventWindow : Component
{
    [FileField] private FinishEventBanner banner = null!;
    [FileField] private Transform parent = null!;
    [FileField] private GameObject pageBaseObjectData = null!;
    [FileField] private UISideScrollNonLoop scrollCommand = null!;

    /// <summary>Raised at every opening of the tab; the banners fetch their event's detail on the first.</summary>
    public UIEvent OpenEvent { get; } = new();

    public IEventScreen? Scene { get; private set; }

    public List<RectTransform> PageBaseList { get; private set; } = [];

    public List<FinishEventBanner> Banners { get; } = [];

    public void Initialize(IEventScreen scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        Create();
        scrollCommand.Initialize(PageBaseList, true);
    }

    /// <summary>Builds the pages of banners, one per finished event in list order.</summary>
    public void Create()
    {
        Banners.Clear();
        if (Scene is not { Context: { } context } scene)
        {
            PageBaseList = [];
            return;
        }
        PageBaseList = BannerPages.Build(pageBaseObjectData, parent, banner, context.FinishEventList, (made, limited) =>
        {
            made.Initialize(scene, limited);
            Banners.Add(made);
        });
    }

    public void Open()
    {
        GameObject.SetActive(true);
        OpenEvent.Invoke();
    }

    protected override void OnDestroy() => OpenEvent.RemoveAllListeners();
}
