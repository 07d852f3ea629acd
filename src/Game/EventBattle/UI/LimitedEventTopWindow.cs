using Engine;
using Engine.Content;
using Engine.UI;
using EventBattle.Data;
using Orvik.Utility;

namespace EventBattle.UI;

/// <summary>
/// The limited-event tab's list: a banner per limited-event chapter the server lists whose event is running, three to
/// a page in a pager, or a notice when there is none. A chapter of an event that is not running has nothing to show
/// (no art, no description, no page) and ended events have their own tab, so it gets no banner.
/// </summary>
public sealed class LimitedEventTopWindow : Component
{
    [FileField] private LimitedEventBanner banner = null!;
    [FileField] private Transform parent = null!;
    [FileField] private GameObject notEventTextObject = null!;
    [FileField] private GameObject pageBaseObjectData = null!;
    [FileField] private UISideScrollNonLoop scrollCommand = null!;

    public IEventScreen? Scene { get; private set; }

    public List<RectTransform> PageBaseList { get; private set; } = [];

    public List<LimitedEventBanner> Banners { get; } = [];

    public GameObject? NotEventTextObject => notEventTextObject;

    public void Initialize(IEventScreen scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        CreateBanner();
        scrollCommand.Initialize(PageBaseList, true);
    }

    /// <summary>Builds the pages of banners, one per limited-event chapter of a running event in list order, open or not.</summary>
    public void CreateBanner()
    {
        Banners.Clear();
        var running = Scene?.Context?.EventList ?? [];
        var chapters = (Scene?.Context?.ChapterList ?? [])
            .Where(chapter => chapter.Type == EventChapter.LimitedChapter && running.Exists(limited => limited.id == chapter.EventParam));
        if (Scene is not { } scene)
        {
            PageBaseList = [];
        }
        else
        {
            PageBaseList = BannerPages.Build(pageBaseObjectData, parent, banner, chapters, (made, chapter) =>
            {
                made.Initialize(scene, chapter);
                Banners.Add(made);
            });
        }
        notEventTextObject.SetActive(Banners.Count == 0);
    }
}
