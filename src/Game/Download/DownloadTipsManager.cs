/*
 * Builds the tips pager once and then keeps its captions in step with the scroll. Initialize
 * clones the template page for the tips, lays the clones out in a row and hands them to the
 * scroll; Update polls the scroll's selected page and calls ShowPage when it differs from
 * shownPage. Pages count from 1, while tipsList counts from 0.
 */
using System.Globalization;
using CommonUI;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.Utility;

namespace Download;

/// <summary>The download screen's tips: one page per tip of scene type 2, side by side in a wrapping pager, with the page's title and count.</summary>
public sealed class DownloadTipsManager : Component
{
    [FileField] private TipsData tipsData = null!;
    [FileField] private Transform tipsParent = null!;
    [FileField] private Text title = null!;
    [FileField] private Text pageCount = null!;
    [FileField] private UISideScroll scroll = null!;

    private readonly List<TipsMaster> tipsList = [];
    private int shownPage;

    public void Initialize()
    {
        tipsList.Clear();
        tipsList.AddRange(TipsMaster.OfSceneType(TipsMaster.SceneDownload));
        // With no tips the whole object is hidden and the scroll is left uninitialised; the count
        // test in Update keeps it from being read.
        if (tipsList.Count == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        var width = tipsData.Rect.SizeDelta.X;
        var pages = new List<RectTransform>();
        for (var i = 0; i < tipsList.Count; i++)
        {
            if (GameObject.Instantiate(tipsData.GameObject, tipsParent, worldPositionStays: false).GetComponent<TipsData>() is not { } page)
            {
                continue;
            }
            if (page.Text is { } text)
            {
                text.Content = tipsList[i].TipsText;
            }
            // Pages sit one template width apart: at a width of 600 the first three stand at 0,
            // 600 and 1200.
            page.Rect.AnchoredPosition = page.Rect.AnchoredPosition with { X = i * width };
            page.GameObject.SetActive(true);
            pages.Add(page.Rect);
        }
        scroll.Initialize(pages, canUILock: true);
        ShowPage(1);
    }

    protected override void Update()
    {
        if (tipsList.Count > 0 && scroll.GetSelectPage() != shownPage)
        {
            ShowPage(scroll.GetSelectPage());
        }
    }

    private void ShowPage(int page)
    {
        shownPage = page;
        // The clamp keeps the lookup inside the list: with 5 tips, page 1 reads index 0 and a page
        // of 6 would read index 4.
        var index = Math.Clamp(page - 1, 0, tipsList.Count - 1);
        pageCount.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", page, tipsList.Count);
        title.Content = tipsList[index].TipsTitle;
    }
}
