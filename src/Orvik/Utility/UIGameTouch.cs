using Engine.UI;

namespace Orvik.Utility;

/// <summary>Press, long press and tap on one control; a press that leaves the control is abandoned.</summary>
public sealed class UIGameTouch : UITouchBase, IPointerExitHandler
{
    private protected override bool IsTap => !isLongPressed && !isPointerExit;

    public void OnPointerExit(PointerEventData eventData) => isPointerExit = true;
}
