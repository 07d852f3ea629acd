using System.Globalization;
using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace CommonUI;

/// <summary>
/// One toggle of a card list's filter and sort panel: what it filters or sorts by, its value (the attribute, rarity
/// or gauge cost it selects, 0 for the level-up filter, its position in the row for a sort), its label and its
/// selected look, shown exactly while it is on. A tap sounds by the state before it (cancel when it was on, decide
/// when it was off), then raises <see cref="PushEvent"/>, to which the panel attaches what the tap does.
/// </summary>
public sealed class FilterSortButton : Component
{
    public const string SpecialLabel = "特殊";
    public const string LevelUpLabel = "可能のみ";

    [FileField] private Button onButton = null!;
    [FileField] private Text text = null!;
    [FileField] private GameObject buttonOnImage = null!;

    public FilterSortType Type { get; private set; } = FilterSortType.None;

    public int Cost { get; private set; }

    public bool IsOn { get; private set; }

    public UIEvent PushEvent { get; } = new();

    public string Label => text.Content;

    public bool IsOnImageShown => buttonOnImage.ActiveSelf;

    public Button? OnButton => onButton;

    public void Initialize(FilterSortType type, int cost)
    {
        Type = type;
        Cost = cost;
        text.Content = LabelOf(type, cost);
        onButton.OnClick.AddListener(OnTap);
        SetButtonOnImage();
    }

    public void SwitchIsOn() => SetIsOn(!IsOn);

    public void SetIsOn(bool isOn)
    {
        IsOn = isOn;
        SetButtonOnImage();
    }

    public void ReleaseIsOn() => SetIsOn(false);

    public void SetButtonOnImage() => buttonOnImage.SetActive(IsOn);

    /// <summary>The label of a button: attribute and rarity names, the cost in figures, the level-up filter's words and the sort names; none past the collection number.</summary>
    public static string LabelOf(FilterSortType type, int cost) => type switch
    {
        FilterSortType.Attribute => cost == 4 ? SpecialLabel : DamageAttribute.GetAttributeName(cost),
        FilterSortType.Rarity => DamageSkillRarityType.GetSkillRarityName(cost),
        FilterSortType.Cost => cost.ToString(CultureInfo.InvariantCulture),
        FilterSortType.LevelUp => LevelUpLabel,
        FilterSortType.SortRarity => "レアリティ",
        FilterSortType.SortCost => "コスト",
        FilterSortType.SortAttribute => "属性",
        FilterSortType.SortLevel => "レベル",
        FilterSortType.SortPower => "威力",
        FilterSortType.SortGet => "入手",
        FilterSortType.SortID => "No",
        _ => string.Empty,
    };

    protected override void OnDestroy() => PushEvent.RemoveAllListeners();

    private void OnTap()
    {
        UISound.Play(IsOn ? SoundIDWork.SECancel : SoundIDWork.SEOK);
        PushEvent.Invoke();
    }
}
