using System.Numerics;
using Engine;
using Engine.UI;
using Orvik.Utility;

namespace Present.UI;

/// <summary>
/// Lays a present list out as pages of six banners side by side, page p at the template's x plus p × 1280, and hands
/// the pages to the side scroller (with its input lock); an empty list gives the scroller no pages and shows the
/// list's message that there is nothing in it.
/// </summary>
public static class PresentPages
{
    public const int PageBannerCount = 6;
    public const int PageWidth = 1280;

    /// <summary>Destroys the old pages under <paramref name="parent"/> and builds new ones from the list.</summary>
    public static void Build<TData, TBanner>(
        IReadOnlyList<TData> list, Transform? parent, RectTransform? pagePrefab, TBanner? bannerPrefab, UISideScrollNonLoop? scroll, GameObject? emptyMessage,
        Action<TBanner, TData> initialize)
        where TBanner : Component
    {
        ArgumentNullException.ThrowIfNull(list);
        emptyMessage?.SetActive(list.Count == 0);
        if (parent is not null)
        {
            foreach (var child in parent.Children.ToList())
            {
                GameObject.Destroy(child.GameObject);
            }
        }
        var pages = new List<RectTransform>();
        if (parent is not null && pagePrefab is not null && bannerPrefab is not null)
        {
            for (var p = 0; p * PageBannerCount < list.Count; p++)
            {
                var pageObject = GameObject.Instantiate(pagePrefab.GameObject, parent, worldPositionStays: false);
                pageObject.SetActive(true);
                var page = pageObject.RectTransform ?? throw new InvalidOperationException("A present page template needs a rect.");
                page.AnchoredPosition = new Vector2(pagePrefab.AnchoredPosition.X + (p * PageWidth), pagePrefab.AnchoredPosition.Y);
                foreach (var data in list.Skip(p * PageBannerCount).Take(PageBannerCount))
                {
                    var banner = GameObject.Instantiate(bannerPrefab, page, worldPositionStays: false);
                    banner.GameObject.SetActive(true);
                    initialize(banner, data);
                }
                pages.Add(page);
            }
        }
        scroll?.Initialize(pages, canUILock: true);
    }
}
