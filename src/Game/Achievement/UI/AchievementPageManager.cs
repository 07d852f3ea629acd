using System.Globalization;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.Utility;

namespace Achievement.UI;

/// <summary>
/// The page number of the achievement list shown, "current / count", turned by the lists' arrows and following a
/// drag: each list keeps its own page and wraps within its own count (an empty list counts one page).
/// </summary>
public sealed class AchievementPageManager : Component
{
    public const int MaxBannerNumInThePage = AchievementScrollObject.OnePageMax;

    [FileField] private Text currentPageText = null!;
    [FileField] private Text maxPageText = null!;
    [FileField] private Button[] increaseButtons = [];
    [FileField] private Button[] decreaseButtons = [];
    [FileField] private UISideScrollNonLoop scroll = null!;
    [FileField] private UISideScrollNonLoop gainScroll = null!;

    public int CurrentPageNum { get; private set; } = 1;

    public int MaxPageNum { get; private set; } = 1;

    public int GainCurrentPageNum { get; private set; } = 1;

    public int GainMaxPageNum { get; private set; } = 1;

    public AchievementScene? Scene { get; private set; }

    private bool ShowsGain => Scene?.CurrentType == SortType.Completion;

    public void Initialize(AchievementScene scene)
    {
        Scene = scene;
        foreach (var button in increaseButtons)
        {
            button.OnClick.AddListener(IncreasePageNum);
        }
        foreach (var button in decreaseButtons)
        {
            button.OnClick.AddListener(DecreasePageNum);
        }
        ReCalculation();
    }

    /// <summary>Pages of three for <paramref name="count"/> rows, a remainder counting one more, and 1 for none.</summary>
    public static int PageCount(int count) => Math.Max(1, (count + MaxBannerNumInThePage - 1) / MaxBannerNumInThePage);

    public int GetMaxPageNum() => MaxPageNum;

    public int GetGainMaxPageNum() => GainMaxPageNum;

    public int GetCurrentPageNum() => ShowsGain ? GainCurrentPageNum : CurrentPageNum;

    public void IncreasePageNum() => Turn(+1);

    public void DecreasePageNum() => Turn(-1);

    public void ChangePageType()
    {
        currentPageText.Content = GetCurrentPageNum().ToString(CultureInfo.InvariantCulture);
        maxPageText.Content = (ShowsGain ? GainMaxPageNum : MaxPageNum).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Both counts from the context's lists, both lists back on page 1.</summary>
    public void ReCalculation()
    {
        MaxPageNum = PageCount(Scene?.Context?.AchivementList.Count ?? 0);
        GainMaxPageNum = PageCount(Scene?.Context?.GainAchivementList.Count ?? 0);
        CurrentPageNum = 1;
        GainCurrentPageNum = 1;
        ChangePageType();
    }

    /// <summary>A page dragged into view is the current page too.</summary>
    protected override void LateUpdate()
    {
        if ((ShowsGain ? gainScroll : scroll) is not { } shown || shown.GetSelectPage() == GetCurrentPageNum())
        {
            return;
        }
        if (ShowsGain)
        {
            GainCurrentPageNum = shown.GetSelectPage();
        }
        else
        {
            CurrentPageNum = shown.GetSelectPage();
        }
        ChangePageType();
    }

    private void Turn(int step)
    {
        var count = ShowsGain ? GainMaxPageNum : MaxPageNum;
        if (count == 1)
        {
            return;
        }
        var page = ((GetCurrentPageNum() - 1 + step + count) % count) + 1;
        if (ShowsGain)
        {
            GainCurrentPageNum = page;
        }
        else
        {
            CurrentPageNum = page;
        }
        currentPageText.Content = page.ToString(CultureInfo.InvariantCulture);
    }
}
