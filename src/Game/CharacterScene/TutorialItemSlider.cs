using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;

namespace CharacterScene;

/// <summary>
/// One stat row of the lecture's one-point build-up: the row of the build-up window without its item detail,
/// warnings or chart preview. Plus acts only while no row holds a step, minus never warns.
/// </summary>
public sealed class TutorialItemSlider : Component
{
    [FileField] private TutorialItemCheck itemCheck = null!;
    [FileField] private Text upText = null!;
    [FileField] private Text useItemCountText = null!;
    [FileField] private Text requiredCountText = null!;
    [FileField] private Text itemTotalCountText = null!;
    [FileField] private RawImage itemIcon = null!;
    [FileField] private Button minusButton = null!;
    [FileField] private Button plusButton = null!;
    [FileField] private BuildupSlider itemSlider = null!;

    private IViewAssetLoader assets = new LookupAssetLoader();
    private float beforeValue;
    private BuildupRowItem item = new(0, 1, 1, 0);

    public ItemType Type { get; private set; }

    public bool CanSound { get; set; }

    /// <summary>The stat the committed steps add, in raw points.</summary>
    public int BuildupStatus { get; private set; }

    public BuildupSlider? Slider => itemSlider;

    public Button? MinusButton => minusButton;

    public Button? PlusButton => plusButton;

    public void Initialize(ItemType type, IViewAssetLoader loader, int characterId)
    {
        Type = type;
        assets = loader;
        itemSlider.OnValueChanged.AddListener(_ => ActionSlider());
        minusButton.OnClick.AddListener(OnMinus);
        plusButton.OnClick.AddListener(OnPlus);
        ChangeItem(characterId);
    }

    public void ChangeItem(int characterId)
    {
        if (CharacterBuildupData.Manager.Get(characterId) is not { } record)
        {
            return;
        }
        item = BuildupRowItem.Of(record, Type);
        item.ShowItem(assets, itemIcon, requiredCountText);
        ResetSlider();
        CanSound = true;
        itemSlider.MaxValue = itemCheck.GetLimitItemCount(Type, characterId);
        ActionSlider();
    }

    /// <summary>Refreshes the row after any change of the slider, by drag, button or code.</summary>
    public void ActionSlider()
    {
        var canSound = CanSound;
        SliderSound.Step(itemSlider.Value, ref beforeValue, ref canSound, anyFall: true);
        CanSound = canSound;
        var steps = GetSliderValue();
        var usingCount = item.ShowSteps(steps, useItemCountText, upText, itemTotalCountText);
        BuildupStatus = item.UpPoint * steps;
        SetMinusButton(usingCount != 0);
    }

    public void SetMinusButton(bool isOn) => BuildupViewer.Paint(minusButton, isOn);

    public void ResetSlider()
    {
        CanSound = false;
        beforeValue = 0f;
        SetSliderValue(0f);
    }

    public void SetSliderValue(float value)
    {
        itemSlider.Value = value;
    }

    public int GetSliderValue() => (int)itemSlider.Value;

    public bool GetIsSliderMove() => itemSlider.IsMove;

    /// <summary>Writes the committed steps into the records and returns the slider to 0, silently.</summary>
    public void UseItem(int characterId)
    {
        BuildupRules.Apply(characterId, Type, GetSliderValue(), item.ItemId, item.RequiredCount);
        CanSound = false;
        SetSliderValue(0f);
        beforeValue = 0f;
    }

    private void OnMinus()
    {
        SetSliderValue(Math.Max(0, GetSliderValue() - 1));
        itemCheck.CheckIsBuildup();
    }

    private void OnPlus()
    {
        if (itemCheck is not { IsBuildup: true })
        {
            return;
        }
        SetSliderValue(GetSliderValue() + 1);
        itemCheck.CheckIsBuildup();
    }
}
