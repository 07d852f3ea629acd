using Engine;
using Engine.Content;
using Engine.UI;

namespace MyPage.UI;

/// <summary>Shows the remaining-time window for as long as the finger is held on the button.</summary>
public sealed class RemainStaminaButton : Component, IPointerDownHandler, IPointerUpHandler
{
    [FileField] private RemainStaminaWindow remainStaminaWindow = null!;

    /// <summary>The button is held down.</summary>
    public bool IsOpen { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => IsOpen = true;

    public void OnPointerUp(PointerEventData eventData)
    {
        IsOpen = false;
        remainStaminaWindow.Close();
        remainStaminaWindow.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (IsOpen && remainStaminaWindow is { GameObject.ActiveSelf: false } window)
        {
            window.GameObject.SetActive(true);
            window.Open();
        }
    }
}
