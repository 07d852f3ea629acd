namespace Engine.UI;

/// <summary>Calls <see cref="OnClick"/> when clicked while interactable. A button fires at most once a frame.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private int lastClickFrame = -1;

    public UIEvent OnClick { get; } = new();

    /// <summary>Clicks the button from code, as a tap would: not when it cannot be used, and once a frame at most.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || lastClickFrame == World.Current.Clock.FrameCount)
        {
            return;
        }
        lastClickFrame = World.Current.Clock.FrameCount;
        OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData) => Press();

    protected override void OnCloned()
    {
        base.OnCloned();
        lastClickFrame = -1;
    }
}
