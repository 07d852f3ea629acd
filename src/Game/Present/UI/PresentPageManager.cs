/*
 * Keeps a separate current page and page count for the waiting and the history list, and writes
 * the pair of the tab in view to two texts. Initialize counts both lists through the scene's
 * context; after that Move turns the shown tab's page, ChangePageType rewrites the texts for the
 * tab now in view, and ReCalculation counts again. The counts are stored, so a change to a list
 * has no effect here until ReCalculation runs.
 */
using System.Globalization;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Present.UI;

/// <summary>The page counter of both tabs: the page shown and the page count of each, the numbers of the tab shown on screen.</summary>
public sealed class PresentPageManager : Component
{
    public const int MaxBannerNumInThePage = 6;

    [FileField] private Text currentPageText = null!;
    [FileField] private Text maxPageText = null!;

    public int CurrentPageNum { get; private set; } = 1;

    public int HistoryCurrentPageNum { get; private set; } = 1;

    public int MaxPageNum { get; private set; } = 1;

    public int HistoryMaxPageNum { get; private set; } = 1;

    public PresentBoxScene? Scene { get; private set; }

    public string CurrentPageLabel => currentPageText.Content;

    public string MaxPageLabel => maxPageText.Content;

    /// <summary>
    /// Also false without a scene, which makes the waiting list's numbers the default.
    /// </summary>
    private bool HistoryShown => Scene?.CurrentType == PresentWindowType.History;

    public void Initialize(PresentBoxScene scene)
    {
        Scene = scene;
        Count();
        CurrentPageNum = 1;
        HistoryCurrentPageNum = 1;
        Show(MaxPageNum, 1);
    }

    public void IncreasePageNum() => Move(1);

    public void DecreasePageNum() => Move(-1);

    public void ChangePageType() => ShowShown();

    /// <summary>Counts the pages again; a current page past its tab's count becomes the last page.</summary>
    public void ReCalculation()
    {
        Count();
        // With 7 presents and page 2 current, losing one present drops the count to 1, and Min
        // brings the current page back to 1.
        CurrentPageNum = Math.Min(CurrentPageNum, MaxPageNum);
        HistoryCurrentPageNum = Math.Min(HistoryCurrentPageNum, HistoryMaxPageNum);
        ShowShown();
    }

    public int GetMaxPageNum() => MaxPageNum;

    public int GetHistoryMaxPageNum() => HistoryMaxPageNum;

    public int GetCurrentPageNum() => HistoryShown ? HistoryCurrentPageNum : CurrentPageNum;

    /// <summary>Pages of six that a list fills, and at least one.</summary>
    public static int PagesOf(int count) => Math.Max(1, (count + MaxBannerNumInThePage - 1) / MaxBannerNumInThePage);

    private void Count()
    {
        // PagesOf rounds up: 6 presents give 11 / 6 = 1 page, 7 give 12 / 6 = 2. A missing context
        // counts as 0 presents, which still makes one page.
        MaxPageNum = PagesOf(Scene?.Context?.PresentDataList.Count ?? 0);
        HistoryMaxPageNum = PagesOf(Scene?.Context?.ReceivedPresentDataList.Count ?? 0);
    }

    private void Move(int by)
    {
        if (HistoryShown)
        {
            HistoryCurrentPageNum = Wrap(HistoryCurrentPageNum, by, HistoryMaxPageNum);
        }
        else
        {
            CurrentPageNum = Wrap(CurrentPageNum, by, MaxPageNum);
        }
        // Moving leaves the page count alone, so only the current number is rewritten.
        currentPageText.Content = GetCurrentPageNum().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Pages start at 1, so the remainder is taken from page - 1, and count is added to keep it
    /// from going negative. With 3 pages, going back from page 1 gives (0 - 1 + 3) % 3 + 1 = 3, and
    /// going on from page 3 gives (2 + 1 + 3) % 3 + 1 = 1.
    /// </summary>
    private static int Wrap(int page, int by, int count) => count == 1 ? page : ((page - 1 + by + count) % count) + 1;

    private void ShowShown() => Show(HistoryShown ? HistoryMaxPageNum : MaxPageNum, GetCurrentPageNum());

    private void Show(int count, int current)
    {
        maxPageText.Content = count.ToString(CultureInfo.InvariantCulture);
        currentPageText.Content = current.ToString(CultureInfo.InvariantCulture);
    }
}
