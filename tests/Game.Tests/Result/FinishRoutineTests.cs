/*
 * Runs the finish and quick-battle coroutines against a scripted server. A test sets Answer and,
 * for a refusal, ErrorCode, then drives a routine to its end with server.Run and looks at what was
 * kept in the FinishBattleData, the player or the result data. The constructor registers the
 * player and the master data that the routines look up for themselves. QuickAnswer and Drop build
 * the answers in the wire's field names.
 */
using Battle.Controllers;
using Battle.Data;
using Battle.Round;
using Common.BattleResult;
using Common.Data;
using Data;
using Data.Master;
using Game.Tests.Master;
using Orvik.WebAPI;

namespace Game.Tests.Result;

/// <summary>The finish and quick-battle routines against scripted answers: what they keep of an answer, and what a refusal leaves.</summary>
public sealed class FinishRoutineTests : IDisposable
{
    private readonly ScriptedResultServer server = new();
    /// <summary>
    /// These values differ from the ones in QuickAnswer, so it shows whether an answer was applied.
    /// </summary>
    private readonly PlayerData player = new() { PlayerID = 5, AP = 50, MaxAP = 50, RecoveryTime = 1_700_000_000 };

    public FinishRoutineTests()
    {
        PlayerData.Manager.Add(player);
        // Lets a dropped skill of rarity 2 find its icon item, 9000012, which the hand-off queues
        // for loading in the skill's place.
        SettingsTable.Load(("ITEM_ICON_SKILL_R", "9000012"));
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = 102002, Rarity = 2 });
    }

    [Fact]
    public void A_quick_battle_joins_the_drops_of_every_battle_in_the_answer_s_order_counts_them_and_takes_the_stamina()
    {
        // The keys are out of numeric order on purpose: the drops must follow the answer, so those
        // of "2" come before those of "1". The empty "10" adds no drop but is still one of the 3
        // battles counted.
        server.Answer = QuickAnswer(new Dictionary<string, object?>
        {
            ["2"] = new[] { Drop(8, 5103002, 1), Drop(5, 102002, 2) },
            ["1"] = new[] { Drop(8, 5103002, 2) },
            ["10"] = Array.Empty<object>(),
        });
        var finish = new FinishBattleData();

        server.Run(finish.Initialize(new StoryResultData { StageID = 30100101, BattleCount = 3, StageMasterType = 1 }));

        Assert.Equal([(5103002, 1), (102002, 2), (5103002, 2)], finish.QuickBattleDropItems!.Select(drop => (drop.id, drop.item_num)));
        Assert.Equal(3, finish.QuickBattleCount);
        Assert.Equal((38, 52, 1_700_002_000), (player.AP, player.MaxAP, player.RecoveryTime));
        Assert.Null(finish.QuickBattleData!.Error);
    }

    /// <summary>
    /// The refusal carries a full drop map, so it is the error code alone that must keep the drops
    /// out.
    /// </summary>
    public static TheoryData<string, int, bool> Unchanged => new()
    {
        // what the answer lacks, its error code, whether the call reads as failed
        { "no drop map", 0, false },
        { "a refusal with a drop map", 101400, true },
    };

    [Theory]
    [MemberData(nameof(Unchanged))]
    public void A_quick_battle_without_drops_or_refused_changes_nothing_and_keeps_its_error_readable(string fault, int errorCode, bool failed)
    {
        // A zero code stands for the first case, where the map is left out; otherwise a valid map
        // is sent along with the error.
        server.Answer = QuickAnswer(errorCode == 0 ? null : new Dictionary<string, object?> { ["1"] = new[] { Drop(8, 5103002, 2) } });
        server.ErrorCode = errorCode;
        var finish = new FinishBattleData();

        server.Run(finish.Initialize(new StoryResultData { StageID = 30100101, BattleCount = 1, StageMasterType = 1 }));

        Assert.True(finish.QuickBattleDropItems is null, fault);
        Assert.Equal(0, finish.QuickBattleCount);
        // The answer holds new stamina in both cases, and none of it may reach the player.
        Assert.Equal((50, 50, 1_700_000_000), (player.AP, player.MaxAP, player.RecoveryTime));
        // True only for a web error with this very code, so the answer without drops, which is no
        // failure, has to give false.
        Assert.Equal(failed, finish.QuickBattleData!.Error is WebAPIException { ErrorCode: var code } && code == errorCode);
    }

    [Fact]
    public void A_refused_quick_battle_goes_to_the_error_event_and_opens_no_result()
    {
        server.Answer = QuickAnswer(new Dictionary<string, object?> { ["1"] = new[] { Drop(8, 5103002, 2) } });
        server.ErrorCode = 101400;
        // Both results start fresh, so the values checked at the end are their untouched defaults.
        var (result, assets, opened) = (new ResultData(), new ResultAssetsData(), 0);

        server.Run(QuickBattleHandOff.Run(result, assets, new StoryResultData { StageID = 30100101, BattleCount = 1, StageMasterType = 1 }, () => opened++));

        // The refusal must be reported once, not repeated, and with its code intact.
        Assert.Equal(101400, Assert.IsType<WebAPIException>(Assert.Single(server.Errors)).ErrorCode);
        Assert.Equal(0, opened);
        Assert.Equal((ResultType.Battle, false, false), (result.Type, result.TitleData.IsWin, assets.IsWin));
        Assert.Empty(assets.GettingItemIDs);
    }

    [Fact]
    public void A_settled_quick_battle_is_a_won_quick_battle_with_every_drop_queued_before_the_result_opens()
    {
        server.Answer = QuickAnswer(new Dictionary<string, object?>
        {
            ["1"] = new[] { Drop(8, 5103002, 1), Drop(5, 102002, 1) },
            ["2"] = new[] { Drop(8, 5103002, 2) },
        });
        var (result, assets) = (new ResultData(), new ResultAssetsData());
        // Copied at the moment the result opens: drops queued any later would be missing here.
        var queuedWhenOpened = new List<int>();

        server.Run(QuickBattleHandOff.Run(result, assets, new StoryResultData { StageID = 30100101, BattleCount = 1, StageMasterType = 1 }, () => queuedWhenOpened.AddRange(assets.GettingItemIDs)));

        Assert.Empty(server.Errors);
        Assert.Equal((ResultType.QuickBattle, true, true), (result.Type, result.TitleData.IsWin, assets.IsWin));
        // The repeated 5103002 is kept, one entry per drop, and the skill 102002 appears as its
        // icon item 9000012. The skill's own ID goes to the separate skill list.
        Assert.Equal([5103002, 9000012, 5103002], queuedWhenOpened);
        Assert.Equal([102002], assets.GettingSkillIDs);
    }

    /// <summary>
    /// Lets a caller tell the two apart: an empty list means a finish without drops, null means
    /// there is no result to show.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(101101, false)]
    public void A_finish_keeps_an_empty_drop_list_for_an_answer_without_one_and_none_after_a_refusal(int errorCode, bool kept)
    {
        // The smallest usable answer: player info with skill points, and no drop map.
        server.Answer = new() { ["battle_result_info"] = new Dictionary<string, object?> { ["result_player_info"] = new Dictionary<string, object?> { ["skill_point"] = 10 } } };
        server.ErrorCode = errorCode;
        using var env = new BattleEnvironment();
        env.Player.Params.BaseHP = 100;
        env.RoundData.Add(new RoundData { Key = "1", Enemy = new Fighter(), EnemyAI = new EnemyAI() });
        var finish = new FinishBattleData();

        server.Run(finish.Initialize(env));

        // The pattern fails on null, so a refusal must leave no empty list behind.
        Assert.Equal(kept, finish.DropItems is { Count: 0 });
        Assert.Equal(kept, finish.Data!.Error is null);
        // The request takes its player from the registered PlayerData, and it stays readable after
        // a refusal too.
        Assert.Equal(5, finish.Data.Request.player_id);
    }

    /// <summary>
    /// Stamina is part of the answer in every case. Null drops leave the map's key out altogether,
    /// which is not the same as sending an empty map.
    /// </summary>
    private static Dictionary<string, object?> QuickAnswer(Dictionary<string, object?>? drops) => new()
    {
        ["player_data"] = new Dictionary<string, object?> { ["ap"] = 38, ["max_ap"] = 52, ["recovery_time"] = 1_700_002_000 },
        ["battle_result_info"] = drops is null ? new Dictionary<string, object?>() : new Dictionary<string, object?> { ["result_drop_item"] = drops },
    };

    /// <summary>
    /// The number dropped is fixed at 1; held goes out as item_num, the figure the tests use to
    /// tell equal items apart.
    /// </summary>
    private static Dictionary<string, object?> Drop(int category, int id, int held) =>
        new() { ["category"] = category, ["id"] = id, ["num"] = 1, ["item_num"] = held };

    public void Dispose() => server.Dispose();
}
