using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Round;
using Common.BattleResult;
using Common.Data;
using Data;
using MessagePack;
using Orvik.WebAPI;
using Result.Battle;
using StandIn.Api;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>A won story battle reported through the game's own client, and the stages it opens, against the stand-in server.</summary>
public sealed class BattleFinishRoadTests : IDisposable
{
    private const int Prologue = 30100100;
    private const int FirstBattle = 30100101;
    private const int FirstCard = 101003; // the card of the first battle stage, rarity N: ten spares at most

    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;
    /// <summary>
    /// Filled by Win and emptied of its resources in Dispose, so a test needn't dispose its battles
    /// itself.
    /// </summary>
    private readonly List<BattleEnvironment> environments = [];

    /// <summary>
    /// The order is fixed: the client needs the server's address and key, and every later request
    /// needs the player's ID. The player's data is stored on the client because a test later
    /// applies skill points to that stored copy.
    /// </summary>
    public BattleFinishRoadTests()
    {
        server = StandInHost.Start(clock: clock);
        rig = new ClientRig(server.BaseUrl, server.HashKey);
        playerId = rig.SignInNewPlayer();
        PlayerData.StoreFrom(rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!);
        Assert.Empty(rig.Run(new FinishScenario { Request = { player_id = playerId, stage_id = Prologue } }).Errors);
    }

