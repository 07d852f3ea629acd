/*
 * Holds the recommended tab's page total and current page and writes both as text. Initialize
 * derives the total from the recommended offers and must run before RecommendViewer lays out its
 * pages, since the viewer reads the total from here. Each turn of the viewer then calls
 * IncreasePageNum or DecreasePageNum, which keeps the number one above the viewer's SelectId.
 */
using System.Globalization;
using Common.Data;
using Common.InstantShop;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Shop.UI;

/// <summary>The recommended tab's page counter, 1-based, wrapping at both ends as the carousel does.</summary>
public sealed class RecommendPageManager : Component
{
    public const int MaxBannerNumInThePage = 4;

    [FileField] private Text currentPageText = null!;
    [FileField] private Text maxPageText = null!;

    public int CurrentPageNum { get; private set; } = 1;

    public int MaxPageNum { get; private set; } = 1;

    public string Shown => $"{currentPageText.Content}/{maxPageText.Content}";

    public void Initialize(ShopScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // A missing context counts as 0 offers, which still gives one page.
        MaxPageNum = GoodsPageManager.PagesFor(scene.Context?.ShopDataList.Count(data => data.Category == ShopData.RecommendCategory) ?? 0);
        ShopControls.SetText(maxPageText, MaxPageNum.ToString(CultureInfo.InvariantCulture));
        Show(1);
    }

    public void IncreasePageNum()
    {
        if (MaxPageNum != 1)
        {
            // With 3 pages, 3 goes on to 1.
            Show(CurrentPageNum >= MaxPageNum ? 1 : CurrentPageNum + 1);
        }
    }

    public void DecreasePageNum()
    {
        if (MaxPageNum != 1)
        {
            // With 3 pages, 1 goes back to 3.
            Show(CurrentPageNum <= 1 ? MaxPageNum : CurrentPageNum - 1);
        }
    }

    public int GetMaxPageNum() => MaxPageNum;

    public int GetCurrentPageNum() => CurrentPageNum;

    private void Show(int page)
    {
        CurrentPageNum = page;
        ShopControls.SetText(currentPageText, page.ToString(CultureInfo.InvariantCulture));
    }
}
