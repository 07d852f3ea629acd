/*
 * Lets the player choose how many steps to buy for one stat and shows what they cost and give. The
 * slider's value is the only store of the chosen steps: buttons, drags and code all change it, and
 * its listener runs ActionSlider, which redraws the texts, minus button and chart from it.
 * Initialize sets the stat and listeners, ChangeItem loads a fighter, and UseItem writes the steps
 * to the records. Free points are shared between stats, so the row asks ItemCheck for them instead
 * of counting them itself.
 */
using System.Globalization;
using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;

namespace CharacterScene;

/// <summary>
/// One stat's row of the build-up window: its item and the count held, a slider of steps up to the limit with minus
/// and plus, the items the steps use and what is left, and the stat previewed on the window's chart.
/// </summary>
public sealed class BuildupItem : Component
{
    [FileField] private ItemCheck? itemCheck = null;
    [FileField] private Text upText = null!;
    [FileField] private Text useItemCountText = null!;
    [FileField] private Text requiredCountText = null!;
    [FileField] private Text itemTotalCountText = null!;
    [FileField] private RawImage itemIcon = null!;
    [FileField] private Button minusButton = null!;
    [FileField] private Button plusButton = null!;
    [FileField] private BuildupSlider itemSlider = null!;
    [FileField] private CharacterStatus? status = null;
    [FileField] private Button itemButton = null!;
    [FileField] private ItemViewer? itemViewer = null;
    [FileField] private BuildupWarningViewer? warningViewer = null;

    private IViewAssetLoader assets = new LookupAssetLoader();
    private int characterId;
    private int currentStatus;
    /// <summary>
    /// The slider value last heard. It goes by reference to SliderSound.Step together with
    /// canSound, so both can change there.
    /// </summary>
    private float beforeValue;
    private bool canSound;
    private BuildupRowItem item = new(0, 1, 1, 0);

    public ItemType Type { get; private set; }

    /// <summary>
    /// The stat gain of the chosen steps, not the resulting stat.
    /// </summary>
    public int BuildupStatus { get; private set; }

    public string UpText => upText.Content;

    public Text? ItemTotalCountText => itemTotalCountText;

    public Text? UseItemCountText => useItemCountText;

    public BuildupSlider? Slider => itemSlider;

    public Button? MinusButton => minusButton;

    public Button? PlusButton => plusButton;

    /// <summary>0 while the fighter's record is missing and the row is left unloaded.</summary>
    public int ItemId => item.ItemId;

    public void Initialize(ItemType type, IViewAssetLoader loader, int characterId)
    {
        Type = type;
        assets = loader;
        itemSlider.OnValueChanged.AddListener(_ => ActionSlider());
        minusButton.OnClick.AddListener(OnMinus);
        plusButton.OnClick.AddListener(OnPlus);
        itemButton.OnClick.AddListener(OnItem);
        ChangeItem(characterId);
        // ChangeItem returns early when there is no record, so this call makes sure the texts and
        // the minus button are still set.
        ActionSlider();
    }

    public void ChangeItem(int characterId)
    {
        this.characterId = characterId;
        // Marks the row as unloaded before the lookup, so the early return below leaves ItemId at
        // 0 instead of the previous fighter's item.
        item = item with { ItemId = 0 };
        if (CharacterBuildupData.Manager.Get(characterId) is not { } record)
        {
            return;
        }
        item = BuildupRowItem.Of(record, Type);
        currentStatus = StatRows.Value(characterId, Type);
        item.ShowItem(assets, itemIcon, requiredCountText);
        itemTotalCountText.Content = Number(item.Held);
        useItemCountText.Content = "0";
        // Set without notifying, because the listener would otherwise run while beforeValue and
        // the maximum still belong to the previous fighter. ActionSlider is called by hand once
        // they are updated.
        itemSlider.SetValueWithoutNotify(0f);
        beforeValue = 0f;
        SetMinusButton(false);
        itemSlider.MaxValue = BuildupRules.GetLimitItemCount(Type, characterId);
        ActionSlider();
    }

