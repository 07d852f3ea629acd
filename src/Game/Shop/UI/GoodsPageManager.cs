/*
 * Counts the goods offers in Initialize to get the page total, then polls the scroller in Update
 * and rewrites the current number when the page in view has changed.
 */
using System.Globalization;
using Common.Data;
using Common.InstantShop;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.Utility;

namespace Shop.UI;

/// <summary>The goods tab's page counter: the page showing of the pages of four offers, at least one.</summary>
public sealed class GoodsPageManager : Component
{
    public const int MaxBannerNumInThePage = 4;

    [FileField] private Text currentPageText = null!;
    [FileField] private Text maxPageText = null!;
    [FileField] private UISideScrollNonLoop scroll = null!;

    public int CurrentPageNum { get; private set; } = 1;

    public int MaxPageNum { get; private set; } = 1;

    /// <summary>
    /// Rounds up to whole pages: 8 offers give 11 / 4 = 2, 9 give 12 / 4 = 3, and 0 give 0, which
    /// is raised to 1 so the total stays a valid upper bound for the clamp in Update. The
    /// recommended tab's counter uses it too.
    /// </summary>
    public static int PagesFor(int offers) => Math.Max(1, (offers + MaxBannerNumInThePage - 1) / MaxBannerNumInThePage);

    public void Initialize(ShopScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        MaxPageNum = PagesFor(scene.Context?.ShopDataList.Count(data => data.Category == ShopData.GoodsCategory) ?? 0);
        ShopControls.SetText(maxPageText, MaxPageNum.ToString(CultureInfo.InvariantCulture));
        Show(1);
    }

    public int GetMaxPageNum() => MaxPageNum;

    public int GetCurrentPageNum() => CurrentPageNum;

    /// <summary>Follows the page scroller, so the counter names the page in view.</summary>
    protected override void Update()
    {
        // A scroller value outside 1 to MaxPageNum is pulled to the nearer end before it is
        // compared.
        if (Math.Clamp(scroll.GetSelectPage(), 1, MaxPageNum) is var page && page != CurrentPageNum)
        {
            Show(page);
        }
    }

    private void Show(int page)
    {
        CurrentPageNum = page;
        ShopControls.SetText(currentPageText, page.ToString(CultureInfo.InvariantCulture));
    }
}
