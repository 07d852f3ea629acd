/*
 * Checks how drawn prizes become the rows that are revealed and how those rows are sorted for the
 * result. FromDraw and FromTreasureBox build the reveal order, merging duplicates where the gacha
 * type asks for it and moving one rarest row to the front. ResultOrder then sorts revealed rows,
 * and Sold reads the sold cards separately.
 */
using Common.Gasha;
using WebAPI;

namespace Game.Tests.Calls;

public sealed class GashaPrizesTests
{
    /// <summary>
    /// Rows are rarity, id, count. In the first case the two rows of prize 10 merge by id alone
    /// into 2 + 3 = 5 copies with the first row's rarity 3, and then prize 20 with rarity 4 moves
    /// ahead of them.
    /// </summary>
    public static TheoryData<int, (int Rarity, int Id, int Count)[], (int Rarity, int Id, int Count)[]> Draws => new()
    {
        // Duplicates merge into the first row, whatever their rarity or type.
        { 1, [(3, 10, 2), (4, 20, 1), (2, 10, 3)], [(4, 20, 1), (3, 10, 5)] },
        // A gacha listing prizes one by one keeps them apart.
        { 2, [(3, 10, 2), (3, 10, 3)], [(3, 10, 2), (3, 10, 3)] },
        // Only the first of the rarest moves; the others keep their order.
        { 1, [(2, 1, 1), (4, 2, 1), (3, 3, 1), (4, 4, 1)], [(4, 2, 1), (2, 1, 1), (3, 3, 1), (4, 4, 1)] },
        { 2, [(3, 20, 1), (3, 10, 1), (4, 30, 1), (3, 10, 1)], [(4, 30, 1), (3, 20, 1), (3, 10, 1), (3, 10, 1)] },
        // Rarities of 0 or below move nothing.
        { 1, [(0, 1, 1), (-1, 2, 1)], [(0, 1, 1), (-1, 2, 1)] },
        { 1, [], [] },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_draw_merges_duplicates_unless_listed_one_by_one_and_reveals_the_first_rarest_first(
        int gashaType, (int Rarity, int Id, int Count)[] sent, (int Rarity, int Id, int Count)[] revealed)
    {
        var rows = GashaPrizes.FromDraw(gashaType, sent.Select(Prize));

        Assert.Equal(revealed, rows.Select(Row));
    }

    [Fact]
    public void A_treasure_box_with_counts_two_and_three_of_one_prize_reveals_five_in_the_first_ones_place()
    {
        // Prize 50 merges to 5 in the second place, where it first occurs, and then moves to the
        // front as the rarest row.
        var rows = GashaPrizes.FromTreasureBox([Prize((1, 40, 1)), Prize((2, 50, 2)), Prize((1, 60, 1)), Prize((2, 50, 3))]);

        Assert.Equal([(2, 50, 5), (1, 40, 1), (1, 60, 1)], rows.Select(Row));
    }

    [Fact]
    public void The_result_order_is_rarest_first_then_by_prize_id_ties_in_reveal_order()
    {
        // Gacha type 2 keeps both rows of prize 10, and their counts 1 and 2 tell them apart when
        // the tie order is checked.
        var revealed = GashaPrizes.FromDraw(2, [Prize((3, 20, 1)), Prize((3, 10, 1)), Prize((4, 30, 1)), Prize((3, 10, 2))]);

        var result = GashaPrizes.ResultOrder(revealed);

        Assert.Equal([(4, 30, 1), (3, 10, 1), (3, 10, 2), (3, 20, 1)], result.Select(Row));
    }

    [Fact]
    public void Sold_cards_come_in_wire_order_and_a_missing_list_gives_none()
    {
        // The larger id comes first, so sorting by id would break the expected order. The string
        // keys come back as integer ids.
        var sold = GashaPrizes.Sold(new OrderedDictionary<string, int> { ["300102"] = 40, ["300101"] = 15 });

        Assert.Equal([(300102, 40), (300101, 15)], sold.Select(s => (s.SkillID, s.SellsValue)));
        Assert.Empty(GashaPrizes.Sold(null));
    }

    /// <summary>
    /// The prize type is the same for every row, so no case here depends on it.
    /// </summary>
    private static ExecGasha.GetPrizeListItem Prize((int Rarity, int Id, int Count) p) =>
        new() { rarity = p.Rarity, prize_type = 5, prize_id = p.Id, count = p.Count };

    /// <summary>
    /// Reduces a row to a tuple, which compares by value with the tuples of the test tables.
    /// </summary>
    private static (int, int, int) Row(PrizeData row) => (row.Rarity, row.PrizeId, row.Count);
}
