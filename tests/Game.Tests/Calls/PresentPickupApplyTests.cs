/*
 * Checks what PresentPickup.Apply changes on the player and in Item.Manager, and which reload
 * flags it returns for the rest. The Pickup and Received helpers build a server answer and pass it
 * through PresentPickup.Read, as Apply works on the result of that reading. Whether items are
 * added locally depends on the claim type: a single present is, a pickup of all is not.
 */
using Data;
using Data.Master;
using Data.Player;
using Present;
using WebAPI;
using static Game.Tests.Master.MasterItems;

namespace Game.Tests.Calls;

/// <summary>What a pickup changes in the local records and what it leaves to a reload from the server.</summary>
public sealed class PresentPickupApplyTests : WorldTest
{
    [Fact]
    public void Currency_raises_the_total_and_the_free_part_alike_and_received_points_add_up_while_the_sale_is_left_to_its_notice()
    {
        // Category 1 adds 50 to the total and the free part, giving 150 and 110, and leaves the
        // paid 40 alone. Category 2 adds 500 points to 1000. The sale of 30 is not added, or the
        // points would be 1530.
        var player = new PlayerData { Stones = 100, FreeStones = 60, ChargesStones = 40, SkillPoint = 1000 };
        var pickup = Pickup(
            null,
            new() { sales_list = new() { ["1"] = new() { sales_value = 30 } } },
            Received(1, 0, 50), Received(2, 0, 500));

        var reloads = pickup.Apply(player, PresentClaim.AllType, null);

        Assert.Equal((150, 110, 40, 1500), (player.Stones, player.FreeStones, player.ChargesStones, player.SkillPoint));
        Assert.Equal(PresentReloads.None, reloads);
    }

    [Fact]
    public void A_single_item_present_adds_its_count_to_the_held_item_or_creates_it_from_the_catalogue()
    {
        // The second present is an item the player does not hold, so its name has to come from
        // this catalogue entry. The marker [n] in the name becomes a line break.
        ItemMaster.Manager.Add(ItemMaster.CreateFrom(Decode<GetMasterData.MstItemItem>(("mi_id", 5102002), ("mi_name", "回復薬[n]（大）"), ("mi_category", 2))));
        Item.Manager.Add(new Item { ItemID = 5102001, Count = 2 });
        var player = new PlayerData();

        // A single claim also passes the present that was claimed, where a claim of all passes
        // null. The 2 held and 3 received make 5.
        Pickup(null, new(), Received(8, 5102001, 3)).Apply(player, PresentClaim.OneType, new() { Category = 8, ID = 5102001, Num = 3 });
        Pickup(null, new(), Received(8, 5102002, 1)).Apply(player, PresentClaim.OneType, new() { Category = 8, ID = 5102002, Num = 1 });

        Assert.Equal(5, Item.Manager.Get(5102001)!.Count);
        Assert.Equal((1, "回復薬\n（大）"), (Item.Manager.Get(5102002)!.Count, Item.Manager.Get(5102002)!.Name));
    }

    [Fact]
    public void Fighters_cards_and_the_items_of_a_pickup_of_all_are_left_to_reloads()
    {
        var pickup = Pickup(null, new(), Received(4, 100002, 1), Received(5, 300101, 1), Received(8, 5102001, 2), Received(9, 1, 1));

        var reloads = pickup.Apply(new PlayerData(), PresentClaim.AllType, null);

        // Four received rows give three flags, so the row of category 9 adds none of its own.
        Assert.Equal(PresentReloads.Characters | PresentReloads.SkillCards | PresentReloads.Items, reloads);
        // The item must not be created locally, since the Items flag already leaves it to the
        // reload.
        Assert.Null(Item.Manager.Get(5102001));
    }

    private static PresentPickup Pickup(Exception? error, ReceivePresent.ResponseParams response, params ReceivePresent.ReceivedListItem[] received)
    {
        // Received rows travel in a map of maps. All go under one outer key with their position as
        // inner key, and the response keeps the sales list the caller gave it.
        response.received_list = new() { ["1"] = new(received.Select((r, i) => KeyValuePair.Create(i.ToString(System.Globalization.CultureInfo.InvariantCulture), r))) };
        return PresentPickup.Read(error, response);
    }

    private static ReceivePresent.ReceivedListItem Received(int category, int id, int num) => new() { category = category, id = id, num = num };
}
