using Common;
using Common.Data;
using Data.Master;

namespace Game.Tests.SkillScreen;

/// <summary>
/// The card list's order over four cards given in id order: 1 (R, cost 3, attribute 1, level 1, got 2026-01-02),
/// 2 (N, cost 5, attribute 0, level 3, got 2026-01-10), 3 (R, cost 1, attribute 2, level 2, got 2026-01-01) and
/// 4 (N, cost 5, attribute 0, level 3, got 2026-01-03); cards 2 and 4 differ in their date alone.
/// </summary>
public sealed class SkillSortTests : SkillScreenTest
{
    private readonly List<Data.Player.Skill> cards;

    public SkillSortTests()
    {
        SkillRarityMaster.Manager.Add(new SkillRarityMaster { Rarity = 2, MaxLevel = Cap, ExpPatternID = Pattern });
        cards =
        [
            CardOf(1, rarity: 2, cost: 3, attribute: 1, level: 1, "2026-01-02"),
            CardOf(2, rarity: 1, cost: 5, attribute: 0, level: 3, "2026-01-10"),
            CardOf(3, rarity: 2, cost: 1, attribute: 2, level: 2, "2026-01-01"),
            CardOf(4, rarity: 1, cost: 5, attribute: 0, level: 3, "2026-01-03"),
        ];
    }

    [Theory]
    [InlineData(FilterSortType.SortRarity, new[] { 2, 4, 3, 1 })]
    [InlineData(FilterSortType.SortCost, new[] { 3, 1, 2, 4 })]
    [InlineData(FilterSortType.SortAttribute, new[] { 2, 4, 1, 3 })]
    [InlineData(FilterSortType.SortLevel, new[] { 1, 3, 2, 4 })]
    [InlineData(FilterSortType.SortPower, new[] { 1, 3, 2, 4 })]
    [InlineData(FilterSortType.SortGet, new[] { 3, 1, 4, 2 })]
    public void Each_sort_orders_by_its_key_then_rarity_cost_level_attribute_power_and_the_input_order(FilterSortType type, int[] order)
    {
        Assert.Equal(order, SkillSort.GetSortSkill(cards, type)!.Select(card => card.SkillID));
    }

    [Fact]
    public void Descending_reverses_the_whole_order_ties_included_and_a_type_outside_the_sorts_gives_none()
    {
        Assert.Equal([1, 3, 4, 2], SkillSort.GetSortSkill(cards, FilterSortType.SortRarity)!.Reverse().Select(card => card.SkillID));
        Assert.Null(SkillSort.GetSortSkill(cards, FilterSortType.None));
        Assert.Null(SkillSort.GetSortSkill(cards, FilterSortType.SortID));
    }

    /// <summary>
    /// Four collection records, numbers 3, 1, 4, 2, of cards 11 (R, cost 2, attribute 3, power 160), 12 (N, cost 4,
    /// attribute 1, power 150), 13 (N, cost 2, attribute 1, power 100) and 14 (SSR, cost 2, attribute 0, power 130).
    /// </summary>
    [Theory]
    [InlineData(FilterSortType.SortRarity, new[] { 13, 12, 11, 14 })]
    [InlineData(FilterSortType.SortCost, new[] { 13, 11, 14, 12 })]
    [InlineData(FilterSortType.SortAttribute, new[] { 14, 13, 12, 11 })]
    [InlineData(FilterSortType.SortPower, new[] { 13, 14, 12, 11 })]
    [InlineData(FilterSortType.SortID, new[] { 12, 14, 11, 13 })]
    [InlineData(FilterSortType.SortLevel, null)]
    [InlineData(FilterSortType.SortGet, null)]
    public void The_collection_s_records_sort_by_the_chosen_key_then_rarity_cost_attribute_and_power_at_level_1(FilterSortType type, int[]? order)
    {
        SkillRarityMaster.Manager.Add(new SkillRarityMaster { Rarity = 4, MaxLevel = Cap, ExpPatternID = Pattern });
        (int Number, int Card, int Rarity, int Cost, int Attribute, int Power)[] rows = [(3, 11, 2, 2, 3, 160), (1, 12, 1, 4, 1, 150), (4, 13, 1, 2, 1, 100), (2, 14, 4, 2, 0, 130)];
        foreach (var row in rows)
        {
            // A level the collection must not read: its power is always the one at level 1.
            CardOf(row.Card, row.Rarity, row.Cost, row.Attribute, level: 9);
            SkillParamsMaster.Manager.Get(row.Card, 1)!.InitParameter = row.Power;
        }
        var records = rows.Select(row => new SkillCollection { CollectionID = row.Number, SkillID = row.Card, Status = 1 });

        Assert.Equal(order, SkillSort.GetSortSkillCollection(records, type)?.Select(record => record.SkillID));
    }
}
