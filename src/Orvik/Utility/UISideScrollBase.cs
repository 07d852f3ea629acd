using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Orvik.Utility;

/// <summary>
/// A horizontal pager over equally wide pages that the player drags or flicks one page at a time, with optional
/// arrow buttons. The caller places page i (1-based) at x = (i − 1) × width before initialising; the pager then moves
/// the pages by their anchored x.
/// </summary>
public abstract class UISideScrollBase : Component, IDragHandler, IBeginDragHandler, IEndDragHandler
{
    private const float FlickSeconds = 0.5f;

    /// <summary>Easing of every page animation.</summary>
    public Curve animationCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    public Button? rightButton;

    public Button? leftButton;

    /// <summary>Decoration shown with the right arrow.</summary>
    public GameObject? rightAnimation;

    /// <summary>Decoration shown with the left arrow.</summary>
    public GameObject? leftAnimation;

    private protected List<ScrollData> dataList = [];
    private protected bool canScroll;
    private protected int pageCount = 1;
    private bool canUILock;
    private IDisposable? token;
    private float tapTime;
    private float endScrollPointerX;
    private float placedOffset;

    /// <summary>Width of the first page: the distance of one page step.</summary>
    private protected float Width => dataList.Count > 0 ? WidthOf(dataList[0]) : 0f;

    public void Initialize(IReadOnlyList<RectTransform> transformList, bool canUILock)
    {
        BuildPages(transformList);
        pageCount = 1;
        this.canUILock = canUILock;
        rightButton?.OnClick.RemoveAllListeners();
        leftButton?.OnClick.RemoveAllListeners();
        var pageable = dataList.Count >= 2;
        canScroll = pageable;
        // A decoration follows its arrow; without the button it is left alone.
        if (rightButton is not null)
        {
            ShowRightArrow(pageable);
        }
        if (leftButton is not null)
        {
            ShowLeftArrow(pageable);
        }
        if (pageable)
        {
            rightButton?.OnClick.AddListener(OnRightArrow);
            leftButton?.OnClick.AddListener(OnLeftArrow);
        }
        OnInitialized();
    }

    /// <summary>Animates the row until page <paramref name="page"/> is in the centre.</summary>
    public void SetSelectPage(int page)
    {
        if (canScroll)
        {
            StartCoroutine(ScrollBy(Width * (pageCount - page)));
        }
    }

    public void UILockActive()
    {
        if (canUILock)
        {
            token = InputLockSource.TakeNotCover();
        }
    }

