using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using SkillScene.Choices;
using Sound.Data;

namespace SkillScene;

/// <summary>
/// The card list's filter and sort panel: the attribute, rarity and gauge-cost toggles, the level-up toggle, the
/// row of sort buttons of which one is selected, ascending and descending, and clear, OK and cancel. Every choice is
/// kept in the device preferences, so the list comes back as it was left. OK applies and stores the choices; cancel
/// (or the back key) puts the buttons back as they stood when the panel opened. Filtering only hides cards; the
/// display order is the sort's, reversed whole when descending.
/// </summary>
public sealed class FilterSortViewer : Component
{
    /// <summary>The sort buttons in row order; a button's position is what the choice stores.</summary>
    public static readonly IReadOnlyList<FilterSortType> SortRow =
        [FilterSortType.SortRarity, FilterSortType.SortCost, FilterSortType.SortAttribute, FilterSortType.SortLevel, FilterSortType.SortPower, FilterSortType.SortGet];

    [FileField] private FilterSortButton? buttonTemplate = null;
    [FileField] private RectTransform? attributeParent = null;
    [FileField] private RectTransform? rarityParent = null;
    [FileField] private RectTransform? costParent = null;
    [FileField] private RectTransform? levelUpParent = null;
    [FileField] private RectTransform? sortParent = null;
    [FileField] private Button? openButton = null;
    [FileField] private Button? clearButton = null;
    [FileField] private Button? sortUpButton = null;
    [FileField] private Button? sortDownButton = null;
    [FileField] private GameObject? sortUpOnImage = null;
    [FileField] private GameObject? sortDownOnImage = null;
    [FileField] private Button? okButton = null;
    [FileField] private Button? cancelButton = null;
    [FileField] private ChangeViewer? changeViewer = null;

    private readonly List<FilterSortButton> attributeList = [];
    private readonly List<FilterSortButton> rarityList = [];
    private readonly List<FilterSortButton> costList = [];
    private readonly List<FilterSortButton> sortList = [];
    private readonly Dictionary<int, bool> beforeAttributeList = [];
    private readonly Dictionary<int, bool> beforeRarityList = [];
    private readonly Dictionary<int, bool> beforeCostList = [];
    private readonly Dictionary<int, bool> beforeSortList = [];
    private readonly Dictionary<int, bool> beforeLevelUpList = [];
    private FilterSortButton? levelUpButton;
    private FilterSortData? filterSortData;
    private bool isSortUp;
    private bool isClearActive;

    public IReadOnlyList<FilterSortButton> AttributeList => attributeList;

    public IReadOnlyList<FilterSortButton> RarityList => rarityList;

    public IReadOnlyList<FilterSortButton> CostList => costList;

    public IReadOnlyList<FilterSortButton> SortList => sortList;

    public FilterSortButton? LevelUpButton => levelUpButton;

    /// <summary>Ascending order is chosen.</summary>
    public bool IsSortUp => isSortUp;

    /// <summary>Some filter is on, so clear has something to do.</summary>
    public bool IsClearActive => isClearActive;

    public bool IsOpen => GameObject.ActiveSelf;

    public bool IsSortUpShown => sortUpOnImage is { ActiveSelf: true };

    public bool IsSortDownShown => sortDownOnImage is { ActiveSelf: true };

    public Button? OpenButton => openButton;

    public Button? ClearButton => clearButton;

    public Button? SortUpButton => sortUpButton;

    public Button? SortDownButton => sortDownButton;

    public Button? OkButton => okButton;

    public Button? CancelButton => cancelButton;

    /// <summary>Builds the panel from the stored choices, once a visit; the panel stays hidden and nothing is applied yet.</summary>
    public void Initialize()
    {
        filterSortData = FilterSortData.Current();
        filterSortData.Initialize();
        SetFilterIcon();
        SetSortIcon();
        openButton?.OnClick.AddListener(OnOpen);
        clearButton?.OnClick.AddListener(OnClear);
        sortUpButton?.OnClick.AddListener(() => OnOrder(isUp: true));
        sortDownButton?.OnClick.AddListener(() => OnOrder(isUp: false));
        cancelButton?.OnClick.AddListener(OnCancel);
        okButton?.OnClick.AddListener(OnOk);
        ShowOrder(filterSortData.GetIsSortUpDownKey() == 0);
        CheckClearButton();
    }

