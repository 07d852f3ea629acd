using Engine;
using Engine.Content;
using Engine.UI;

namespace CommonUI;

/// <summary>Shows the stamina information panel (the three time texts) for as long as the finger is held on it.</summary>
public sealed class HeaderStaminaButton : Component, IPointerDownHandler, IPointerUpHandler
{
    [FileField] private GameObject staminaWindow = null!;

    public void OnPointerDown(PointerEventData eventData) => staminaWindow.SetActive(true);

    public void OnPointerUp(PointerEventData eventData) => staminaWindow.SetActive(false);
}
