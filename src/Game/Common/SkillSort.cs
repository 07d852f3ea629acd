using Common.Data;
using Data;
using Data.Master;

namespace Common;

/// <summary>
/// The order of a card list: stable ascending passes, each over the result of the last, so the chosen key comes
/// first and rarity, gauge cost, level, attribute and power break its ties in that order, then the input order.
/// A card's acquisition date compares as ordinal text. The collection's records sort the same way without levels
/// or dates: the chosen key, then rarity, gauge cost, attribute and the power at level 1.
/// </summary>
public static class SkillSort
{
    /// <summary>The owned cards in the order of a sort type 4 to 9; none for any other type.</summary>
    public static IEnumerable<global::Data.Player.Skill>? GetSortSkill(IEnumerable<global::Data.Player.Skill> skillIconList, FilterSortType type)
    {
        ArgumentNullException.ThrowIfNull(skillIconList);
        if (type is < FilterSortType.SortRarity or > FilterSortType.SortGet)
        {
            return null;
        }
        var sorted = skillIconList
            .OrderBy(Power)
            .OrderBy(card => Master(card)?.Attribute ?? 0)
            .OrderBy(card => card.Level)
            .OrderBy(card => Master(card)?.GuageCost ?? 0)
            .OrderBy(card => Master(card)?.Rarity ?? 0);
        return type switch
        {
            FilterSortType.SortRarity => sorted.OrderBy(card => Master(card)?.Rarity ?? 0),
            FilterSortType.SortCost => sorted.OrderBy(card => Master(card)?.GuageCost ?? 0),
            FilterSortType.SortAttribute => sorted.OrderBy(card => Master(card)?.Attribute ?? 0),
            FilterSortType.SortLevel => sorted.OrderBy(card => card.Level),
            FilterSortType.SortPower => sorted.OrderBy(Power),
            _ => sorted.OrderBy(card => card.DateGot ?? string.Empty, StringComparer.Ordinal),
        };
    }

    /// <summary>The collection's records in the order of a sort type 4, 5, 6, 8 or 10; none for any other type.</summary>
    public static IEnumerable<SkillCollection>? GetSortSkillCollection(IEnumerable<SkillCollection> skillIconList, FilterSortType type)
    {
        ArgumentNullException.ThrowIfNull(skillIconList);
        if (type is not (FilterSortType.SortRarity or FilterSortType.SortCost or FilterSortType.SortAttribute or FilterSortType.SortPower or FilterSortType.SortID))
        {
            return null;
        }
        var sorted = skillIconList
            .OrderBy(record => Power(record.SkillID, 1))
            .OrderBy(record => Master(record.SkillID)?.Attribute ?? 0)
            .OrderBy(record => Master(record.SkillID)?.GuageCost ?? 0)
            .OrderBy(record => Master(record.SkillID)?.Rarity ?? 0);
        return type switch
        {
            FilterSortType.SortRarity => sorted.OrderBy(record => Master(record.SkillID)?.Rarity ?? 0),
            FilterSortType.SortCost => sorted.OrderBy(record => Master(record.SkillID)?.GuageCost ?? 0),
            FilterSortType.SortAttribute => sorted.OrderBy(record => Master(record.SkillID)?.Attribute ?? 0),
            FilterSortType.SortPower => sorted.OrderBy(record => Power(record.SkillID, 1)),
            _ => sorted.OrderBy(record => record.CollectionID),
        };
    }

    private static SkillBaseMaster? Master(global::Data.Player.Skill card) => Master(card.SkillID);

    private static SkillBaseMaster? Master(int skillId) => SkillBaseMaster.Manager.Get(skillId);

    private static int Power(global::Data.Player.Skill card) => Power(card.SkillID, card.Level);

    private static int Power(int skillId, int level) =>
        SkillParamsMaster.Manager.Get(skillId, 1) is null ? 0 : BuildUpSkillCalculator.GetSkillPower(skillId, 1, level);
}
