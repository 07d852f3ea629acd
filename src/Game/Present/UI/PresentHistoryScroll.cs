namespace Present.UI;

/// <summary>The history's page carousel: the same carousel over the history's page count.</summary>
public sealed class PresentHistoryScroll : PresentScroll
{
    protected override int CountPages() => PageManager?.GetHistoryMaxPageNum() ?? 1;
}
