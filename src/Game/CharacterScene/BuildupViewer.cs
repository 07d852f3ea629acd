/*
 * Runs the manual build-up window, whose only stored step counts are the slider values of its five
 * rows. Initialize wires the rows and buttons once, and ChangeCharacter then points the same rows
 * at another fighter. While the window is in use, Update compares the sliders with the look last
 * painted and recolours the two action buttons when the answer changes. OnBuildup reads the five
 * counts and passes them to the result viewer together with CloseResultAction, which lets the
 * sliders sound again. The static helpers at the end hold no state and can be called without a
 * window.
 */
using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;

namespace CharacterScene;

/// <summary>
/// The manual build-up window: five stat rows, the points left and the chart's preview; build-up hands the five
/// step counts to the commit, which leaves the window open behind its result.
/// </summary>
public sealed class BuildupViewer : Component
{
    [FileField] private RawImage? nameImage = null;
    [FileField] private RawImage? characterImage = null;
    [FileField] private Text? levelText = null;
    [FileField] private BuildupItem attackItem = null!;
    [FileField] private BuildupItem speedItem = null!;
    [FileField] private BuildupItem defenseItem = null!;
    [FileField] private BuildupItem hitPointItem = null!;
    [FileField] private BuildupItem mindItem = null!;
    [FileField] private CharacterStatus? characterChart = null;
    [FileField] private ItemCheck itemCheck = null!;
    [FileField] private ResultBuildupViewer? resultViewer = null;
    [FileField] private GameObject window = null!;
    [FileField] private Button? activeButton = null;
    [FileField] private Button resetButton = null!;
    [FileField] private Button buildupButton = null!;
    [FileField] private Button closingButton = null!;

    private IViewAssetLoader assets = new LookupAssetLoader();
    /// <summary>
    /// Holds the look last painted: null means nothing is painted yet, which differs from both true
    /// and false and so forces the next Update to paint.
    /// </summary>
    private bool? shownUsing;

    public int CharacterId { get; private set; }

    public ItemCheck? ItemCheck => itemCheck;

    public GameObject? Window => window;

    /// <summary>Whether the build-up button shows its usable look.</summary>
    public bool IsBuildUpOn => shownUsing == true;

    /// <summary>
    /// Builds a new array at each read and drops rows that are null, so loops over it need no null
    /// check of their own.
    /// </summary>
    public IEnumerable<BuildupItem> Rows => new[] { attackItem, speedItem, defenseItem, hitPointItem, mindItem }.OfType<BuildupItem>();

    /// <summary>
    /// Throws when no row carries the type, so it can be used only once the rows know their stats.
    /// </summary>
    public BuildupItem Row(ItemType type) => Rows.First(row => row.Type == type);

    /// <summary>
    /// Adds listeners without removing earlier ones, so a second call would make each button act
    /// twice.
    /// </summary>
    public void Initialize(IViewAssetLoader loader, int characterId)
    {
        assets = loader;
        CharacterId = characterId;
        characterChart?.Initialize(characterId);
        attackItem.Initialize(ItemType.Attack, loader, characterId);
        speedItem.Initialize(ItemType.Speed, loader, characterId);
        defenseItem.Initialize(ItemType.Defense, loader, characterId);
        hitPointItem.Initialize(ItemType.HitPoint, loader, characterId);
        mindItem.Initialize(ItemType.Mind, loader, characterId);
        itemCheck.Initialize();
        resultViewer?.Initialize(loader);
        activeButton?.OnClick.AddListener(Open);
        resetButton.OnClick.AddListener(OnReset);
        buildupButton.OnClick.AddListener(OnBuildup);
        closingButton.OnClick.AddListener(Close);
        shownUsing = null;
    }

    /// <summary>
    /// Uses the loader kept by Initialize, so Initialize has to run first; otherwise the pictures
    /// come from the default lookup loader.
    /// </summary>
    public void ChangeCharacter(int characterId)
    {
        CharacterId = characterId;
        ShowFighter(assets, characterId, nameImage, characterImage, levelText);
        characterChart?.Initialize(characterId);
        foreach (var row in Rows)
        {
            row.ChangeItem(characterId);
        }
        itemCheck.SetCharacter(characterId);
    }

