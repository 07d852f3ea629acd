namespace Story.UI;

/// <summary>The side-story pager's page count: the page on screen from 1, wrapping at both ends.</summary>
public sealed class SubStagePageManager
{
    public int CurrentPageNum { get; private set; } = 1;

    public int MaxPageNum { get; private set; } = 1;

    /// <summary>Page 1 of <paramref name="pageNum"/>; none counts as one.</summary>
    public void Initialize(int pageNum)
    {
        CurrentPageNum = 1;
        MaxPageNum = pageNum == 0 ? 1 : pageNum;
    }

    public void IncreasePageNum()
    {
        if (MaxPageNum != 1)
        {
            CurrentPageNum = CurrentPageNum >= MaxPageNum ? 1 : CurrentPageNum + 1;
        }
    }

    public void DecreasePageNum()
    {
        if (MaxPageNum != 1)
        {
            CurrentPageNum = CurrentPageNum <= 1 ? MaxPageNum : CurrentPageNum - 1;
        }
    }

    public int GetMaxPageNum() => MaxPageNum;

    public int GetCurrentPageNum() => CurrentPageNum;
}
