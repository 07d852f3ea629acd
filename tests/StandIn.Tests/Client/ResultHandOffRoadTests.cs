/*
 * Sends battle results and quick battles through the client's own routines to a running server,
 * and compares the request sent, the data the client then holds and the data the server stored.
 * The constructor signs in a new player, finishes the scenario stage 30100100 and loads the player
 * data, so each test starts from the same state. Normal battles are opened on the server by
 * PlayerStateFixture.BeginBattle and described on the client by Battle; Finish joins both steps
 * with the report. Quick battles need no opened battle, but the stage must have been cleared.
 */
using System.Globalization;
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

/// <summary>The result hand-off's finish and quick-battle routines through the game's own client against the stand-in server.</summary>
public sealed class ResultHandOffRoadTests : IDisposable
{
    private const int FirstBattle = 30100101; // stamina 4, 50 skill points, item 5103003, card 101003, 10 currency at the first clear
    private const int Item = 5103003;

    /// <summary>
    /// The server and the stamina spending in the refusal test take their time from this one clock,
    /// so spent stamina is dated by the time the server goes by.
    /// </summary>
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;
    private readonly List<BattleEnvironment> environments = [];

    public ResultHandOffRoadTests()
    {
        server = StandInHost.Start(clock: clock);
        rig = new ClientRig(server.BaseUrl, server.HashKey);
        playerId = rig.SignInNewPlayer();
        // Checked during setup, so a refused scenario fails here and not later as a puzzling error
        // in a battle.
        Assert.Empty(rig.Run(new FinishScenario { Request = { player_id = playerId, stage_id = 30100100 } }).Errors);
        PlayerData.StoreFrom(rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!);
    }

