using Common;
using Common.Choices;
using Engine;
using Engine.Content;
using Engine.Device;
using Engine.UI;
using Orvik.SceneManagement;
using Sound.Data;

namespace CommonUI.DeckEditor;

/// <summary>
/// The card list's filter and sort panel: the shared groups with the level-up toggle, and a row of six sort buttons.
/// Every choice is kept in the device preferences, so the list comes back as it was left. OK applies and stores the
/// choices; cancel (or the back key) puts the buttons back as they stood when the panel opened. Filtering only hides
/// cards; the display order is the sort's, reversed whole when descending.
/// </summary>
public sealed class FilterSortViewer : FilterSortPanel
{
    /// <summary>The sort buttons in row order; a button's position is what the choice stores.</summary>
    public static readonly IReadOnlyList<FilterSortType> SortRow =
        [FilterSortType.SortRarity, FilterSortType.SortCost, FilterSortType.SortAttribute, FilterSortType.SortLevel, FilterSortType.SortPower, FilterSortType.SortGet];

    [FileField] private RectTransform levelUpParent = null!;
    [FileField] private ChangeViewer? changeViewer = null;

    [Service] private Preferences preferences = null!;

    private FilterSortButton? levelUpButton;
    private FilterSortData? filterSortData;

    public FilterSortButton? LevelUpButton => levelUpButton;

    protected override IReadOnlyList<FilterSortType> SortTypes => SortRow;

    protected override IEnumerable<FilterSortButton> OwnFilterButtons => levelUpButton is null ? [] : [levelUpButton];

    /// <summary>Builds the panel from the stored choices, once a visit; the panel stays hidden and nothing is applied yet.</summary>
    public void Initialize()
    {
        filterSortData = new FilterSortData(preferences);
        filterSortData.Initialize();
        BuildPanel(filterSortData.GetAttributeKeyList(), filterSortData.GetRarityKeyList(), filterSortData.GetCostKeyList(), filterSortData.GetSortKey(), filterSortData.GetIsSortUpDownKey() == 0);
    }

    /// <summary>Stores the choices, then stands the list's icons in the sort's order and shows those that pass the filter.</summary>
    public void FilterSortIconList()
    {
        if (changeViewer is null)
        {
            return;
        }
        SaveFilterSortKey();
        var filter = new SkillFilter(AttributeList, RarityList, CostList, levelUpButton);
        var type = SelectedSort;
        var all = changeViewer.GetAllSkill();
        var order = type == FilterSortType.None ? all : SkillSort.GetSortSkill(all, type) ?? all;
        changeViewer.SortSkillIconList(IsSortUp ? order : order.Reverse());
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
        filterSortData.SetAttributeKeyList(AttributeList.Select(button => button.IsOn));
        filterSortData.SetRarityKeyList(RarityList.Select(button => button.IsOn));
        filterSortData.SetCostKeyList(CostList.Select(button => button.IsOn));
        filterSortData.SetIsSkillBuildUpKey(levelUpButton is { IsOn: true } ? 1 : 0);
        if (SelectedSortPosition is { } position)
        {
            filterSortData.SetSortKey(position);
        }
        filterSortData.SetIsSortUpDownKey(IsSortUp ? 0 : 1);
        filterSortData.Save();
    }

    protected override void AddOwnFilterButtons()
    {
        levelUpButton = Create(FilterSortType.LevelUp, 0, levelUpParent);
        if (levelUpButton is not null && filterSortData is not null)
        {
            levelUpButton.SetIsOn(filterSortData.GetBuildUpKey() == 1);
            levelUpButton.PushEvent.AddListener(OnFilterTap(levelUpButton));
        }
    }

    protected override void OnOk()
    {
        FilterSortIconList();
        GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEOK);
    }
}
