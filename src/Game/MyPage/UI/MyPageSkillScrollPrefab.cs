/*
 * Forwards pointer events on a card to MyPageScroll, using the same MoveValue scale as the
 * carousel's own handlers, and passes clicks to the card's OnClickMyButton. The card asks
 * GetIsScroll in return and opens no detail while the carousel is moving.
 */
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.UI;

namespace MyPage.UI;

/// <summary>An invisible catcher over a card that hands a drag starting on the card to the deck carousel; a tap still reaches the card.</summary>
public sealed class MyPageSkillScrollPrefab : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    [FileField] private MyPageScroll? scrollController = null;
    [FileField] private Button myButton = null!;

    public bool IsDrag { get; private set; }

    public MyPageSkillPrefab? SkillPrefab { get; private set; }

    public MyPageScroll? ScrollController
    {
        get => scrollController;
        set => scrollController = value;
    }

    public void Initialize(MypageScene? scene, MyPageSkillPrefab argSkillPrefab, bool scrollLectHalf)
    {
        SkillPrefab = argSkillPrefab;
        // A carousel already assigned wins over the scene's.
        scrollController ??= scene?.MyPageScroll;
        // Width 200 becomes 100 at x −50, the left half of the old area if anchor and pivot are
        // centred. A second call would halve it again.
        if (scrollLectHalf && GameObject.RectTransform is { } rect)
        {
            var width = rect.SizeDelta.X;
            rect.SizeDelta = new Vector2(width / 2f, rect.SizeDelta.Y);
            rect.AnchoredPosition = new Vector2(-width / 4f, rect.AnchoredPosition.Y);
        }
        myButton.OnClick.AddListener(argSkillPrefab.OnClickMyButton);
    }

    /// <summary>
    /// Without a carousel this is false, so taps still open the detail.
    /// </summary>
    public bool GetIsScroll() => scrollController?.GetIsScroll() == true;

    public void OnPointerDown(PointerEventData eventData) => scrollController?.OnPointerDownProcess();

    public void OnDrag(PointerEventData eventData)
    {
        IsDrag = true;
        scrollController?.DragProcess(MyPageScroll.MoveValue(eventData));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (IsDrag)
        {
            scrollController?.PointerUpProcess(MyPageScroll.MoveValue(eventData));
        }
        IsDrag = false;
    }
}
