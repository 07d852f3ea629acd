using Data;
using Data.Player;
using GashaMovie;

namespace Game.Tests.Calls;

public sealed class GashaCostTests : WorldTest
{
    [Theory]
    [InlineData(1, false, 2700, 5)]
    [InlineData(2, false, 2700, 5)]
    [InlineData(4, false, 2700, 5)]
    [InlineData(3, false, 3000, 2)]
    [InlineData(1, true, 3000, 5)]
    [InlineData(3, true, 3000, 5)]
    public void A_draw_is_paid_in_currency_for_types_one_two_and_four_else_with_its_ticket_and_a_redraw_pays_nothing_here(
        int costType, bool redraw, int stonesAfter, int ticketsAfter)
    {
        var player = new PlayerData { Stones = 3000, FreeStones = 1000 };
        Item.Manager.Add(new Item { ItemID = 6100001, Count = 5 });
        var cost = costType == 3 ? 3 : 300;

        GashaCost.TakeLocally(player, Item.Manager, costType, 6100001, cost, redraw);

        Assert.Equal((stonesAfter, 1000, ticketsAfter), (player.Stones, player.FreeStones, Item.Manager.Get(6100001)!.Count));
    }

    [Fact]
    public void A_ticket_the_player_no_longer_holds_changes_nothing_locally()
    {
        var player = new PlayerData { Stones = 3000 };

        GashaCost.TakeLocally(player, Item.Manager, 3, 6100002, 1, false);

        Assert.Equal(3000, player.Stones);
        Assert.Null(Item.Manager.Get(6100002));
    }
}