    /// <summary>Refreshes the row after any change of the slider, by drag, button or code.</summary>
    public void ActionSlider()
    {
        SliderSound.Step(itemSlider.Value, ref beforeValue, ref canSound);
        var steps = GetSliderValue();
        var usingCount = item.ShowSteps(steps, useItemCountText, upText, itemTotalCountText);
        // At 2 points a step, 3 steps give 6, so a stat of 40 is previewed as 46.
        BuildupStatus = item.UpPoint * steps;
        SetMinusButton(usingCount != 0);
        status?.ChangeChartStatus(Type, currentStatus + BuildupStatus);
    }

    public void SetMinusButton(bool isOn) => BuildupViewer.Paint(minusButton, isOn);

    /// <summary>
    /// A missing itemCheck does not block the lit look, since null differs from false. When isOn is
    /// false the limit is not asked for.
    /// </summary>
    public void SetPlusButton(bool isOn) => BuildupViewer.Paint(plusButton, isOn && itemCheck?.CheckBuildupLimitStatus(Type, characterId, GetSliderValue()) != false);

    public void ResetSlider()
    {
        canSound = false;
        // Set before the slider moves, so the listener sees 0 against 0. SetSliderValue leaves
        // beforeValue alone.
        beforeValue = 0f;
        SetValue(0f);
    }

    public void SetSliderValue(float value)
    {
        canSound = false;
        SetValue(value);
    }

    /// <summary>
    /// Goes by the items held alone; free points are not consulted here.
    /// </summary>
    public void SetMaxItemSlider() => SetValue(ItemSteps);

    public void SetCanSound(bool canSound) => this.canSound = canSound;

    public bool CanSound => canSound;

    public int GetSliderValue() => (int)itemSlider.Value;

    public bool GetIsSliderMove() => itemSlider.IsMove;

    /// <summary>
    /// Counts steps, not items: with 17 held at 5 a step and the slider at 1, the answer is 2.
    /// </summary>
    public int GetRemainingItemCount() => ItemSteps - GetSliderValue();

    public int GetUsingItemCount(int characterId) => BuildupRules.SpentPoints(characterId, Type);

    /// <summary>Writes the committed steps into the records and returns the slider to 0, silently.</summary>
    public void UseItem(int characterId)
    {
        // Must come before the slider returns to 0, as the steps are read from it. The held count
        // in item is read again only by ChangeItem.
        BuildupRules.Apply(characterId, Type, GetSliderValue(), item.ItemId, item.RequiredCount);
        canSound = false;
        SetValue(0f);
    }

    /// <summary>
    /// Whole steps only: 17 items at 5 a step pay for 3, and the 2 left over buy nothing.
    /// </summary>
    private int ItemSteps => item.Held / item.RequiredCount;

    private void SetValue(float value)
    {
        itemSlider.Value = value;
    }

    private void OnMinus()
    {
        if (GetSliderValue() != 0)
        {
            SetValue(GetSliderValue() - 1);
        }
        else
        {
            // At 0 the press still gets an answer, a warning in place of a step.
            Warn(isPlus: false);
        }
    }

    private void OnPlus()
    {
        if (itemCheck is not null && itemCheck.GetRemainingBuildupCount() >= 1
            && itemCheck.CheckBuildupLimitStatus(Type, characterId, GetSliderValue()) && GetRemainingItemCount() > 0)
        {
            // Reached only with a free point, room under the stat's limit and items for one more
            // step. If any is lacking, or itemCheck is missing, the warning opens instead.
            SetValue(GetSliderValue() + 1);
        }
        else
        {
            Warn(isPlus: true);
        }
    }

    /// <summary>
    /// Without itemCheck the free points are reported as 0.
    /// </summary>
    private void Warn(bool isPlus) =>
        warningViewer?.OpenViewer(itemCheck?.GetRemainingBuildupCount() ?? 0, itemSlider.MaxValue, itemSlider.NormalizedValue, isPlus);

    private void OnItem() => BuildupRules.OpenItemDetail(itemViewer, characterId, Type);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