    /// <summary>
    /// The percentage is cut off, not rounded: 999 of 1000 is 99.9 and is sent as 99, and 1 of 3 is
    /// sent as 33. 53 of 100 is expected as 52 because 53/100 in single precision lies slightly
    /// below 0.53, so times 100 it stays just under 53. Skills keep the order of their first use:
    /// 7, 7, 7, 9, 7 becomes 7, 9.
    /// </summary>
    public static TheoryData<string[], int[], float, int, long, int[]> Reports => new()
    {
        // round keys, enemy skills played, hit points left of the base; the percentage and skill list sent
        { ["1", "2", "10"], [7, 7, 7, 9, 7], 53f, 100, 52L, [7, 9] },
        { ["1"], [3], 999f, 1000, 99L, [3] },
        { ["1"], [], 1f, 3, 33L, [] },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void The_finish_sends_every_round_with_full_stars_each_enemy_skill_once_and_the_truncated_hit_points(
        string[] rounds, int[] skills, float hitPoint, int baseHitPoint, long percent, int[] sentSkills)
    {
        // The server's open battle and the client's environment get the same round keys, so the
        // report answers the battle that the server holds.
        PlayerStateFixture.BeginBattle(server, playerId, FirstBattle, roundKeys: rounds);
        var env = Battle(rounds, hitPoint, baseHitPoint, skills);
        var finish = new FinishBattleData();

        rig.RunRoutine(finish.Initialize(env));

        // The body is read without its request type, to see what was really sent. Nested maps then
        // come back with object keys, and whole numbers in whatever integer type fits their
        // encoding, hence the Field and Number helpers.
        var sent = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(rig.Clients.Attempts[^1].Body);
        var reported = (Dictionary<object, object?>)sent["round_result_param"]!;
        Assert.Equal(rounds, reported.Keys.Cast<string>());
        Assert.All(reported.Values, round => Assert.Equal((5L, 50L), (Number(Field(round, "star")), Number(Field(round, "time")))));
        Assert.Equal(sentSkills.Select(id => (long)id), ((object?[])sent["skill_id_list"]!).Select(Number));
        Assert.Equal(percent, Number(Field(sent["battle_record"], "remaining_hit_point")));
        // The repeats are gone from the battle record as well, so the routine replaces the list in
        // the record and not just in the request.
        Assert.Equal(sentSkills, env.Record.EnemyUsedSkillIDs);
        Assert.Null(finish.Data!.Error);
        Assert.NotNull(finish.DropItems);
    }

    [Fact]
    public void Only_the_first_finish_of_a_stage_gives_its_first_clear_rewards_and_the_client_then_holds_what_the_server_holds()
    {
        var first = Finish(excellent: 0);
        var second = Finish(excellent: 0);

        Assert.Equal([(1, 10)], first.Data!.Response!.battle_result_info!.first_clear_reward!.Select(reward => (reward.category, reward.num)));
        Assert.Null(second.Data!.Response!.battle_result_info!.first_clear_reward);
        var player = PlayerData.Manager.Get()!;
        var stored = rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!;
        var held = rig.Run(new GetItemList { Request = { player_id = playerId } }).Response!.item_list!;
        // Two wins at 50 points make 1100 from a start of 1000; the lost-answer test below ends at
        // 1050 after its one win.
        Assert.Equal((1100, 1100), (player.SkillPoint, stored.skill_point)); // 50 a win
        Assert.Equal((stored.ap, stored.max_ap), (player.AP, player.MaxAP));
        Assert.Equal(310, stored.free_stones); // 300 to start with and the first clear's 10, once
        // A drop's item_num is the total held after the drop, not the amount dropped, so the
        // latest one equals the server's count.
        Assert.Equal(held[$"{Item}"].num, second.DropItems!.Single(drop => drop.id == Item).item_num);
        // The experience is also a running total: 4 for each of the two wins.
        Assert.Equal((4, 8), (first.Data.Response.battle_result_info.result_player_info!.total_exp, second.Data.Response.battle_result_info.result_player_info!.total_exp));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_finish_whose_answer_is_lost_is_sent_again_byte_for_byte_and_given_once()
    {
        PlayerStateFixture.BeginBattle(server, playerId, FirstBattle);
        server.Switches.Current = new SwitchState(DropConnection: true);
        // Runs when the client asks whether to retry. The switch has to be reset before the answer
        // is given, or the second attempt would lose its connection too.
        rig.Confirmer.Decide = () =>
        {
            server.Switches.Reset();
            return true;
        };
        var finished = 0;

        rig.RunRoutine(FinishBattleReport.Send(new FinishBattleData(), Battle(["1"], 80f, 100, []), new NoInterrupt(), _ => finished++));

        var (lost, retried) = (rig.Clients.Attempts[^2], rig.Clients.Attempts[^1]);
        // Body and hash must both be unchanged, so that the server can recognise the second
        // request as a repeat; its log line below confirms that it did.
        Assert.Equal(lost.Body, retried.Body);
        Assert.Equal(lost.Hash, retried.Hash);
        // The callback ran once and the player was asked once, although two requests went out.
        Assert.Equal((1, 1), (finished, rig.Confirmer.Asked));
        Assert.Single(server.Log.Lines, line => line.Contains("battle/finish_battle.php repeated", StringComparison.Ordinal));
        // One win's 50 points on top of 1000: the repeat was answered without paying the reward
        // again.
        Assert.Equal(1050, rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!.skill_point);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Ten_quick_battles_bring_ten_battles_of_drops_in_order_and_lower_the_stamina_on_both_sides()
    {
        Finish(excellent: 5); // all three stars
        // Read after the opening win, so the comparison at the end covers the quick battles alone.
        var before = PlayerData.Manager.Get()!.AP;
        var finish = new FinishBattleData();

        rig.RunRoutine(finish.Initialize(new StoryResultData { StageID = FirstBattle, BattleCount = 10, StageMasterType = 1 }));

        var held = rig.Run(new GetItemList { Request = { player_id = playerId } }).Response!.item_list![$"{Item}"].num;
        Assert.Equal(10, finish.QuickBattleCount);
        // Each drop carries the total held after it, so ten battles give ten consecutive numbers
        // ending at the present count. With 11 held, for example, the range starts at 2 and runs
        // to 11.
        Assert.Equal(Enumerable.Range(held - 9, 10), finish.QuickBattleDropItems!.Where(drop => drop.id == Item).Select(drop => drop.item_num));
        var stored = rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!;
        var player = PlayerData.Manager.Get()!;
        Assert.Equal((stored.ap, stored.max_ap, stored.recovery_time), (player.AP, player.MaxAP, player.RecoveryTime));
        Assert.True(player.AP < before, $"{player.AP} of {before}");
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The first case spends nothing and so skips the clearing win below, which leaves the stage
    /// uncleared. The second clears it and then spends 47 stamina, so that the stamina is what
    /// stops it.
    /// </summary>
    public static TheoryData<string, int, int, int> QuickRefusals => new()
    {
        { "a stage not cleared", FirstBattle, 0, ErrorCodes.StageNotCleared },
        { "short stamina", FirstBattle, 47, ErrorCodes.StaminaShortage },
    };

    [Theory]
    [MemberData(nameof(QuickRefusals))]
    public void A_refused_quick_battle_reaches_the_error_event_opens_no_result_and_takes_nothing_on_either_side(string fault, int stage, int spent, int error)
    {
        // The win comes before the spending because the battle itself needs stamina. The spending
        // touches the server alone, so the client's copy is fetched again before the starting
        // values are noted.
        if (spent > 0)
        {
            Finish(excellent: 0);
            PlayerStateFixture.SpendStamina(server, playerId, spent, clock.GetUtcNow());
            PlayerData.StoreFrom(rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!);
        }
        var player = PlayerData.Manager.Get()!;
        // Holds the client's stamina values together with the server's rows, so a single
        // comparison at the end covers both sides.
        var before = (player.AP, player.RecoveryTime, Snapshot());
        var (result, assets, opened) = (new ResultData(), new ResultAssetsData(), 0);

        rig.RunRoutine(QuickBattleHandOff.Run(result, assets, new StoryResultData { StageID = stage, BattleCount = 1, StageMasterType = 1 }, () => opened++));

        // The refusal must be the one error raised. The case's name is passed as the message,
        // since a bare true or false would not tell which case failed.
        Assert.True(error == Assert.IsType<WebAPIException>(Assert.Single(rig.Errors)).ErrorCode, fault);
        Assert.Equal(0, opened);
        // No drops may be left in the result data, or a result screen opened later could show
        // them.
        Assert.Null(result.FinishBattleData.QuickBattleDropItems);
        Assert.Equal(before, (player.AP, player.RecoveryTime, Snapshot()));
    }

    /// <summary>
    /// Plays one win from start to finish: opens the battle on the server, sends the report and
    /// adds the skill points to the client's player in the callback. A refusal fails the test here,
    /// so callers can rely on the response being present.
    /// </summary>
    private FinishBattleData Finish(int excellent)
    {
        PlayerStateFixture.BeginBattle(server, playerId, FirstBattle);
        var env = Battle(["1"], 80f, 100, []);
        env.Record.ExcellentCount = excellent;
        var finish = new FinishBattleData();
        rig.RunRoutine(FinishBattleReport.Send(finish, env, new NoInterrupt(), info => FinishBattleResult.ApplySkillPoints(PlayerData.Manager.Get()!, info.battle_result_info!)));
        Assert.Null(finish.Data!.Error);
        return finish;
    }

    /// <summary>A won battle of the first stage with these rounds, hit points and enemy cards, kept until the test ends.</summary>
    private BattleEnvironment Battle(string[] rounds, float hitPoint, int baseHitPoint, int[] skills)
    {
        var env = new BattleEnvironment();
        // Registered before it is filled, so Dispose releases it even if a later step throws.
        environments.Add(env);
        env.Stage.StageID = FirstBattle;
        env.Player.Params.CharacterID = 100001;
        env.Player.Params.BaseHP = baseHitPoint;
        env.Player.Params.CurrentHP.MaxValue = baseHitPoint;
        env.Player.Params.CurrentHP.Value = hitPoint;
        foreach (var key in rounds)
        {
            env.RoundData.Add(new RoundData { Key = key, Enemy = new Fighter(), EnemyAI = new EnemyAI() });
        }
        env.Record.EnemyUsedSkillIDs = [.. skills];
        return env;
    }

    /// <summary>
    /// Covers the four tables that a quick battle could change, so taking stamina, giving items or
    /// marking a stage would make two snapshots differ.
    /// </summary>
    private string Snapshot() => PlayerStateFixture.Snapshot(server, playerId, "player_state", "player_stages", "player_items", "player_skills");

    /// <summary>
    /// A missing key throws, so a field left out of the request fails the test instead of passing
    /// as null.
    /// </summary>
    private static object? Field(object? map, string key) => ((Dictionary<object, object?>)map!)[key];

    private static long Number(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    public void Dispose()
    {
        // Released in the reverse order of creation: the battles first, then the client, and last
        // the server that it talks to.
        environments.ForEach(env => env.Dispose());
        rig.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The report routine requires interrupt data that it can delete; these tests store none, so
    /// Delete has nothing to do.
    /// </summary>
    private sealed class NoInterrupt : IBattleInterruptData
    {
        public void Delete()
        {
        }
    }
}
