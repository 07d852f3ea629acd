namespace Engine.UI;

/// <summary>
/// Calls <see cref="OnClick"/> when clicked while interactable. A button fires at most once a frame, whichever road
/// the activation takes (a click, <see cref="Press"/> or <see cref="Activate"/>).
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private int lastClickFrame = -1;

    public UIEvent OnClick { get; } = new();

    /// <summary>Clicks the button from code, as a tap would: not when it cannot be used, and once a frame at most.</summary>
    public void Press()
    {
        if (IsInteractable())
        {
            Activate();
        }
    }

    /// <summary>
    /// Raises <see cref="OnClick"/> as a hardware key does: whether or not the button is interactable, but only while
    /// it is active and enabled and not twice in one frame, so a key press and a click in the same frame press it once.
    /// True when it fired.
    /// </summary>
    public bool Activate()
    {
        if (!IsActiveAndEnabled || lastClickFrame == World.Current.Clock.FrameCount)
        {
            return false;
        }
        lastClickFrame = World.Current.Clock.FrameCount;
        OnClick.Invoke();
        return true;
    }

    public void OnPointerClick(PointerEventData eventData) => Press();

    protected override void OnCloned()
    {
        base.OnCloned();
        lastClickFrame = -1;
    }
}