    /// <summary>Stores the choices, then stands the list's icons in the sort's order and shows those that pass the filter.</summary>
    public void FilterSortIconList()
    {
        if (changeViewer is null)
        {
            return;
        }
        SaveFilterSortKey();
        var filter = new SkillFilter(attributeList, rarityList, costList, levelUpButton);
        var type = sortList.FirstOrDefault(button => button.IsOn)?.Type ?? FilterSortType.None;
        var all = changeViewer.GetAllSkill();
        var order = type == FilterSortType.None ? all : SkillSort.GetSortSkill(all, type) ?? all;
        changeViewer.SortSkillIconList(isSortUp ? order : order.Reverse());
        changeViewer.FilterSkillIconList(filter.GetFilterSkill(changeViewer.GetAllSkill()));
        changeViewer.SetActiveSkillIconList();
    }

    /// <summary>The three masks, the level-up switch, the selected sort's position (kept when none is selected) and the order.</summary>
    public void SaveFilterSortKey()
    {
        if (filterSortData is null)
        {
            return;
        }
        filterSortData.SetAttributeKeyList(attributeList.Select(button => button.IsOn));
        filterSortData.SetRarityKeyList(rarityList.Select(button => button.IsOn));
        filterSortData.SetCostKeyList(costList.Select(button => button.IsOn));
        filterSortData.SetIsSkillBuildUpKey(levelUpButton is { IsOn: true } ? 1 : 0);
        if (sortList.FirstOrDefault(button => button.IsOn) is { } sort)
        {
            filterSortData.SetSortKey(sort.Cost);
        }
        filterSortData.SetIsSortUpDownKey(isSortUp ? 0 : 1);
        filterSortData.Save();
    }

    /// <summary>Clear is active while any filter is on (the sort and the order do not count), its button white, else grey.</summary>
    public void CheckClearButton()
    {
        isClearActive = FilterButtons().Any(button => button.IsOn);
        TintClear();
    }

    public void SetFilterIcon()
    {
        if (filterSortData is null)
        {
            return;
        }
        AddGroup(attributeList, FilterSortType.Attribute, attributeParent, filterSortData.GetAttributeKeyList());
        AddGroup(rarityList, FilterSortType.Rarity, rarityParent, filterSortData.GetRarityKeyList());
        AddGroup(costList, FilterSortType.Cost, costParent, filterSortData.GetCostKeyList());
        levelUpButton = Create(FilterSortType.LevelUp, 0, levelUpParent);
        if (levelUpButton is not null)
        {
            levelUpButton.SetIsOn(filterSortData.GetBuildUpKey() == 1);
            levelUpButton.PushEvent.AddListener(OnFilterTap(levelUpButton));
        }
    }

    /// <summary>The six sort buttons; the first whose position is the stored choice is selected, none when no position matches.</summary>
    public void SetSortIcon()
    {
        if (filterSortData is null)
        {
            return;
        }
        var stored = filterSortData.GetSortKey();
        for (var position = 0; position < SortRow.Count; position++)
        {
            if (Create(SortRow[position], position, sortParent) is not { } button)
            {
                continue;
            }
            sortList.Add(button);
            button.PushEvent.AddListener(() =>
            {
                ReleaseSortButton();
                button.SwitchIsOn();
            });
        }
        sortList.FirstOrDefault(button => button.Cost == stored)?.SetIsOn(true);
    }

    public void ReleaseSortButton()
    {
        foreach (var button in sortList)
        {
            button.ReleaseIsOn();
        }
    }

