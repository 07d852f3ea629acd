/*
 * Follows the latest draw from the server's answer to the lines shown for it. GashaHistory.Fold
 * adds the answer into two dictionaries owned by the caller, copies per card and sale points per
 * card. GashaHistory.Lines then joins the two and sorts them by a rarity lookup that the caller
 * supplies.
 */
using Common.Gasha;
using WebAPI;

namespace Game.Tests.Calls;

public sealed class GashaHistoryTests
{
    /// <summary>
    /// Cards 300102 and 300104 share rarity 4, which lets the ordering test reach the tie-break by
    /// id.
    /// </summary>
    private static readonly Dictionary<int, int> rarities = new() { [300101] = 1, [300102] = 4, [300103] = 2, [300104] = 4, [300105] = 3 };

    [Fact]
    public void The_latest_draw_adds_up_the_copies_and_the_points_of_each_card_under_every_key()
    {
        // The string keys only number the rows; prize_id decides what is added together. Card
        // 300102 sits under keys 1 and 3 and gives 1 + 3 = 4 copies, and the sales of 300101 give
        // 10 + 15 = 25 points.
        var answer = new GetGashaLatestResult.ResponseParams
        {
            get_prize_list = new()
            {
                ["1"] = new() { prize_id = 300102, count = 1 },
                ["2"] = new() { prize_id = 300101, count = 2 },
                ["3"] = new() { prize_id = 300102, count = 3 },
            },
            over_list = new()
            {
                ["1"] = new() { prize_id = 300101, sales_value = 10 },
                ["2"] = new() { prize_id = 300101, sales_value = 15 },
                ["3"] = new() { prize_id = 300999, sales_value = 5 },
            },
        };
        var prizes = new Dictionary<int, int>();
        var sold = new Dictionary<int, int>();

        GashaHistory.Fold(answer, prizes, sold);

        Assert.Equal(new Dictionary<int, int> { [300102] = 4, [300101] = 2 }, prizes);
        Assert.Equal(new Dictionary<int, int> { [300101] = 25, [300999] = 5 }, sold);
        // Points of a card that is no prize are not shown.
        var lines = GashaHistory.Lines(prizes, sold, id => rarities.GetValueOrDefault(id));
        // A prize without a sale gets null points, not 0. Card 300102 has rarity 4 and so comes
        // before 300101 with rarity 1.
        Assert.Equal([(300102, 4, null), (300101, 2, 25)], lines.Select(line => (line.PrizeId, line.Count, line.SalesValue)));
    }

    [Fact]
    public void Lines_come_rarest_first_and_by_ascending_card_id_within_a_rarity()
    {
        var prizes = new Dictionary<int, int> { [300105] = 1, [300104] = 1, [300101] = 1, [300103] = 1, [300102] = 1 };

        var lines = GashaHistory.Lines(prizes, new Dictionary<int, int>(), id => rarities[id]);

        // By rarity this reads 4, 4, 3, 2, 1, and the two cards of rarity 4 stand in ascending id
        // order.
        Assert.Equal([300102, 300104, 300105, 300103, 300101], lines.Select(line => line.PrizeId));
    }

    [Fact]
    public void A_draw_of_only_surplus_cards_or_none_at_all_gives_no_line()
    {
        var prizes = new Dictionary<int, int>();
        var sold = new Dictionary<int, int>();
        // Only the sales are set, so Fold has to cope with an answer that has no prize list.
        GashaHistory.Fold(new GetGashaLatestResult.ResponseParams { over_list = new() { ["1"] = new() { prize_id = 300101, sales_value = 10 } } }, prizes, sold);
        Assert.Equal((0, 1), (prizes.Count, sold.Count));
        Assert.Empty(GashaHistory.Lines(prizes, sold, _ => 1));

        // The assignments inside the call hand Fold two new dictionaries; with the old ones the
        // sale folded above would still be counted.
        GashaHistory.Fold(new GetGashaLatestResult.ResponseParams(), prizes = [], sold = []);
        Assert.Equal((0, 0), (prizes.Count, sold.Count));
    }
}
