using Engine;
using Engine.UI;

namespace Battle.UI;

/// <summary>The stamp panel's mute button: it only tracks whether a pointer is over it; the panel reads and resets that.</summary>
public sealed class MuteButton : Component, IPointerEnterHandler, IPointerExitHandler
{
    public bool IsPointerHovered { get; set; }

    public void OnPointerEnter(PointerEventData eventData) => IsPointerHovered = true;

    public void OnPointerExit(PointerEventData eventData) => IsPointerHovered = false;
}