    /// <summary>
    /// One row with a step is enough: sliders at 0, 0, 3, 0, 0 give true, and five zeros give
    /// false.
    /// </summary>
    public bool CheckUseItem() => Rows.Any(row => row.GetSliderValue() >= 1);

    public void SetSliderCanSound(bool canSound)
    {
        foreach (var row in Rows)
        {
            row.SetCanSound(canSound);
        }
    }

    public void StartChartAnimation()
    {
        if (characterChart is not null)
        {
            StartCoroutine(characterChart.AnimationIncreaseChart());
        }
    }

    public void CloseResultAction() => SetSliderCanSound(true);

    protected override void Update()
    {
        var usingItems = CheckUseItem();
        // Stops here while the answer is unchanged, so the buttons are painted only on a change.
        if (usingItems == shownUsing)
        {
            return;
        }
        shownUsing = usingItems;
        Paint(buildupButton, usingItems);
        Paint(resetButton, usingItems);
    }

    private void Open()
    {
        window.SetActive(true);
        // Rows go back to their start before the chart animates, so each opening begins without
        // steps left from an earlier visit.
        ResetRows();
        StartChartAnimation();
        SetSliderCanSound(true);
        UISound.PlayOne(SoundIDWork.SEPopupAppeal);
        Bind(closingButton);
    }

    private void OnReset()
    {
        // Paint only changes a colour and the button still takes clicks, so the handler has to
        // test for steps itself.
        if (!CheckUseItem())
        {
            UISound.Play(SoundIDWork.SEPushNGButton);
            return;
        }
        ResetRows();
        UISound.PlayOne(SoundIDWork.SEItemMinus);
    }

    private void OnBuildup()
    {
        // Sliders are silenced before the result opens over this window; CloseResultAction turns
        // their sound on again.
        SetSliderCanSound(false);
        if (!CheckUseItem())
        {
            UISound.Play(SoundIDWork.SEPushNGButton);
            return;
        }
        // The counts go by position as attack, speed, defense, hit point, mind; all are plain
        // integers, so a swapped pair would still compile and raise the wrong stat.
        resultViewer?.OpenViewer(
            CharacterId, Steps(ItemType.Attack), Steps(ItemType.Speed), Steps(ItemType.Defense), Steps(ItemType.HitPoint), Steps(ItemType.Mind), CloseResultAction);
    }

    private void Close()
    {
        window.SetActive(false);
        // Drops steps that were chosen but not committed.
        ResetRows();
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
    }

    private int Steps(ItemType type) => Row(type).GetSliderValue();

    private void ResetRows()
    {
        foreach (var row in Rows)
        {
            row.ResetSlider();
        }
    }

    /// <summary>A build-up window's fighter line: its name picture, its icon and its level.</summary>
    internal static void ShowFighter(IViewAssetLoader assets, int characterId, RawImage? nameImage, RawImage? characterImage, Text? levelText)
    {
        nameImage?.Texture = assets.GetTexture(AssetPathGetting.GetCharacterName(characterId));
        characterImage?.Texture = assets.GetTexture(AssetPathGetting.GetCharacterIcon(characterId));
        levelText?.Content = BuildupRules.Fighter(characterId).Level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Turns the back key off while a call runs, and on again; nothing without the common layer.</summary>
    internal static void SetBackKey(bool enable)
    {
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.SetEnable(enable);
        }
    }

    /// <summary>
    /// Ties the back key to the given button, and does nothing without a button or without the
    /// common layer.
    /// </summary>
    internal static void Bind(Button? button)
    {
        if (button is not null && CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(button);
        }
    }

    internal static void Paint(Button? button, bool isOn)
    {
        // A missing button and a button without a Graphic both fail this pattern, so neither is
        // painted.
        if (button?.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = isOn ? GameTheme.Plain : GameTheme.Unavailable;
        }
    }
}
