/*
 * Builds the strip once in Initialize: banners first, then the scroll, the dots and the timer,
 * each step relying on the ones before. From then on Update compares the scroll's page with the
 * last one seen; a change, by hand or by timer, moves the marker and restarts the wait.
 * transformList and pageIconList share one order, so page n is index n - 1 in both. With fewer
 * than two banners neither scroll nor timer starts.
 */
using System.Collections;
using System.Numerics;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.Utility;
using WebAPI;

namespace MyPage.UI;

/// <summary>
/// The paged ring of event banners with a dot per page: a banner per entry, in the strip's order, each a template's
/// width apart; a page stays ten seconds before the strip turns on by itself, and a page turned by hand gets its ten
/// seconds afresh. When a picture is missing no banner shows; a single banner stands still without dots.
/// </summary>
public sealed class MyPageEventBannerScroll : Component
{
    public const float PageSeconds = 10f;

    [FileField] private UISideScroll scroll = null!;
    [FileField] private MyPageEventBanner scrollPrefab = null!;
    [FileField] private Transform pageIconParentTransform = null!;
    [FileField] private RectTransform pageIconPrefab = null!;
    [FileField] private RectTransform selectPageIcon = null!;

    private readonly List<RectTransform> transformList = [];
    private readonly List<RectTransform> pageIconList = [];
    private Coroutine? autoScroll;
    private int watchedPage;

    public IReadOnlyList<MyPageEventBanner> Banners => [.. transformList.Select(rect => rect.GameObject.GetComponent<MyPageEventBanner>()).OfType<MyPageEventBanner>()];

    public IReadOnlyList<RectTransform> PageIcons => pageIconList;

    public RectTransform? SelectPageIcon => selectPageIcon;

    public UISideScroll? Scroll => scroll;

    /// <summary>The banner in the centre, 1-based.</summary>
    public int SelectedPage => scroll.GetSelectPage();

    public void Initialize(WebView? webView, GetMypageInfo.BannerInfo? data, IReadOnlyList<Texture>? imageList)
    {
        var items = data?.banner_list?.Values.ToList() ?? [];
        // Pictures are matched to banners by position, so a differing count would pair them
        // wrongly; in that case no banner is made.
        if (imageList is not null && imageList.Count == items.Count && scrollPrefab.Rect is { } template)
        {
            var parent = scroll.Transform ?? Transform;
            for (var i = 0; i < items.Count; i++)
            {
                var banner = GameObject.Instantiate(scrollPrefab, parent);
                banner.GameObject.SetActive(true);
                // A null entry becomes an empty item rather than being skipped, which keeps i in
                // step with imageList.
                banner.Initialize(webView, items[i] ?? new GetMypageInfo.BannerListItem(), imageList[i]);
                var rect = (RectTransform)banner.Transform;
                rect.AnchoredPosition = new Vector2(i * template.Rect.Width, rect.AnchoredPosition.Y);
                transformList.Add(rect);
            }
        }
        if (transformList.Count < 2)
        {
            selectPageIcon.GameObject.SetActive(false);
            return;
        }
        scroll.Initialize(transformList, canUILock: false);
        MakePageIcons();
        // Taken here so that Update does not mistake the starting page for a turn.
        watchedPage = SelectedPage;
        MoveSelectIcon();
        RestartAutoScroll();
    }

    protected override void Update()
    {
        if (transformList.Count < 2 || SelectedPage == watchedPage)
        {
            return;
        }
        watchedPage = SelectedPage;
        MoveSelectIcon();
        RestartAutoScroll();
    }

    /// <summary>
    /// Centres the row of dots on 0. With width 20, four dots stand at -30, -10, 10 and 30 (half a
    /// width added), three at -20, 0 and 20.
    /// </summary>
    private void MakePageIcons()
    {
        var count = transformList.Count;
        var width = pageIconPrefab.Rect.Width;
        var even = count % 2 == 0 ? width / 2f : 0f;
        for (var i = 0; i < count; i++)
        {
            var icon = (RectTransform)GameObject.Instantiate(pageIconPrefab.GameObject, pageIconParentTransform).Transform;
            icon.GameObject.SetActive(true);
            // Child order ends up the reverse of page order; pageIconList keeps page order.
            icon.SetSiblingIndex(0);
            icon.AnchoredPosition = new Vector2(((i - (count / 2)) * width) + even, icon.AnchoredPosition.Y);
            pageIconList.Add(icon);
        }
    }

    private void MoveSelectIcon()
    {
        if (SelectedPage - 1 is var index && index >= 0 && index < pageIconList.Count)
        {
            selectPageIcon.AnchoredPosition = pageIconList[index].AnchoredPosition;
        }
    }

    private void RestartAutoScroll()
    {
        // The old wait must end first, or two timers would turn pages side by side.
        StopCoroutine(autoScroll);
        autoScroll = StartCoroutine(AutoScroll());
    }

    private IEnumerator AutoScroll()
    {
        while (true)
        {
            yield return new WaitForSeconds(PageSeconds);
            // On the last of 3 pages this passes 4; wrapping is left to the scroll.
            scroll.SetSelectPage(SelectedPage + 1);
        }
    }
}
