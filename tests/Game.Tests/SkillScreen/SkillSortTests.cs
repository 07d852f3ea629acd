using Data.Master;
using SkillScene;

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
            Make(1, rarity: 2, cost: 3, attribute: 1, level: 1, "2026-01-02"),
            Make(2, rarity: 1, cost: 5, attribute: 0, level: 3, "2026-01-10"),
            Make(3, rarity: 2, cost: 1, attribute: 2, level: 2, "2026-01-01"),
            Make(4, rarity: 1, cost: 5, attribute: 0, level: 3, "2026-01-03"),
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

    private static Data.Player.Skill Make(int id, int rarity, int cost, int attribute, int level, string got)
    {
        var card = Card(id, level);
        var master = SkillBaseMaster.Manager.Get(id)!;
        (master.Rarity, master.GuageCost, master.Attribute) = (rarity, cost, attribute);
        card.DateGot = got;
        return card;
    }
}
