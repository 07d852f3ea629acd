using System.Globalization;
using Engine;
using Engine.Content;
using Engine.UI;

namespace ItemBox.UI;

/// <summary>
/// The page counter of a paged grid viewer: the page shown and the number of pages of fifteen items of its
/// categories in the item box's offer, at least one; both wrap round.
/// </summary>
public abstract class ItemPageCounter : Component
{
    public const int MaxBannerNumInThePage = 15;

    [FileField] private Text currentPageText = null!;
    [FileField] private Text maxPageText = null!;

    public int CurrentPageNum { get; private set; } = 1;

    public int MaxPageNum { get; private set; } = 1;

    /// <summary>The categories this family shows.</summary>
    protected abstract IReadOnlyList<int> Categories { get; }

    public void Initialize(ItemBoxScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var count = ItemGridPage.Of(scene, Categories).Count;
        MaxPageNum = count == 0 ? 1 : (count / MaxBannerNumInThePage) + (count % MaxBannerNumInThePage > 0 ? 1 : 0);
        CurrentPageNum = 1;
        Show();
    }

    public void IncreasePageNum()
    {
        if (MaxPageNum != 1)
        {
            CurrentPageNum = CurrentPageNum == MaxPageNum ? 1 : CurrentPageNum + 1;
            Show();
        }
    }

    public void DecreasePageNum()
    {
        if (MaxPageNum != 1)
        {
            CurrentPageNum = CurrentPageNum == 1 ? MaxPageNum : CurrentPageNum - 1;
            Show();
        }
    }

    public int GetMaxPageNum() => MaxPageNum;

    public int GetCurrentPageNum() => CurrentPageNum;

    private void Show()
    {
        currentPageText.Content = CurrentPageNum.ToString(CultureInfo.InvariantCulture);
        maxPageText.Content = MaxPageNum.ToString(CultureInfo.InvariantCulture);
    }
}
