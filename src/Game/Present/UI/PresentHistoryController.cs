/*
 * Fills the history tab by handing the received list to PresentPages.Build, which destroys the old
 * pages before making new ones. Initialize has to come first, because Remake does nothing until a
 * scene is set. The banner callback passes that scene on, and the banner uses it to look up its
 * icon.
 */
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.Utility;

namespace Present.UI;

/// <summary>The history tab: the received presents in pages of six, rebuilt by every sort and every change of the box.</summary>
public sealed class PresentHistoryController : Component
{
    [FileField] private ReceivePresentBanner presentBannerPrefab = null!;
    [FileField] private Transform parentTransform = null!;
    [FileField] private RectTransform pagePrefab = null!;
    [FileField] private UISideScrollNonLoop scroll = null!;
    [FileField] private GameObject emptyMessage = null!;

    public List<ReceivedPresentData> PresentList { get; private set; } = [];

    public PresentBoxScene? Scene { get; private set; }

    public void Initialize(PresentBoxScene scene)
    {
        Scene = scene;
        // No copy is made here, so an in-place sort of this list shows at the next Remake; without
        // a context the list already held stays.
        PresentList = scene.Context?.ReceivedPresentDataList ?? PresentList;
        CreateBanner();
    }

    public void CreateBanner() => Remake();

    public void Remake()
    {
        if (Scene is { } scene)
        {
            PresentPages.Build(PresentList, parentTransform, pagePrefab, presentBannerPrefab, scroll, emptyMessage, (banner, data) => banner.Initialize(data, scene));
        }
    }

    public List<ReceivedPresentData> GetList() => PresentList;
}
