/*
 * Checks QuickBattleResult.Apply by itself, on a typed response and without any routine or server.
 * Apply returns the joined drops, the number of battles and the sales total, and writes the
 * answer's stamina into the player it is given. All of this depends on the drop map being there.
 */
using Common.BattleResult;
using Data;
using WebAPI;

namespace Game.Tests.Result;

public sealed class QuickBattleResultTests
{
    [Fact]
    public void The_runs_drops_are_joined_in_wire_order_an_empty_run_still_counts_and_the_stamina_is_taken()
    {
        var player = new PlayerData { AP = 50, MaxAP = 50, RecoveryTime = 0 };
        var response = new QuickBattle.ResponseParams
        {
            player_data = new QuickBattle.PlayerData { ap = 30, max_ap = 50, recovery_time = 3600 },
            battle_result_info = new QuickBattle.BattleResultInfo
            {
                result_drop_item = new()
                {
                    ["b"] = [Drop(5103001), Drop(5103002)],
                    ["a"] = [],
                    ["c"] = [Drop(5103101)],
                },
                result_sales_info = new() { ["x"] = new() { sales_value = 100 }, ["y"] = new() { sales_value = 300 } },
            },
        };

        // The keys b, a, c are in no sorted order, so the drops prove that the map's own order is
        // kept.
        var (drops, battles, sales) = QuickBattleResult.Apply(player, response);

        Assert.Equal([5103001, 5103002, 5103101], drops.Select(drop => drop.id));
        // The empty run "a" makes the count 3 although only two runs dropped anything; the sales
        // are 100 + 300.
        Assert.Equal((3, 400), (battles, sales));
        Assert.Equal((30, 50, 3600), (player.AP, player.MaxAP, player.RecoveryTime));
    }

    [Fact]
    public void An_answer_without_drops_leaves_the_stamina_and_shows_nothing_and_no_sales_add_nothing()
    {
        var player = new PlayerData { AP = 50, MaxAP = 50, RecoveryTime = 0 };
        var response = new QuickBattle.ResponseParams
        {
            player_data = new QuickBattle.PlayerData { ap = 30, max_ap = 50, recovery_time = 3600 },
            battle_result_info = new QuickBattle.BattleResultInfo(),
        };

        var (drops, battles, sales) = QuickBattleResult.Apply(player, response);

        Assert.Empty(drops);
        Assert.Equal((0, 0), (battles, sales));
        // The response does carry 30 stamina, but without a drop map it is not applied.
        Assert.Equal((50, 50, 0), (player.AP, player.MaxAP, player.RecoveryTime));
    }

    private static QuickBattle.ResultDropItemItem Drop(int id) => new() { category = 8, id = id, num = 1, item_num = 2 };
}
