using Engine.UI;

namespace Orvik.Utility;

/// <summary>Press, long press and tap on a control inside a scroll view: releasing the pointer cancels a pending long press.</summary>
public sealed class UIScrollObjectTouch : UITouchBase, IPointerUpHandler
{
    private protected override bool IsTap => !isLongPressed;

    public void OnPointerUp(PointerEventData eventData) => isPointerExit = true;
}
