using System.Collections;
using Collection.Data;
using Common;
using Common.Data;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.Device;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Sound.Data;

namespace Collection;

/// <summary>
/// The card catalogue's filter and sort panel: the shared groups and a row of five sorts (rarity, cost, attribute,
/// power, number). Every change rebuilds the catalogue from all card records: sorted (reversed whole when
/// descending), filtered, kept to owned cards when the owned-only toggle is on, the pictures of the first 30 and the
/// last 15 loaded, then the pages made anew, all under the connecting indicator. The choices are kept in the device
/// preferences; the back key cancels the open panel.
/// </summary>
public sealed class FilterViewer : FilterSortPanel
{
    /// <summary>The sort buttons in row order; a button's position is what the choice stores.</summary>
    public static readonly IReadOnlyList<FilterSortType> SortRow =
        [FilterSortType.SortRarity, FilterSortType.SortCost, FilterSortType.SortAttribute, FilterSortType.SortPower, FilterSortType.SortID];

    [FileField] private HaveFilter? haveFilter = null;
    [FileField] private SkillCollectionViewer? skillViewer = null;

    [Service] private Preferences preferences = null!;

    private IAssetLoader? assets;
    private List<SkillCollection> skillList = [];
    private FilterSortData? filterSortData;

    /// <summary>True while a rebuild runs.</summary>
    public bool IsLoad { get; private set; }

    public HaveFilter? HaveFilter => haveFilter;

    protected override IReadOnlyList<FilterSortType> SortTypes => SortRow;

    /// <summary>Builds the panel from the stored choices over every card record in its own order; the scene then starts the first rebuild.</summary>
    public void Initialize(IAssetLoader loader, List<SkillCollection> records)
    {
        assets = loader ?? throw new ArgumentNullException(nameof(loader));
        skillList = [.. records ?? throw new ArgumentNullException(nameof(records))];
        IsLoad = false;
        filterSortData = new FilterSortData(preferences);
        filterSortData.Initialize();
        BuildPanel(filterSortData.GetAttributeKeyList(), filterSortData.GetRarityKeyList(), filterSortData.GetCostKeyList(), filterSortData.GetSortKey(), filterSortData.GetIsSortUpDownKey() == 0);
        haveFilter?.SetIsHave(filterSortData.GetIsHaveSkillKey() != 0);
    }

    /// <summary>The rebuild routine over the records given at set-up.</summary>
    public IEnumerator FilterCollectionViewer() => Rebuild();

    /// <summary>The records of the list that the player owns, in order.</summary>
    public static List<SkillCollection> GetHaveFilterList(IEnumerable<SkillCollection> records) => [.. records.Where(record => record.IsOwned)];

    /// <summary>The records the choices now pick, in their order.</summary>
    public List<SkillCollection> Choose()
    {
        var type = SelectedSort;
        IEnumerable<SkillCollection> order = type == FilterSortType.None ? skillList : SkillSort.GetSortSkillCollection(skillList, type) ?? skillList;
        if (!IsSortUp)
        {
            order = order.Reverse();
        }
        var chosen = new SkillFilter(AttributeList, RarityList, CostList).GetFilterSkill(order);
        return haveFilter is { IsHave: true } ? GetHaveFilterList(chosen) : [.. chosen];
    }

    /// <summary>The three masks, the selected sort's position (kept when none is selected), the order and the owned-only switch.</summary>
    public void SaveFilterSortKey()
    {
        if (filterSortData is null)
        {
            return;
        }
        filterSortData.SetAttributeKeyList(AttributeList.Select(button => button.IsOn));
        filterSortData.SetRarityKeyList(RarityList.Select(button => button.IsOn));
        filterSortData.SetCostKeyList(CostList.Select(button => button.IsOn));
        if (SelectedSortPosition is { } position)
        {
            filterSortData.SetSortKey(position);
        }
        filterSortData.SetIsSortUpDownKey(IsSortUp ? 0 : 1);
        filterSortData.SetIsHaveSkillKey(haveFilter is { IsHave: true } ? 1 : 0);
        filterSortData.Save();
    }

    protected override void OnOk()
    {
        StartCoroutine(Rebuild());
        UISound.Play(SoundIDWork.SEOK);
    }

    private IEnumerator Rebuild()
    {
        var connecting = CommonModule.Exists ? CommonModule.ShowConnecting() : null;
        IsLoad = true;
        try
        {
            SaveFilterSortKey();
            var chosen = Choose();
            if (assets is not null)
            {
                assets.Add(CollectionPictures.FirstCards(chosen));
                yield return assets.Load();
            }
            skillViewer?.CreateSkillIconList(chosen);
        }
        finally
        {
            IsLoad = false;
            connecting?.Dispose();
        }
        // Last: hiding the panel may end a routine that runs on it.
        GameObject.SetActive(false);
    }
}
