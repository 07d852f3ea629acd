/*
 * Ties the option controls to the stored preferences. Initialize hooks the callbacks and then
 * replays the stored values through the switches, so showing a setting at start-up also runs the
 * callback that stores it. A press takes the same path: OptionSwitch paints the side, then its
 * callback here writes through UtilityOption. Sound needs more, as IsSoundOff decides whether a
 * volume change reaches the players or only the preferences. Showing and hiding both go through
 * ChangeActiveEvent, which works only after Initialize has added its listener.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.Device;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;

namespace Menu.UI;

/// <summary>
/// The device options of the menu: the sound, news-push, box-push, stamina-push, battle-effect and cut-in switches,
/// the music and effect volumes and the tap timing. Every change is stored the moment it is made; closing keeps it.
/// While the sound is off the volume sliders only store their values.
/// </summary>
public sealed class OptionWindow : Component
{
    [FileField] private OptionSwitch pushInfo = null!;
    [FileField] private OptionSwitch pushBox = null!;
    [FileField] private OptionSwitch pushStamina = null!;
    [FileField] private OptionSwitch renderEffect = null!;
    [FileField] private OptionSwitch sound = null!;
    [FileField] private OptionSwitch battleCutIn = null!;
    [FileField] private Slider bgmSlider = null!;
    [FileField] private Slider seSlider = null!;
    [FileField] private Button tapSensibilityButton = null!;
    [FileField] private GameObject tapSensibilityWindow = null!;
    [FileField] private Slider tapSensibilitySlider = null!;
    [FileField] private Text tapSensibilityNum = null!;
    [FileField] private Button tapSensibilityWindowClose = null!;
    [FileField] private Button backButton = null!;

    [Service] private Preferences preferences = null!;

    /// <summary>
    /// The numbers are what the switches write to the preferences, and Side and the sound case in
    /// Initialize read them back, so changing them would change the meaning of values already
    /// stored.
    /// </summary>
    public enum ButtonType
    {
        OFF = 0,
        ON = 1,
    }

    public bool IsSoundOff { get; private set; }

    /// <summary>The offset the tap-timing window shows, stored when that window closes.</summary>
    public int TapSensibility { get; private set; }

    /// <summary>Toggles the window; the menu raises it to show the window.</summary>
    public UIEvent ChangeActiveEvent { get; } = new();

    /// <summary>The back button closed the window.</summary>
    public UIEvent ClosingButtonEvent { get; } = new();

    public OptionSwitch? Sound => sound;

    public OptionSwitch? PushBox => pushBox;

    public OptionSwitch? BattleCutIn => battleCutIn;

    public Slider? BGMSlider => bgmSlider;

    public Slider? SESlider => seSlider;

    public Button? TapSensibilityButton => tapSensibilityButton;

    /// <summary>
    /// Builds a new wrapper over the injected preferences at each access, so the preferences must
    /// be in place before Initialize runs.
    /// </summary>
    private UtilityOption Options => new(preferences);

    public void Initialize()
    {
        pushInfo?.Initialize(side => Options.SetPushInfo((int)side));
        pushBox?.Initialize(side => Options.SetPushBox((int)side));
        pushStamina?.Initialize(side => Options.SetPushStamina((int)side));
        renderEffect?.Initialize(side => Options.SetBattleEffect((int)side));
        battleCutIn?.Initialize(side => Options.SetCutIn((int)side));
        sound?.Initialize(OnClickSoundButton);
        bgmSlider?.OnValueChanged.AddListener(BGMSliderChanged);
        seSlider?.OnValueChanged.AddListener(SESliderChanged);
        bgmSlider?.Value = Options.GetBGMVolume();
        seSlider?.Value = Options.GetSEVolume();
        // A stored 0 or 1 goes through Choose, so OnClickSoundButton runs here too and sets
        // IsSoundOff and the player volumes. With another value only the ON label is lit: no side
        // counts as chosen, nothing is written and IsSoundOff stays false.
        switch (Options.GetIsPlaySound())
        {
            case 0:
                sound?.Choose(ButtonType.OFF);
                break;
            case 1:
                sound?.Choose(ButtonType.ON);
                break;
            default:
                sound?.PaintLabels(ButtonType.ON);
                break;
        }
        backButton?.OnClick.AddListener(OnClickBackButton);
        ChangeActiveEvent.AddListener(ChangeSelfActive);
        // A stored value other than 0 reads as on, and choosing it writes 1 back.
        pushInfo?.Choose(Side(Options.GetPushInfo()));
        pushBox?.Choose(Side(Options.GetPushBox()));
        pushStamina?.Choose(Side(Options.GetPushStamina()));
        renderEffect?.Choose(Side(Options.GetBattleEffect()));
        battleCutIn?.Choose(Side(Options.GetCutIn()));
        TapSensibility = Options.GetTapSensibility();
        ShowTapSensibility();
        // Set without notice because the value was just read from the preferences and the label is
        // already painted.
        tapSensibilitySlider?.SetValueWithoutNotify(TapSensibility);
        tapSensibilityButton?.OnClick.AddListener(OpenTapAdjust);
        tapSensibilityWindowClose?.OnClick.AddListener(CloseTapSensibilityWindow);
        tapSensibilitySlider?.OnValueChanged.AddListener(TapSensibilitySliderChanged);
    }

    /// <summary>The sound switch: on gives the players the stored volumes, off silences both.</summary>
    public void OnClickSoundButton(ButtonType side)
    {
        // Must come first, since both volumes below depend on it. Turning the sound off leaves the
        // stored volumes alone: with 0.6 stored, off sets the music player to 0, a slider move to
        // 0.3 is only stored, and on then gives the player 0.3.
        IsSoundOff = side == ButtonType.OFF;
        // Without a live sound manager the players are left alone, but the choice is still stored
        // below.
        if (SoundManager.Current is { IsDestroyed: false })
        {
            SoundManager.BGMPlayer.Volume = IsSoundOff ? 0f : Options.GetBGMVolume();
            SoundManager.SEPlayer.Volume = IsSoundOff ? 0f : Options.GetSEVolume();
        }
        Options.SetIsPlaySound((int)side);
    }

    public void BGMSliderChanged(float value)
    {
        Options.SetBGMVolume(value);
        if (!IsSoundOff && SoundManager.Current is { IsDestroyed: false })
        {
            SoundManager.BGMPlayer.Volume = value;
        }
    }

    public void SESliderChanged(float value)
    {
        Options.SetSEVolume(value);
        if (!IsSoundOff && SoundManager.Current is { IsDestroyed: false })
        {
            SoundManager.SEPlayer.Volume = value;
        }
    }

    public void TapSensibilitySliderChanged(float value)
    {
        // Rounds down to a whole step, also below zero: 2.9 gives 2 and -0.5 gives -1. The result
        // stays in memory until CloseTapSensibilityWindow stores it.
        TapSensibility = (int)MathF.Floor(value);
        ShowTapSensibility();
    }

    public void CloseTapSensibilityWindow()
    {
        tapSensibilityWindow?.SetActive(false);
        Options.SetTapSensibility(TapSensibility);
    }

    public void OnClickBackButton()
    {
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
        // Hides the window through the toggle, so listeners of ClosingButtonEvent, raised next,
        // find it already hidden.
        ChangeActiveEvent.Invoke();
        ClosingButtonEvent.Invoke();
    }

    /// <summary>
    /// Flips the current state instead of setting one, so raising the event twice brings the window
    /// back to where it was. The back key is bound only on the way to visible.
    /// </summary>
    public void ChangeSelfActive()
    {
        GameObject.SetActive(!GameObject.ActiveSelf);
        if (GameObject.ActiveSelf && backButton is not null)
        {
            CommonModule.BackKey.Bind(backButton);
        }
    }

    protected override void OnDestroy()
    {
        ChangeActiveEvent.RemoveAllListeners();
        ClosingButtonEvent.RemoveAllListeners();
    }

    private static ButtonType Side(int stored) => stored == 0 ? ButtonType.OFF : ButtonType.ON;

    private static void OpenTapAdjust() => SceneRoutes.ThroughLoading(TapAdjustSceneContext.SceneName, new TapAdjustSceneContext());

    private void ShowTapSensibility() => tapSensibilityNum?.Content = TapSensibility.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
