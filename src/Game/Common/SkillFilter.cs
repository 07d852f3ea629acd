using Common.Data;
using CommonUI;
using Data;
using Data.Master;
using Owned = Data.Player;

namespace Common;

/// <summary>
/// The filter of a card list over the panel's buttons: the attribute, rarity and gauge-cost groups, then on the
/// skill screen the level-up button. Groups combine as AND and the buttons of one group as OR; a group with no
/// button on lets every card through. A group's result stands button by button in panel order, each button's cards
/// in input order, so two buttons on in one group regroup the input. The collection's form filters its records by
/// the three groups alone.
/// </summary>
public sealed class SkillFilter
{
    private readonly IReadOnlyList<FilterSortButton> attributeList;
    private readonly IReadOnlyList<FilterSortButton> rarityList;
    private readonly IReadOnlyList<FilterSortButton> costList;
    private readonly FilterSortButton? levelUpButton;

    public SkillFilter(IReadOnlyList<FilterSortButton> attributeList, IReadOnlyList<FilterSortButton> rarityList, IReadOnlyList<FilterSortButton> costList, FilterSortButton? levelUpButton = null)
    {
        ArgumentNullException.ThrowIfNull(attributeList);
        ArgumentNullException.ThrowIfNull(rarityList);
        ArgumentNullException.ThrowIfNull(costList);
        this.attributeList = attributeList;
        this.rarityList = rarityList;
        this.costList = costList;
        this.levelUpButton = levelUpButton;
    }

    /// <summary>The owned cards that pass every group and, when its button is on, can be levelled up now.</summary>
    public IReadOnlyList<Owned.Skill> GetFilterSkill(IEnumerable<Owned.Skill> skillList)
    {
        ArgumentNullException.ThrowIfNull(skillList);
        var passed = Groups(skillList.ToList(), card => card.SkillID);
        if (levelUpButton is not { IsOn: true })
        {
            return passed;
        }
        var points = PlayerData.Manager.Get()?.SkillPoint ?? 0;
        return [.. passed.Where(card => SkillStock.Of(card, points).IsLevelUp)];
    }

    /// <summary>The collection's records that pass the three groups.</summary>
    public IReadOnlyList<SkillCollection> GetFilterSkill(IEnumerable<SkillCollection> skillList)
    {
        ArgumentNullException.ThrowIfNull(skillList);
        return Groups(skillList.ToList(), record => record.SkillID);
    }

    /// <summary>The owned cards that pass one group.</summary>
    public static IReadOnlyList<Owned.Skill> TypeFilterSkill(IReadOnlyList<Owned.Skill> skillList, IReadOnlyList<FilterSortButton> buttonList) =>
        Group(skillList, buttonList, card => card.SkillID);

    /// <summary>The collection's records that pass one group.</summary>
    public static IReadOnlyList<SkillCollection> TypeFilterSkill(IReadOnlyList<SkillCollection> skillList, IReadOnlyList<FilterSortButton> buttonList) =>
        Group(skillList, buttonList, record => record.SkillID);

    private List<T> Groups<T>(List<T> input, Func<T, int> skillId) =>
        Group(Group(Group(input, attributeList, skillId), rarityList, skillId), costList, skillId);

    private static List<T> Group<T>(IReadOnlyList<T> input, IReadOnlyList<FilterSortButton> buttonList, Func<T, int> skillId)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(buttonList);
        var isOn = false;
        var result = new List<T>();
        foreach (var button in buttonList.Where(button => button.IsOn))
        {
            isOn = true;
            result.AddRange(input.Where(card => Selects(button, SkillBaseMaster.Manager.Get(skillId(card)))));
        }
        return isOn ? result : [.. input];
    }

    private static bool Selects(FilterSortButton button, SkillBaseMaster? card) => card is not null && button.Type switch
    {
        FilterSortType.Attribute => card.Attribute == (button.Cost == 4 ? 0 : button.Cost),
        FilterSortType.Rarity => card.Rarity == button.Cost,
        FilterSortType.Cost => card.GuageCost == button.Cost,
        _ => false,
    };
}