    public void UILockDispose()
    {
        if (canUILock && token is not null)
        {
            token.Dispose();
            token = null;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        endScrollPointerX = eventData.Position.X;
        if (canScroll)
        {
            PlaceAll(eventData.Position.X - eventData.PressPosition.X);
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => tapTime = Time.CurrentTime;

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!canScroll)
        {
            return;
        }
        TakeStartPositions();
        var distance = endScrollPointerX - eventData.PressPosition.X;
        OnDragReleased();
        StartCoroutine(Time.CurrentTime - tapTime < FlickSeconds ? ScrollBy(FlickDistance(distance)) : Settle());
    }

    private protected static float WidthOf(ScrollData data) => data.Transform.Rect.Width;

    private protected void BuildPages(IReadOnlyList<RectTransform> transformList)
    {
        // A movement of the old pages would go on over the new ones and keep its lock.
        StopAllCoroutines();
        dataList = [.. transformList.Select(t => new ScrollData(t, animationCurve))];
        placedOffset = 0f;
    }

    private protected void ShowArrows(bool show)
    {
        ShowRightArrow(show);
        ShowLeftArrow(show);
    }

    private protected void ShowRightArrow(bool show)
    {
        rightButton?.GameObject.SetActive(show);
        rightAnimation?.SetActive(show);
    }

    private protected void ShowLeftArrow(bool show)
    {
        leftButton?.GameObject.SetActive(show);
        leftAnimation?.SetActive(show);
    }

    /// <summary>Places every page at its start position plus <paramref name="offset"/>.</summary>
    private protected void PlaceAll(float offset)
    {
        var movement = offset - placedOffset;
        foreach (var data in dataList)
        {
            data.Transform.AnchoredPosition = new Vector2(data.StartPositon.X + offset, data.StartPositon.Y);
            AfterPlace(data, offset, movement);
        }
        placedOffset = offset;
    }

    /// <summary>Every page's current position becomes the start of its next movement.</summary>
    private protected void TakeStartPositions()
    {
        foreach (var data in dataList)
        {
            data.StartPositon = data.Transform.AnchoredPosition;
        }
        placedOffset = 0f;
    }

    /// <summary>Snaps every page to the nearest page step and selects the page in the centre.</summary>
    private protected void SnapAll()
    {
        foreach (var data in dataList)
        {
            data.StartPositon = data.Transform.AnchoredPosition;
            data.Transform.AnchoredPosition = new Vector2(SnapPosition(data), data.StartPositon.Y);
        }
        TakeStartPositions();
        UpdatePageCount();
    }

    /// <summary>The page step nearest to the page's start position (the lower one at the exact middle); 0 beyond the ring.</summary>
    private protected float SnapPosition(ScrollData data)
    {
        var width = WidthOf(data);
        var x = data.StartPositon.X;
        var count = dataList.Count;
        for (var k = -count; k <= count; k++)
        {
            var lo = width * (k - 1);
            var hi = width * k;
            if (lo <= x && x < hi)
            {
                var upper = x - lo > (hi - lo) * 0.5f;
                OnSnapped(upper);
                return (int)(upper ? hi : lo);
            }
        }
        OnSnapped(false);
        return 0f;
    }

    /// <summary>The first page within half a width of the centre becomes the selected page; none keeps the old one.</summary>
    private protected void UpdatePageCount()
    {
        var half = Width / 2f;
        for (var i = 0; i < dataList.Count; i++)
        {
            var x = dataList[i].Transform.AnchoredPosition.X;
            if (-half <= x && x <= half)
            {
                pageCount = i + 1;
                OnPageSelected();
                return;
            }
        }
    }

    private protected virtual void OnInitialized()
    {
    }

    /// <summary>
    /// Called right after a page was placed by a drag, an animation step or a jump to a page; <paramref name="movement"/>
    /// is how far the row moved since it was last placed (negative: to the left).
    /// </summary>
    private protected virtual void AfterPlace(ScrollData data, float offset, float movement)
    {
    }

    /// <summary>Called when a drag that may scroll ends, after the start positions were taken.</summary>
    private protected virtual void OnDragReleased()
    {
    }

    /// <summary>The distance a flick that moved the pointer by <paramref name="dragged"/> still animates.</summary>
    private protected abstract float FlickDistance(float dragged);

    /// <summary>Where page <paramref name="index"/> (0-based) comes to rest after a slow drag.</summary>
    private protected virtual float SettleTarget(int index) => SnapPosition(dataList[index]);

    private protected virtual void OnSnapped(bool upper)
    {
    }

    private protected virtual void OnPageSelected()
    {
    }

    private void OnRightArrow()
    {
        if (canScroll)
        {
            StartCoroutine(ScrollBy(-Width));
        }
    }

    private void OnLeftArrow()
    {
        if (canScroll)
        {
            StartCoroutine(ScrollBy(Width));
        }
    }

    private IEnumerator ScrollBy(float distance)
    {
        UILockActive();
        try
        {
            canScroll = false;
            var time = 0f;
            while (time < ScrollData.AnimationSeconds)
            {
                PlaceAll(distance * ScrollData.Progress(animationCurve, time));
                time += Time.DeltaTime;
                yield return null;
            }
            SnapAll();
            canScroll = true;
        }
        finally
        {
            UILockDispose();
        }
    }

    private IEnumerator Settle()
    {
        UILockActive();
        try
        {
            canScroll = false;
            Coroutine? last = null;
            for (var i = 0; i < dataList.Count; i++)
            {
                last = StartCoroutine(dataList[i].AutoScroll(SettleTarget(i)));
            }
            if (last is not null)
            {
                yield return last;
            }
            TakeStartPositions();
            UpdatePageCount();
            canScroll = true;
        }
        finally
        {
            UILockDispose();
        }
    }
}
