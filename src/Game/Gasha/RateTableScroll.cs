using System.Collections;
using System.Numerics;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Gasha;

/// <summary>
/// The wide content of a breakdown table inside its frame: a drag that begins at least as much sideways as upright
/// moves the table, held between its two ends; any other drag goes to the pop-up's scroll view. The arrows glide the
/// table to an end in 0.2 s under a lock that shows nothing.
/// </summary>
public sealed class RateTableScroll : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float GlideSeconds = 0.2f;

    [FileField] private RectTransform? thisTransform = null;
    [FileField] private RectTransform frameTransform = null!;
    [FileField] private ScrollRect? scroll = null;

    private bool canSelfScroll;
    private float maxMoveValue;
    private Vector2 startPos;

    public RectTransform Content => thisTransform ?? GameObject.RectTransform!;

    public bool CanSelfScroll => canSelfScroll;

    /// <summary>The pop-up's scroll view, which the drags that are not sideways go to.</summary>
    public ScrollRect? Scroll
    {
        get => scroll;
        set => scroll = value;
    }

    /// <summary>True when a drag from <paramref name="press"/> to <paramref name="pointer"/> moves the table: at least as far sideways as upright.</summary>
    public static bool IsSideways(Vector2 press, Vector2 pointer) => Math.Abs(pointer.X - press.X) >= Math.Abs(pointer.Y - press.Y);

    /// <summary>The content's x for a drag, held between <paramref name="leftmost"/> (≤ 0) and 0.</summary>
    public static float Clamp(float x, float leftmost) => Math.Min(0f, Math.Max(leftmost, x));

    public void OnPointerDown(PointerEventData eventData) => maxMoveValue = LeftEnd();

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        canSelfScroll = IsSideways(eventData.CanvasPressPosition, eventData.CanvasPosition);
        if (!canSelfScroll)
        {
            scroll?.OnBeginDrag(eventData);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!canSelfScroll)
        {
            scroll?.OnDrag(eventData);
            return;
        }
        var x = startPos.X - (eventData.CanvasPressPosition.X - eventData.CanvasPosition.X);
        Content.AnchoredPosition = new Vector2(Clamp(x, maxMoveValue), startPos.Y);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!canSelfScroll)
        {
            scroll?.OnEndDrag(eventData);
        }
        startPos = Content.AnchoredPosition;
    }

    public void StartScroll(bool isRight) => StartCoroutine(TableScroll(isRight));

    public IEnumerator TableScroll(bool isRight)
    {
        using var unlock = CommonModule.UiLockNotCover();
        var target = new Vector2(isRight ? LeftEnd() : 0f, startPos.Y);
        for (var elapsed = 0f; elapsed < GlideSeconds; elapsed += Time.DeltaTime)
        {
            Content.AnchoredPosition = Vector2.Lerp(startPos, target, elapsed / GlideSeconds);
            yield return null;
        }
        Content.AnchoredPosition = target;
        startPos = target;
    }

    private float LeftEnd() => -(Content.Rect.Width - frameTransform.Rect.Width);
}
