using System.Globalization;
using CharacterScene.Data;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace CharacterScene;

/// <summary>
/// The paid re-allocation: every build-up step the fighter has received is taken back and spread again over the five
/// stats on sliders, for the level's price in premium currency. It opens only for a fighter built up at least once
/// and a player who holds the price; otherwise the confirmation says why. A held slider is pulled back each frame to
/// the steps the other four leave; confirming needs every step spread and a spread unlike the start.
/// </summary>
public sealed class AgainBuildupViewer : Component
{
    [FileField] private GameObject window = null!;
    [FileField] private RawImage nameImage = null!;
    [FileField] private RawImage characterImage = null!;
    [FileField] private Text levelText = null!;
    [FileField] private Text useStoneText = null!;
    [FileField] private Text remainingCountText = null!;
    [FileField] private Button? activeButton = null;
    [FileField] private Button closingButton = null!;
    [FileField] private Button resetButton = null!;
    [FileField] private Button againButton = null!;
    [FileField] private CharacterStatus characterStatus = null!;
    [FileField] private AgainConfirmationViewer? confirmationViewer = null;
    [FileField] private AgainControl attackControl = null!;
    [FileField] private AgainControl speedControl = null!;
    [FileField] private AgainControl defenseControl = null!;
    [FileField] private AgainControl hitPointControl = null!;
    [FileField] private AgainControl mindControl = null!;
    [FileField] private GameObject? buildupViewer = null;

    private IViewAssetLoader assets = new LookupAssetLoader();
    private bool? shownResetActive;

    public AgainData Data { get; private set; } = new(0);

    public AgainData StartData { get; private set; } = new(0);

    public GameObject? Window => window;

    public AgainConfirmationViewer? ConfirmationViewer => confirmationViewer;

    public Button? ClosingButton => closingButton;

    public Button? AgainButton => againButton;

    public Button? ResetButton => resetButton;

    public string RemainingText => remainingCountText.Content;

    public Text? RemainingCountText => remainingCountText;

    public string UseStoneText => useStoneText.Content;

    public IEnumerable<AgainControl> Controls => new[] { attackControl, speedControl, defenseControl, hitPointControl, mindControl }.OfType<AgainControl>();

    public AgainControl Control(ItemType type) => Controls.First(control => control.Type == type);

    public void Initialize(IViewAssetLoader loader, int characterId)
    {
        assets = loader;
        confirmationViewer?.Initialize(this);
        activeButton?.OnClick.AddListener(OnActive);
        closingButton.OnClick.AddListener(OnClosing);
        resetButton.OnClick.AddListener(OnReset);
        againButton.OnClick.AddListener(() => confirmationViewer?.OpenViewer(Data, StartData, false));
        attackControl.Initialize(ItemType.Attack);
        speedControl.Initialize(ItemType.Speed);
        defenseControl.Initialize(ItemType.Defense);
        hitPointControl.Initialize(ItemType.HitPoint);
        mindControl.Initialize(ItemType.Mind);
        ChangeCharacter(characterId);
    }

    /// <summary>Sets the panel up for a fighter: its steps per stat, their total, and the price of its level.</summary>
    public void ChangeCharacter(int characterId)
    {
        var fighter = BuildupRules.Fighter(characterId);
        var data = new AgainData(characterId) { UseStoneCount = SettingValues.CharacterStatusResetCostIncrease(fighter.Level) };
        useStoneText.Content = Number(data.UseStoneCount);
        BuildupViewer.ShowFighter(assets, characterId, nameImage, characterImage, levelText);
        foreach (var stat in StatRows.Order)
        {
            data[stat] = BuildupRules.SpentPoints(characterId, stat);
        }
        data.SetBuildupCount();
        data.RemainingCount = data.BuildupCount;
        Data = data;
        StartData = new AgainData(data);
        characterStatus.Initialize(characterId);
        foreach (var control in Controls)
        {
            control.SetCharacter(Data, StartData);
            control.SetCountSliderValue(StartData[control.Type], false);
        }
        SetRemainingText();
    }

    /// <summary>The steps left to spread; confirming is offered once none is left and the spread has changed.</summary>
    public void SetRemainingText()
    {
        var remaining = Data.GetRemainingCount();
        remainingCountText.Content = Number(remaining);
        var ready = remaining == 0 && !Data.CheckSameBuildupData(StartData);
        ThemedText.Tint(remainingCountText, ready ? GameTheme.Exhausted : GameTheme.Plain);
        BuildupViewer.Paint(againButton, ready);
    }

    /// <summary>Every slider back to the start, silently, with the sounds on again afterwards.</summary>
    public void ResetSlider()
    {
        foreach (var control in Controls)
        {
            control.SetCountSliderValue(StartData[control.Type], true);
        }
        SetSliderSound(true);
    }

    public void SetSliderSound(bool canSound)
    {
        foreach (var control in Controls)
        {
            control.SetCanSound(canSound);
        }
    }

    /// <summary>Whether any slider stands away from the start.</summary>
    public bool CheckResetButtonActive() => Controls.Any(control => control.GetCountSliderValue() != StartData[control.Type]);

    public Button? GetClosingButton() => closingButton;

    /// <summary>Hides the panel and shows the build-up display it covered.</summary>
    public void Close()
    {
        window.SetActive(false);
        buildupViewer?.SetActive(true);
    }

    protected override void Update()
    {
        foreach (var control in Controls)
        {
            if (!control.GetIsSliderMove())
            {
                continue;
            }
            if (Data.GetRemainingCount() < 1)
            {
                control.SetCanSound(false);
                var others = Controls.Where(other => other != control).Sum(other => other.GetCountSliderValue());
                if (control.Slider is { } slider)
                {
                    slider.Value = Data.RemainingCount - others;
                }
            }
            else
            {
                control.SetCanSound(true);
            }
            Data[control.Type] = control.GetCountSliderValue();
            SetRemainingText();
        }
        var resetActive = CheckResetButtonActive();
        if (resetActive != shownResetActive)
        {
            shownResetActive = resetActive;
            BuildupViewer.Paint(resetButton, resetActive);
        }
    }

    private void OnActive()
    {
        var held = PlayerData.Manager.Get()?.Stones ?? 0;
        if (held < Data.UseStoneCount || Data.BuildupCount == 0)
        {
            confirmationViewer?.OpenViewer(Data, StartData, false);
            return;
        }
        window.SetActive(true);
        buildupViewer?.SetActive(false);
        ResetSlider();
        SetSliderSound(true);
        UISound.PlayOne(SoundIDWork.SEPopupAppeal);
        BuildupViewer.Bind(closingButton);
    }

    private void OnClosing()
    {
        confirmationViewer?.OpenViewer(Data, StartData, true);
        SetSliderSound(false);
    }

    private void OnReset()
    {
        if (!CheckResetButtonActive())
        {
            UISound.Play(SoundIDWork.SEPushNGButton);
            return;
        }
        ResetSlider();
        UISound.PlayOne(SoundIDWork.SEItemMinus);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