    /// <summary>
    /// Checks both directions of one report: the request body as it was sent, then the answer and
    /// its effect on the client's player data.
    /// </summary>
    [Fact]
    public void A_headless_win_reports_full_rounds_distinct_skills_and_the_hit_points_and_the_answer_s_points_then_its_sales_are_kept()
    {
        // The server needs a battle in progress, since a finish without one is answered with
        // BattleNotBegun.
        PlayerStateFixture.BeginBattle(server, playerId, FirstBattle);
        // Ten spares is the most this card may have, so the next one dropped is sold instead of
        // kept.
        PlayerStateFixture.SetCardStock(server, playerId, FirstCard, 10);
        var interrupt = new InterruptData();
        FinishBattle.ResponseParams? answer = null;

        rig.RunRoutine(FinishBattleReport.Send(new FinishBattleData(), Win(FirstBattle), interrupt, response => answer = response));

        // Reads the body of the latest request, so no other request may come between the report
        // and this line.
        var sent = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(rig.Clients.Attempts[^1].Body);
        var rounds = (Dictionary<object, object?>)sent["round_result_param"]!;
        Assert.Equal(["1"], rounds.Keys);
        Assert.Equal((5L, 50L), Round(rounds["1"]));
        // The battle recorded 12, 7, 12, 3, 7. Repeats are dropped and the order of first use is
        // kept, giving 12, 7, 3.
        Assert.Equal([12L, 7L, 3L], ((object?[])sent["skill_id_list"]!).Select(Number));
        // Sent as a whole percentage: 333 of 1000 hit points is 33.3, reported as 33.
        Assert.Equal(33L, Number(((Dictionary<object, object?>)sent["battle_record"]!)["remaining_hit_point"]));

        var info = answer!.battle_result_info!;
        Assert.True(interrupt.Deleted);
        Assert.Equal(1050, info.result_player_info!.skill_point); // 1000 to start with and the stage's 50, before the sale
        Assert.Equal([100], info.result_sales_info!.Values.Select(sale => sale.sales_value)); // the eleventh spare of an N card
        Assert.Equal([(8, 5103003, 1, 6)], info.result_drop_item!.Select(drop => (drop.category, drop.id!.Value, drop.num, drop.item_num)));
        // A first clear clears its missions now.
        Assert.Equal([(1, 2), (2, 0), (3, 2)], info.result_mission_info!.Select(mission => (int.Parse(mission.Key, System.Globalization.CultureInfo.InvariantCulture), mission.Value.status)));
        Assert.Equal([(1, 10)], info.first_clear_reward!.Select(reward => (reward.category, reward.num)));

        var player = PlayerData.Manager.Get()!;
        // Adds the sale to the result's points on the client: 1050 + 100 = 1150.
        FinishBattleResult.ApplySkillPoints(player, info);
        // Read from the server again, so the client's sum is compared with what was really stored.
        var stored = rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!;
        Assert.Equal((1150, 1150, 310), (player.SkillPoint, stored.skill_point, stored.free_stones));
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The interrupt data is what allows a battle to be reported later, so it may be deleted only
    /// after a successful finish. Both sends share one interrupt object and one counter.
    /// </summary>
    [Fact]
    public void A_won_battle_whose_finish_fails_keeps_its_interrupt_data_and_is_reported_when_sent_again()
    {
        PlayerStateFixture.BeginBattle(server, playerId, FirstBattle);
        var interrupt = new InterruptData();
        var finished = 0;

        // Without a path the error isn't tied to one request, so it is set just before the send
        // and reset before the retry.
        server.Switches.Current = new SwitchState(ErrorCode: 100407);
        rig.RunRoutine(FinishBattleReport.Send(new FinishBattleData(), Win(FirstBattle), interrupt, _ => finished++));
        server.Switches.Reset();
        // Kept now because the second send sets the same flag to true.
        var failedDeleted = interrupt.Deleted;
        rig.RunRoutine(FinishBattleReport.Send(new FinishBattleData(), Win(FirstBattle), interrupt, _ => finished++));

        Assert.False(failedDeleted);
        // The one error comes from the first send; the retry adds none.
        Assert.Equal(100407, Assert.IsType<WebAPIException>(Assert.Single(rig.Errors)).ErrorCode);
        Assert.True(interrupt.Deleted);
        // The callback runs for the successful send only.
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// Asks for the opened stages twice and for the stage list twice, because the first answer of
    /// each pair uses up the news.
    /// </summary>
    [Fact]
    public void A_first_clear_opens_the_next_stage_which_is_announced_once_and_listed_new_once()
    {
        PlayerStateFixture.BeginBattle(server, playerId, FirstBattle);
        rig.RunRoutine(FinishBattleReport.Send(new FinishBattleData(), Win(FirstBattle), new InterruptData(), _ => { }));

        var first = OpenedStory();
        var second = OpenedStory();
        var chapters = rig.Run(new GetUserChapterList { Request = { player_id = playerId } }).Response!;
        var listed = StageList();
        var listedAgain = StageList();

        Assert.Equal(["30100101", "30100102"], first.stage_list!.Keys); // the prologue's clear opened the first battle
        Assert.Empty(first.chapter_list!);
        // The first request already announced both stages, so nothing is left for the second.
        Assert.Empty(second.stage_list!);
        Assert.Equal(20101001, chapters.best_chapter_id);
        var chapter = chapters.main_series_list!["1"].chapter_list!["20101001"];
        // The first battle cleared two of its three missions. The first treasure needs three, so
        // its status is still 0.
        Assert.Equal((2, 3, 0), (chapter.stage_mission_clear_count, chapter.stage_mission_reward!.cumulation_reward_cond1, chapter.stage_mission_reward.receive_reward_status1));
        Assert.Equal(20101001, chapters.next_open_chapter_list!["20101002"].prev_chapter_id);
        // Each entry is stage, clear flag, best value and new flag. The next stage is listed as
        // new but not cleared.
        Assert.Equal([(Prologue, 1, 0, 1), (FirstBattle, 1, 2, 1), (30100102, 0, 0, 1)], listed.Select(Standing));
        Assert.All(listedAgain, stage => Assert.Equal(0, stage.Value.new_flag));
    }

    /// <summary>
    /// Clears the rest of the first chapter, then claims its first treasure twice. Treasure status
    /// goes from 0, not reached, to 1, claimable, to 2, received.
    /// </summary>
    [Fact]
    public void Clearing_a_chapter_s_last_stage_opens_the_next_chapter_and_its_stars_open_treasures_once()
    {
        // Each win clears two of a stage's three missions, so the four stages give 8 stars of 12.
        foreach (var stage in new[] { FirstBattle, 30100102, 30100103, 30100104 })
        {
            PlayerStateFixture.BeginBattle(server, playerId, stage);
            rig.RunRoutine(FinishBattleReport.Send(new FinishBattleData(), Win(stage), new InterruptData(), _ => { }));
        }

        var opened = OpenedStory();

        Assert.Equal(["20101002"], opened.chapter_list!.Keys);
        // The announcement also holds stages opened earlier in the loop, so only keys of the
        // second chapter are compared.
        Assert.Equal(["30100201"], opened.stage_list!.Keys.Where(key => key.StartsWith("301002", StringComparison.Ordinal)));
        Assert.Equal(0, opened.chapter_list["20101002"].is_side_story);
        // Fetched before the claims, so it shows status 1. The later fetch shows the status after
        // them.
        var chapters = rig.Run(new GetUserChapterList { Request = { player_id = playerId } }).Response!;
        var treasure = rig.Run(new ReceiveStageMissionReward { Request = { player_id = playerId, chapter_id = 20101001, reward_no = 1 } });
        var again = rig.Run(new ReceiveStageMissionReward { Request = { player_id = playerId, chapter_id = 20101001, reward_no = 1 } });
        var after = rig.Run(new GetUserChapterList { Request = { player_id = playerId } }).Response!.main_series_list!["1"].chapter_list!["20101001"];

        Assert.Equal(20101002, chapters.best_chapter_id);
        var reward = chapters.main_series_list!["1"].chapter_list!["20101001"].stage_mission_reward!;
        Assert.Equal((1, 1, 0), (reward.receive_reward_status1, reward.receive_reward_status2, reward.receive_reward_status3)); // 8 stars of 12
        Assert.Equal([(2, 300)], treasure.Response!.reward_list!.Select(item => (item.item_category, item.item_num)));
        Assert.Equal(ReceiveStageMissionReward.AlreadyReceivedErrorCode, Assert.IsType<WebAPIException>(Assert.Single(again.Errors)).ErrorCode);
        Assert.Equal(2, after.stage_mission_reward!.receive_reward_status1);
        // The refused second claim is kept in its own result, so the rig's list of routine errors
        // stays empty.
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// Follows the link from a finished battle to the daily missions: the win fills the counter,
    /// the first claim pays and the second is refused.
    /// </summary>
    [Fact]
    public void A_won_battle_advances_the_days_battle_mission_which_is_then_claimable_once()
    {
        PlayerStateFixture.BeginBattle(server, playerId, FirstBattle);
        rig.RunRoutine(FinishBattleReport.Send(new FinishBattleData(), Win(FirstBattle), new InterruptData(), _ => { }));

        var battleMission = Missions().Single(m => m.text == "バトルに1回勝利しよう");
        var first = rig.Run(new ReceiveMissionReward { Request = { player_id = playerId, mission_id = battleMission.mission_id } }).Response!;
        var second = rig.Run(new ReceiveMissionReward { Request = { player_id = playerId, mission_id = battleMission.mission_id } }).Response!;

        Assert.Equal((1, 1), (battleMission.current_value, battleMission.desired_value));
        // Runs the server's entry through the client's own mission type, so the client's rule for
        // claiming is tested as well.
        Assert.True(DailyMission.Create(battleMission).IsCanRewardGet());
        Assert.Equal([(2, 500)], first.reward_list!.Select(r => (r.item_category, r.item_num)));
        // Here the refusal is read from the answer's error code, and the reward list is null, not
        // empty.
        Assert.Equal((ErrorCodes.RewardNotClaimable, null), (second.error_code, second.reward_list));
        // Fetched anew, because the entry read earlier doesn't change with the claim.
        Assert.Equal(1, Missions().Single(m => m.mission_id == battleMission.mission_id).received_flg);
    }

    /// <summary>
    /// Finishes one begun battle twice. The first finish closes it and leaves the skill points at
    /// 1000; the second finds no battle and is refused.
    /// </summary>
    [Fact]
    public void A_tutorial_battle_begun_on_the_server_is_closed_by_its_finish_and_gives_nothing()
    {
        var begun = rig.Run(new BeginBattle { Request = { player_id = playerId, stage_id = 30000001, stage_mst_type = 1, character_id = 100001, deck_id = 1 } });
        var finished = new FinishBattleData();
        var again = new FinishBattleData();

        // Reports the very rounds the server handed out at the beginning of the battle.
        rig.RunRoutine(finished.Initialize(Win(30000001, begun.Response!.battle_info!.round_info!.Keys)));
        rig.RunRoutine(again.Initialize(Win(30000001)));

        Assert.Equal(1000, finished.Data!.Response!.battle_result_info!.result_player_info!.skill_point);
        Assert.Empty(finished.DropItems!);
        // Null marks a finish that was refused, while an empty list marks one that succeeded
        // without drops.
        Assert.Null(again.DropItems);
        Assert.Equal(ErrorCodes.BattleNotBegun, Assert.IsType<WebAPIException>(Assert.Single(again.Data!.Errors)).ErrorCode);
        Assert.Equal(0, rig.Run(new CheckUnfinishedBattle { Request = { player_id = playerId } }).Response!.exist);
    }

    /// <summary>
    /// Plays the same tutorial battle twice and compares the player before and after, so a grant at
    /// either finish would show.
    /// </summary>
    [Fact]
    public void A_replayed_third_tutorial_battle_is_fought_over_one_round_and_grants_nothing_at_either_finish()
    {
        Assert.Empty(rig.Run(new UpdateTutorialStatus { Request = { player_id = playerId, tutorial_id = 4 } }).Errors);
        var before = rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!;
        var finishes = new List<FinishBattleData>();

        // Every pass begins its own battle, because a finish closes the one in progress.
        for (var play = 0; play < 2; play++)
        {
            var begun = rig.Run(new BeginBattle { Request = { player_id = playerId, stage_id = 30000001, stage_mst_type = 1, character_id = 100001, deck_id = 1 } });
            // One round named "1" is also what Win builds by default, so the report matches the
            // battle.
            Assert.Equal(["1"], begun.Response!.battle_info!.round_info!.Keys);
            var finish = new FinishBattleData();
            rig.RunRoutine(finish.Initialize(Win(30000001)));
            finishes.Add(finish);
        }

        var after = rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!;
        Assert.All(finishes, finish => Assert.Empty(finish.DropItems!));
        Assert.Equal((before.skill_point, before.free_stones, before.exp), (after.skill_point, after.free_stones, after.exp));
        Assert.Equal(0, rig.Run(new CheckUnfinishedBattle { Request = { player_id = playerId } }).Response!.exist);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// Relations come first in the supporter list, followed by the eleven samples in ID order.
    /// </summary>
    [Fact]
    public void Related_players_lend_their_fighter_with_their_relation_before_the_sample_supporters()
    {
        using var others = new WireClient(server);
        var followed = others.CreatePlayer().PlayerId;
        var follower = others.CreatePlayer().PlayerId;
        // The first player given follows the second. The two calls therefore create opposite
        // relations, listed as state 2 for the one followed and 3 for the follower.
        PlayerStateFixture.Follow(server, playerId, followed);
        PlayerStateFixture.Follow(server, follower, playerId);

        var rental = rig.Run(new GetRentalCharacterList { Request = { player_id = playerId } }).Response!;

        var listed = rental.supporter_list!.ToList();
        Assert.Equal([($"{followed}", 2), ($"{follower}", 3)], listed.Take(2).Select(entry => (entry.Key, entry.Value.friend_state)));
        // Eleven IDs, 900001 to 900011, with nothing before, between or after them once the two
        // players are skipped.
        Assert.Equal(Enumerable.Range(900001, 11).Select(id => $"{id}"), listed.Skip(2).Select(entry => entry.Key));
        var supporter = listed[0].Value;
        Assert.Equal((100001, 5), (supporter.character_data!.character_id, rental.rental_limit_count));
        Assert.Equal((101001, 101008), (supporter.deck_data!.skill_1!.id, supporter.deck_data.skill_8!.id));
    }

    /// <summary>A won battle of the stage with the rounds given (one round "1" unless told), kept until the test ends.</summary>
    private BattleEnvironment Win(int stageId, IEnumerable<string>? rounds = null)
    {
        var env = new BattleEnvironment();
        // Registered before it is filled, so it is disposed even if a later line throws.
        environments.Add(env);
        env.Stage.StageID = stageId;
        env.Player.Params.CharacterID = 100001;
        env.Player.Params.BaseHP = 1000;
        env.Player.Params.CurrentHP.MaxValue = 1000;
        // Deliberately not a round share of the maximum, so the report's rounding down can be
        // seen.
        env.Player.Params.CurrentHP.Value = 333;
        foreach (var key in rounds ?? ["1"])
        {
            env.RoundData.Add(new RoundData { Key = key, Enemy = new Fighter(), EnemyAI = new EnemyAI() });
        }
        env.Record.ExcellentCount = 6;
        env.Record.MarkerCount = 9;
        // Holds repeats on purpose, to test that the report sends each skill once.
        env.Record.EnemyUsedSkillIDs = [12, 7, 12, 3, 7];
        return env;
    }

    /// <summary>
    /// Sends a new request on each call, so a test sees the current progress and received flags.
    /// </summary>
    private List<GetMissionList.DailyMissionListItem> Missions() =>
        rig.Run(new GetMissionList { Request = { player_id = playerId } }).Response!.mission_list!.daily_mission_list!;

    /// <summary>
    /// Asking also marks the opened stages as announced, so a second call returns only what opened
    /// since.
    /// </summary>
    private CheckTmpOpenStage.OpenedInfo OpenedStory() =>
        rig.Run(new CheckTmpOpenStage { Request = { player_id = playerId, check_type = CheckTmpOpenStage.StoryCheck } }).Response!.opened_info!;

    /// <summary>
    /// Reading the list clears its new flags for the next call. Only the first chapter is
    /// requested.
    /// </summary>
    private OrderedDictionary<string, GetUserStageList.MainStoryListItem> StageList() =>
        rig.Run(new GetUserStageList { Request = { player_id = playerId, chapter_id_list = [20101001] } }).Response!.user_stage_list!.tmp_main_story_list!["20101001"];

    private static (int, int, int, int) Standing(KeyValuePair<string, GetUserStageList.MainStoryListItem> stage) =>
        (int.Parse(stage.Key, System.Globalization.CultureInfo.InvariantCulture), stage.Value.clear_flag, stage.Value.best_value, stage.Value.new_flag);

    /// <summary>
    /// Nested maps decode with object keys, which is why the cast differs from the string-keyed
    /// body around them.
    /// </summary>
    private static (long, long) Round(object? round)
    {
        var fields = (Dictionary<object, object?>)round!;
        return (Number(fields["star"]), Number(fields["time"]));
    }

    /// <summary>
    /// Brings the decoded integer types to long so they compare equal; null becomes 0.
    /// </summary>
    private static long Number(object? value) => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Battles go first, then the client, and the server it talks to last.
    /// </summary>
    public void Dispose()
    {
        environments.ForEach(env => env.Dispose());
        rig.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Stands in for the saved battle and only records that deletion was asked for. The flag never
    /// goes back to false, so a test with two sends must read it in between.
    /// </summary>
    private sealed class InterruptData : IBattleInterruptData
    {
        public bool Deleted { get; private set; }

        public void Delete() => Deleted = true;
    }
}
