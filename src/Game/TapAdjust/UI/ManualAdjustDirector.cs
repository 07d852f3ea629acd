/*
 * Keeps three views of one offset in step: the number as text, the slider and the tint of the two
 * buttons. The AdjustValueManager given to Initialize holds the offset itself; only the slider's
 * previous position is kept here, to choose a sound. A button press goes through Step, which
 * writes the offset and then moves the slider, while a drag enters at OnChangeSlider. Initialize
 * has to run before Value is used, since reading it without a manager throws.
 */
using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;
using TapAdjust.Controller;

namespace TapAdjust.UI;

/// <summary>
/// Manual mode's controls: the offset as text, a slider over −50 … 50 and the −1 and +1 buttons, which move the
/// slider, so every step sounds through the slider's handler. A button at its end only clicks and shows grey.
/// </summary>
public sealed class ManualAdjustDirector : Component
{
    public const string ButtonSound = SoundIDWork.SEPushNGButton;
    public const string RiseSound = SoundIDWork.SEItemPlus;
    public const string FallSound = SoundIDWork.SEItemMinus;

    [FileField] private Text text = null!;
    [FileField] private Button left = null!;
    [FileField] private Button right = null!;
    [FileField] private Slider slider = null!;

    private float beforeValue;
    private AdjustValueManager? manager;

    /// <summary>The value being edited; setting it passes the value manager's clamp.</summary>
    public int Value
    {
        get => Manager.AdjustingValue;
        set => Manager.SetAdjustValue(value);
    }

    public Slider? Slider => slider;

    public string Shown => text.Content;

    public void Initialize(AdjustValueManager valueManager)
    {
        manager = valueManager;
        left.OnClick.AddListener(Decrement);
        right.OnClick.AddListener(Increment);
        // Taken before the slider is set to the same value below, so opening the controls plays
        // neither the rise nor the fall sound.
        beforeValue = Value;
        slider.MinValue = AdjustValueManager.MinValue;
        slider.MaxValue = AdjustValueManager.MaxValue;
        slider.WholeNumbers = true;
        slider.OnValueChanged.AddListener(OnChangeSlider);
        slider.Value = Value;
        SetText(Value);
        SetButtonColor();
    }

    public void Decrement() => Step(-1, Value < AdjustValueManager.MinValue + 1);

    public void Increment() => Step(1, Value > AdjustValueManager.MaxValue - 1);

    public void SetText(int value) => text.Content = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The button toward an end the value has reached shows grey.</summary>
    public void SetButtonColor()
    {
        // Without a manager, 0 stands in; it lies inside the range, so both buttons show plain
        // instead of the getter throwing.
        var value = manager?.AdjustingValue ?? 0;
        Tint(left, value < AdjustValueManager.MinValue + 1 ? GameTheme.Unavailable : GameTheme.Plain);
        Tint(right, value > AdjustValueManager.MaxValue - 1 ? GameTheme.Unavailable : GameTheme.Plain);
    }

    protected override void OnEnable()
    {
        // Enabling can come before Initialize, when Value would throw; later it brings the slider
        // back to the manager's current value.
        if (manager is not null)
        {
            slider.Value = Value;
        }
    }

    private void Step(int delta, bool atEnd)
    {
        if (atEnd)
        {
            UISound.Play(ButtonSound);
            return;
        }
        Value += delta;
        SetText(Value);
        // Plays the step's sound through OnChangeSlider: from 0, a step of -1 arrives there as -1
        // against a beforeValue of 0, so FallSound plays.
        slider.Value = Value;
        SetButtonColor();
    }

    private void OnChangeSlider(float value)
    {
        // An equal value matches neither branch and stays silent.
        if (value < beforeValue)
        {
            UISound.Play(FallSound);
        }
        else if (value > beforeValue)
        {
            UISound.Play(RiseSound);
        }
        beforeValue = value;
        Value = (int)value;
        SetText(Value);
        SetButtonColor();
    }

    private static void Tint(Button? button, Color color)
    {
        if (button?.TargetGraphic is { } graphic)
        {
            graphic.Color = color;
        }
    }

    private AdjustValueManager Manager => manager ?? throw new InvalidOperationException($"The manual controls '{GameObject.Name}' are not initialised.");
}
