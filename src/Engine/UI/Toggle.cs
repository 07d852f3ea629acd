/*
 * Keeps an on/off state whose changes, from a click or from code, go through Set. Set may refuse a
 * change for the group's sake; otherwise it stores the state, has the group turn others off,
 * updates the graphic and raises the event last, so listeners find everything settled. The toggle
 * registers with its group while enabled and leaves it when disabled.
 */
namespace Engine.UI;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/> and shows or hides <see cref="Graphic"/> (the check mark). In
/// a <see cref="ToggleGroup"/>, turning one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private Graphic? graphic;
    private ToggleGroup? group;
    private int lastClickFrame = -1;

    /// <summary>Called with the new state whenever it changes.</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, enabled while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            // The new graphic takes on the current state at once; the former one keeps the Enabled
            // value it had.
            graphic = value;
            ShowGraphic();
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
            {
                return;
            }
            group?.Unregister(this);
            group = value;
            // A toggle that is not active joins later, in OnEnable.
            if (IsActiveAndEnabled)
            {
                group?.Register(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable() || lastClickFrame == World.Current.Clock.FrameCount)
        {
            return;
        }
        // At most one click counts per frame, even if Set then refuses the change.
        lastClickFrame = World.Current.Clock.FrameCount;
        IsOn = !isOn;
    }

    protected override void Awake()
    {
        base.Awake();
        ShowGraphic();
    }

    protected override void OnEnable() => group?.Register(this);

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        lastClickFrame = -1;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }
        // The last toggle that is on in a group stays on unless AllowSwitchOff is set; no event is
        // raised.
        if (!value && group is not null && IsActiveAndEnabled && !group.AllowSwitchOff && !group.AnyOtherOn(this))
        {
            return;
        }
        isOn = value;
        if (value && IsActiveAndEnabled)
        {
            group?.TurnOthersOff(this, notify);
        }
        ShowGraphic();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (graphic is not null)
        {
            graphic.Enabled = isOn;
        }
    }
}
