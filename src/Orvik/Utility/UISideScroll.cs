using System.Numerics;

namespace Orvik.Utility;

/// <summary>
/// A side-scrolling pager whose pages form a ring: paging past the last page shows the first again. A page that
/// passes the end of the ring jumps to the other end, raising <see cref="TeleportEvent"/>.
/// </summary>
public sealed class UISideScroll : UISideScrollBase
{
    private bool isTeleportRight;

    /// <summary>Raised whenever a page jumps from one end of the ring to the other.</summary>
    public event Action? TeleportEvent;

    public int GetSelectPage() => pageCount;

    public bool GetIsTeleportRight() => isTeleportRight;

    /// <summary>The 1-based page with the smallest x left of half a page width, or 0.</summary>
    public int GetLeftPage()
    {
        var half = Width / 2f;
        var found = 0;
        var smallest = float.PositiveInfinity;
        for (var i = 0; i < dataList.Count; i++)
        {
            var x = dataList[i].Transform.AnchoredPosition.X;
            if (x < half && x < smallest)
            {
                smallest = x;
                found = i + 1;
            }
        }
        return found;
    }

    /// <summary>The 1-based page with the largest x right of half a page width, or 0.</summary>
    public int GetRightPage()
    {
        var half = Width / 2f;
        var found = 0;
        var largest = float.NegativeInfinity;
        for (var i = 0; i < dataList.Count; i++)
        {
            var x = dataList[i].Transform.AnchoredPosition.X;
            if (x > half && x > largest)
            {
                largest = x;
                found = i + 1;
            }
        }
        return found;
    }

    /// <summary>Brings page <paramref name="page"/> to the centre at once, stepping forward through the ring.</summary>
    public void SetSelectPageMoment(int page)
    {
        if (page == pageCount)
        {
            return;
        }
        var count = dataList.Count;
        var steps = 0;
        for (var current = pageCount; current != page && steps < count; current = current % count + 1)
        {
            steps++;
        }
        var width = Width;
        for (var j = 1; j <= steps; j++)
        {
            PlaceAll(-j * width);
        }
        SnapAll();
    }

    protected override void OnDestroy() => TeleportEvent = null;

    private protected override void OnInitialized()
    {
        if (dataList.Count >= 3)
        {
            Jump(dataList[^1], 0f, toRight: false);
        }
    }

    // A page jumps only away from the side the row moves to: with three pages the ring is longer than the span
    // between the limits, so a page that just jumped lies past the other limit and would otherwise jump straight back.
    private protected override void AfterPlace(ScrollData data, float offset, float movement)
    {
        var width = WidthOf(data);
        var count = dataList.Count;
        var limit = width * (count >= 3 ? count - 2 : count - 1);
        var x = data.Transform.AnchoredPosition.X;
        if (movement > 0f && x > limit)
        {
            Jump(data, offset, toRight: false);
        }
        else if (movement < 0f && x < -limit)
        {
            Jump(data, offset, toRight: true);
        }
    }

    private protected override float FlickDistance(float dragged) => dragged <= 0f ? -Width - dragged : Width - dragged;

    private protected override void OnSnapped(bool upper) => isTeleportRight = upper;

    /// <summary>Moves a page placed at its start plus <paramref name="offset"/> by the ring's length to the other end.</summary>
    private void Jump(ScrollData data, float offset, bool toRight)
    {
        var ring = WidthOf(data) * dataList.Count;
        var x = data.Transform.AnchoredPosition.X;
        var startX = toRight ? x + ring - offset : x - (ring + offset);
        data.StartPositon = new Vector2(startX, data.StartPositon.Y);
        data.Transform.AnchoredPosition = new Vector2(startX + offset, data.StartPositon.Y);
        isTeleportRight = toRight;
        TeleportEvent?.Invoke();
    }
}
