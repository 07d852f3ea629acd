/*
 * Runs GashaCost.TakeLocally against a player and the shared Item.Manager, then compares the
 * currency total, its free and paid parts and the tickets left. The cases cross the cost type, the
 * gacha type and the redraw flag, and a last one uses a ticket that is not held.
 */
using Common.Gasha;
using Data;
using Data.Player;

namespace Game.Tests.Calls;

public sealed class GashaCostTests : WorldTest
{
    /// <summary>
    /// With a price of 300 the 200 free go first and the other 100 come from the paid part, leaving
    /// 2700, 0 and 2700. With cost type 3 the price is 3 tickets, so 5 become 2 and the currency
    /// stays.
    /// </summary>
    [Theory]
    // cost type, gacha type, redraw: currency total, free and paid parts, tickets after
    [InlineData(1, 1, false, 2700, 0, 2700, 5)]
    [InlineData(2, 1, false, 2700, 0, 2700, 5)]
    [InlineData(4, 1, false, 2700, 0, 2700, 5)]
    [InlineData(3, 1, false, 3000, 200, 2800, 2)]
    [InlineData(1, 1, true, 3000, 200, 2800, 5)]
    [InlineData(3, 1, true, 3000, 200, 2800, 5)]
    // Unpriced: nothing for cost type 1, the price all the same for the others.
    [InlineData(1, 5, false, 3000, 200, 2800, 5)]
    [InlineData(1, 6, false, 3000, 200, 2800, 5)]
    [InlineData(2, 6, false, 2700, 0, 2700, 5)]
    public void A_draw_is_paid_in_currency_free_part_first_or_with_its_ticket_and_a_redraw_or_free_gacha_pays_nothing_here(
        int costType, int gashaType, bool redraw, int stones, int free, int charges, int tickets)
    {
        var player = new PlayerData { Stones = 3000, FreeStones = 200, ChargesStones = 2800 };
        Item.Manager.Add(new Item { ItemID = 6100001, Count = 5 });
        // The ticket id is set in every row, so tickets taken for a currency draw would show up in
        // the count.
        var gasha = new GashaList { CostType = costType, CostID = 6100001, Cost = costType == 3 ? 3 : 300, GashaType = gashaType };

        GashaCost.TakeLocally(player, Item.Manager, gasha, redraw);

        Assert.Equal((stones, free, charges, tickets), (player.Stones, player.FreeStones, player.ChargesStones, Item.Manager.Get(6100001)!.Count));
    }

    [Fact]
    public void A_ticket_the_player_no_longer_holds_changes_nothing_locally()
    {
        var player = new PlayerData { Stones = 3000 };

        // Item 6100002 was never added. The call must not throw, charge currency instead or create
        // the item.
        GashaCost.TakeLocally(player, Item.Manager, new GashaList { CostType = 3, CostID = 6100002, Cost = 1 }, false);

        Assert.Equal(3000, player.Stones);
        Assert.Null(Item.Manager.Get(6100002));
    }
}
