using Data;
using Data.Master;

namespace SkillScene;

/// <summary>
/// The order of a card list: stable ascending passes, each over the result of the last, so the chosen key comes
/// first and rarity, gauge cost, level, attribute and power break its ties in that order, then the input order.
/// A card's acquisition date compares as ordinal text.
/// </summary>
public static class SkillSort
{
    /// <summary>The owned cards in the order of a sort type 4 to 9; none for any other type.</summary>
    public static IEnumerable<Data.Player.Skill>? GetSortSkill(IEnumerable<Data.Player.Skill> skillIconList, FilterSortType type)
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

    private static SkillBaseMaster? Master(Data.Player.Skill card) => SkillBaseMaster.Manager.Get(card.SkillID);

    private static int Power(Data.Player.Skill card) =>
        SkillParamsMaster.Manager.Get(card.SkillID, 1) is null ? 0 : BuildUpSkillCalculator.GetSkillPower(card.SkillID, 1, card.Level);
}
