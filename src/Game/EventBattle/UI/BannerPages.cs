using Engine;
using Engine.UI;

namespace EventBattle.UI;

/// <summary>
/// Lays banners out on pages of a few side by side: each page a copy of the page template under the parent, at one
/// page width per page before it, each banner a copy of the banner template on the current page.
/// </summary>
public static class BannerPages
{
    public const int OnePageMax = 3;

    public const float PageBaseY = 0f;

    /// <summary>Builds the pages for <paramref name="items"/>; an empty list makes none.</summary>
    public static List<RectTransform> Build<TBanner, TItem>(GameObject pageTemplate, Transform parent, TBanner banner, IEnumerable<TItem> items, Action<TBanner, TItem> initialize)
        where TBanner : Component
    {
        ArgumentNullException.ThrowIfNull(pageTemplate);
        ArgumentNullException.ThrowIfNull(banner);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(initialize);
        var pages = new List<RectTransform>();
        RectTransform? page = null;
        var count = 0;
        foreach (var item in items)
        {
            if (page is null || count >= OnePageMax)
            {
                var copy = GameObject.Instantiate(pageTemplate, parent);
                copy.SetActive(true);
                page = (RectTransform)copy.Transform;
                page.AnchoredPosition = new(page.SizeDelta.X * pages.Count, PageBaseY);
                pages.Add(page);
                count = 0;
            }
            var made = GameObject.Instantiate(banner, page);
            made.GameObject.SetActive(true);
            initialize(made, item);
            count++;
        }
        return pages;
    }
}
