using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Menu.UI;

/// <summary>
/// One ON/OFF switch of the option window: two buttons, a selection image under each and their labels. A press shows
/// the side chosen, lights its label and greys the other's, hands the value on and plays the button sound.
/// </summary>
public sealed class OptionSwitch : Component
{
    [FileField] private Button onButton = null!;
    [FileField] private Button offButton = null!;
    [FileField] private GameObject onSelectImage = null!;
    [FileField] private GameObject offSelectImage = null!;
    [FileField] private Text onText = null!;
    [FileField] private Text offText = null!;

    private Action<OptionWindow.ButtonType>? changed;

    /// <summary>The side shown, once a side was chosen.</summary>
    public OptionWindow.ButtonType? Shown { get; private set; }

    public Button? OnButton => onButton;

    public Button? OffButton => offButton;

    /// <summary>Hooks both buttons to <paramref name="onChanged"/>, which stores the choice.</summary>
    public void Initialize(Action<OptionWindow.ButtonType> onChanged)
    {
        changed = onChanged;
        onButton?.OnClick.AddListener(() => Press(OptionWindow.ButtonType.ON));
        offButton?.OnClick.AddListener(() => Press(OptionWindow.ButtonType.OFF));
    }

    /// <summary>Shows the side and stores it.</summary>
    public void Choose(OptionWindow.ButtonType side)
    {
        Paint(side);
        changed?.Invoke(side);
    }

    /// <summary>Paints the labels as for <paramref name="side"/> without choosing it.</summary>
    public void PaintLabels(OptionWindow.ButtonType side)
    {
        var on = side == OptionWindow.ButtonType.ON;
        if (onText is not null)
        {
            ThemedText.Tint(onText, on ? GameTheme.SwitchChosen : GameTheme.SwitchOther);
        }
        if (offText is not null)
        {
            ThemedText.Tint(offText, on ? GameTheme.SwitchOther : GameTheme.SwitchChosen);
        }
    }

    private void Paint(OptionWindow.ButtonType side)
    {
        Shown = side;
        onSelectImage?.SetActive(side == OptionWindow.ButtonType.ON);
        offSelectImage?.SetActive(side == OptionWindow.ButtonType.OFF);
        PaintLabels(side);
    }

    private void Press(OptionWindow.ButtonType side)
    {
        Choose(side);
        UISound.Play(SoundIDWork.SEPushButton);
    }
}
