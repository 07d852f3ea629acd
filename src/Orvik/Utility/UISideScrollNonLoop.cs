using Engine.UI;

namespace Orvik.Utility;

/// <summary>A side-scrolling pager that stops at both ends; its arrows hide on the first and the last page.</summary>
public sealed class UISideScrollNonLoop : UISideScrollBase
{
    private bool canRight;
    private bool canLeft;

    public int GetSelectPage() => pageCount == 0 ? 1 : pageCount;

    /// <summary>Brings page <paramref name="page"/> to the centre at once.</summary>
    public void SetSelectPageMoment(int page)
    {
        var current = GetSelectPage();
        if (page == current)
        {
            return;
        }
        var shift = Math.Abs(page - current) * Width;
        PlaceAll(page > current ? -shift : shift);
        SnapAll();
    }

    /// <summary>Rebuilds the pages from their current positions; the arrows keep their click actions.</summary>
    public void Reset(IReadOnlyList<RectTransform> transformList)
    {
        BuildPages(transformList);
        pageCount = 1;
        var pageable = dataList.Count >= 2;
        if (pageable)
        {
            canScroll = true;
        }
        ShowArrows(pageable);
        SetArrowButton(pageCount);
    }

    /// <summary>Shows the arrows that lead somewhere from page <paramref name="page"/>.</summary>
    public void SetArrowButton(int page)
    {
        if (dataList.Count < 2)
        {
            ShowArrows(false);
            return;
        }
        canRight = page != dataList.Count;
        ShowRightArrow(canRight);
        canLeft = page != 1;
        ShowLeftArrow(canLeft);
    }

    public void CheckArrowButton() => SetArrowButton(pageCount);

    private protected override void OnInitialized() => SetArrowButton(pageCount);

    private protected override void OnDragReleased()
    {
        canLeft = dataList[0].Transform.AnchoredPosition.X <= 0f;
        canRight = dataList[^1].Transform.AnchoredPosition.X >= 0f;
    }

    // At an end the row returns to where the drag began.
    private protected override float FlickDistance(float dragged) => dragged <= 0f
        ? canRight ? -Width - dragged : -dragged
        : canLeft ? Width - dragged : -dragged;

    private protected override float SettleTarget(int index)
    {
        var data = dataList[index];
        var width = (int)WidthOf(data);
        if (!canLeft)
        {
            return index * width;
        }
        if (!canRight)
        {
            return -(dataList.Count - 1 - index) * width;
        }
        return SnapPosition(data);
    }

    private protected override void OnPageSelected() => SetArrowButton(pageCount);
}
