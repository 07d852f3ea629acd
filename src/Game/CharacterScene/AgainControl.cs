using System.Globalization;
using CharacterScene.Data;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace CharacterScene;

/// <summary>
/// One stat's row of the re-allocation panel: a slider of steps up to the stat's cap at the fighter's level, minus and
/// plus, the steps shown green above the start, red below it, yellow equal, and the stat previewed on the panel's
/// chart. Every change is written into the shared allocation.
/// </summary>
public sealed class AgainControl : Component
{
    [FileField] private BuildupSlider countSlider = null!;
    [FileField] private Button plusButton = null!;
    [FileField] private Button minusButton = null!;
    [FileField] private Text countText = null!;
    [FileField] private CharacterStatus? characterStatus = null;
    [FileField] private AgainBuildupViewer? againBuildupViewer = null;
    [FileField] private BuildupWarningViewer? warningViewer = null;

    private AgainData data = new(0);
    private int upPoint = 1;
    private int currentStatus;
    private int startStatus;
    private float beforeValue;
    private bool canSound;

    public ItemType Type { get; private set; }

    public BuildupSlider? Slider => countSlider;

    public Button? PlusButton => plusButton;

    public Button? MinusButton => minusButton;

    public Text? CountText => countText;

    public bool CanSound => canSound;

    public void Initialize(ItemType type)
    {
        Type = type;
        countSlider.OnValueChanged.AddListener(OnValueChanged);
        plusButton.OnClick.AddListener(OnPlus);
        minusButton.OnClick.AddListener(OnMinus);
    }

    /// <summary>Takes the shared allocation and the fighter's figures for this stat; the slider's maximum is the steps its cap allows.</summary>
    public void SetCharacter(AgainData data, AgainData startData)
    {
        ArgumentNullException.ThrowIfNull(startData);
        this.data = data ?? throw new ArgumentNullException(nameof(data));
        var characterId = data.CharacterID;
        var status = CharacterStatusMaster.Manager.Get(characterId)
            ?? throw new InvalidDataException($"MstCharacterStatus has no row for fighter {characterId}.");
        upPoint = BuildupRules.StepValue(Type);
        currentStatus = StatRows.Initial(status, Type);
        startStatus = startData[Type];
        var maxStatus = BuildupRules.Limit(characterId, Type);
        countSlider.MaxValue = SliderMaximum(currentStatus, maxStatus, upPoint);
        beforeValue = startStatus;
        ShowSteps(GetCountSliderValue());
    }

    /// <summary>The whole steps that fit between the base value and the cap; −1 when the base already passes the cap.</summary>
    public static int SliderMaximum(int baseValue, int cap, int step) => baseValue > cap ? -1 : (cap - baseValue) / step;

    /// <summary>Sets the steps silently (the change handler still runs), and as the value last heard when asked.</summary>
    public void SetCountSliderValue(int count, bool isSetBeforeValue)
    {
        canSound = false;
        countSlider.Value = count;
        if (isSetBeforeValue)
        {
            beforeValue = count;
        }
    }

    public int GetCountSliderValue() => (int)countSlider.Value;

    public bool GetIsSliderMove() => countSlider.IsMove;

    public void SetCanSound(bool canSound) => this.canSound = canSound;

    private void OnValueChanged(float value)
    {
        SliderSound.Step(value, ref beforeValue, ref canSound);
        ShowSteps((int)value);
        BuildupViewer.Paint(plusButton, true);
        BuildupViewer.Paint(minusButton, true);
        data[Type] = (int)value;
        againBuildupViewer?.SetRemainingText();
    }

    // The steps, coloured against the start, and the stat they give on the preview.
    private void ShowSteps(int steps)
    {
        countText.Content = steps.ToString(CultureInfo.InvariantCulture);
        ThemedText.Tint(countText, steps > startStatus ? GameTheme.Rising : steps < startStatus ? GameTheme.Exhausted : GameTheme.Unchanged);
        characterStatus?.ChangeChartStatus(Type, currentStatus + (upPoint * steps));
    }

    private void OnPlus()
    {
        if (countSlider.Value < countSlider.MaxValue && data.GetRemainingCount() > 0)
        {
            canSound = true;
            countSlider.Value += 1f;
            return;
        }
        Warn(isPlus: true);
    }

    private void OnMinus()
    {
        if (countSlider.Value > 0f)
        {
            canSound = true;
            countSlider.Value -= 1f;
            return;
        }
        Warn(isPlus: false);
    }

    private void Warn(bool isPlus) =>
        warningViewer?.OpenViewer(data.GetRemainingCount(), countSlider.MaxValue, countSlider.NormalizedValue, isPlus);
}