    /// <summary>Records each button's state by its value, replacing what the map held.</summary>
    public static void SetFilterSortDictionary(Dictionary<int, bool> dictionary, IEnumerable<FilterSortButton> buttonList)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        ArgumentNullException.ThrowIfNull(buttonList);
        dictionary.Clear();
        foreach (var button in buttonList)
        {
            dictionary[button.Cost] = button.IsOn;
        }
    }

    /// <summary>Puts each button the map records back in its recorded state and leaves the others.</summary>
    public static void SetFilterSortButtonIsOn(Dictionary<int, bool> dictionary, IEnumerable<FilterSortButton> buttonList)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        ArgumentNullException.ThrowIfNull(buttonList);
        foreach (var button in buttonList)
        {
            if (dictionary.TryGetValue(button.Cost, out var isOn))
            {
                button.SetIsOn(isOn);
            }
        }
    }

    private IEnumerable<FilterSortButton> FilterButtons() =>
        attributeList.Concat(rarityList).Concat(costList).Concat(LevelUpButtons());

    private IEnumerable<FilterSortButton> LevelUpButtons() => levelUpButton is null ? [] : [levelUpButton];

    private void AddGroup(List<FilterSortButton> list, FilterSortType type, RectTransform? parent, IReadOnlyList<bool> stored)
    {
        for (var i = 0; i < stored.Count; i++)
        {
            if (Create(type, i + 1, parent) is not { } button)
            {
                continue;
            }
            button.SetIsOn(stored[i]);
            button.PushEvent.AddListener(OnFilterTap(button));
            list.Add(button);
        }
    }

    private Action OnFilterTap(FilterSortButton button) => () =>
    {
        button.SwitchIsOn();
        CheckClearButton();
    };

    private FilterSortButton? Create(FilterSortType type, int cost, RectTransform? parent)
    {
        if (buttonTemplate is null)
        {
            return null;
        }
        var copy = GameObject.Instantiate(buttonTemplate.GameObject, parent ?? Transform, worldPositionStays: false);
        copy.SetActive(true);
        var button = copy.GetComponent<FilterSortButton>() ?? throw new InvalidOperationException("The button template is not a filter and sort button.");
        button.Initialize(type, cost);
        return button;
    }

    private void OnOpen()
    {
        SetFilterSortDictionary(beforeAttributeList, attributeList);
        SetFilterSortDictionary(beforeRarityList, rarityList);
        SetFilterSortDictionary(beforeCostList, costList);
        SetFilterSortDictionary(beforeSortList, sortList);
        SetFilterSortDictionary(beforeLevelUpList, LevelUpButtons());
        GameObject.SetActive(true);
        if (cancelButton is not null && CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(cancelButton);
        }
    }

    private void OnClear()
    {
        if (!isClearActive)
        {
            UISound.Play(SoundIDWork.SEPushNGButton);
            return;
        }
        foreach (var button in FilterButtons())
        {
            button.ReleaseIsOn();
        }
        UISound.Play(SoundIDWork.SECancel);
        isClearActive = false;
        TintClear();
    }

    private void OnOrder(bool isUp)
    {
        ShowOrder(isUp);
        UISound.Play(SoundIDWork.SETabPush);
    }

    // Cancel puts the buttons back and, with them, the clear button's state; the order stays as last chosen and is
    // stored at the next application.
    private void OnCancel()
    {
        SetFilterSortButtonIsOn(beforeAttributeList, attributeList);
        SetFilterSortButtonIsOn(beforeRarityList, rarityList);
        SetFilterSortButtonIsOn(beforeCostList, costList);
        SetFilterSortButtonIsOn(beforeSortList, sortList);
        SetFilterSortButtonIsOn(beforeLevelUpList, LevelUpButtons());
        CheckClearButton();
        GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }

    private void OnOk()
    {
        FilterSortIconList();
        GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEOK);
    }

    private void ShowOrder(bool isUp)
    {
        isSortUp = isUp;
        sortUpOnImage?.SetActive(isUp);
        sortDownOnImage?.SetActive(!isUp);
    }

    private void TintClear()
    {
        if (clearButton?.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = isClearActive ? GameTheme.Plain : GameTheme.Unavailable;
        }
    }
}
