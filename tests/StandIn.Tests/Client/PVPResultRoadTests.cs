/*
 * Reports finished PVP battles through the game's client code and checks what the server, the
 * player's data and the device keep afterwards. The constructor signs in a new player and begins
 * one battle on the server; a finish or forfeit settles it, so a test that needs another must
 * begin it again. Results come from Saved and are sent from an in-memory SavedResult or from real
 * files in a temporary folder. Server state is then read back with further calls or straight from
 * the database.
 */
using Battle.Data;
using BattleResume;
using Boot;
using Common;
using Common.BattleResult;
using Data;
using Engine.Device;
using Orvik.WebAPI;
using PVPBase.Data;
using PVPBattle.Data;
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;
using TestSupport;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>A saved PVP result reported after a restart through the game's client against the stand-in server.</summary>
public sealed class PVPResultRoadTests : IDisposable
{
    /// <summary>
    /// The rival of the begun battle and of the saved result alike; the two have to name the same
    /// battle.
    /// </summary>
    private const int Rival = 7000;
    private const int Room = 31;

    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;
    /// <summary>
    /// Holds the preferences and, in the tests that register device folders under it, the saved
    /// result files. Dispose deletes it.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pvp-prefs-");
    private readonly Preferences preferences;

    /// <summary>
    /// xUnit makes a new instance for each test case, so the server, player and begun battle are
    /// not shared. The player's data is stored on the client too, because reporting a result
    /// updates it there.
    /// </summary>
    public PVPResultRoadTests()
    {
        (server, rig) = ClientRig.OnNewStandIn();
        playerId = rig.SignInNewPlayer();
        PlayerData.StoreFrom(rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!);
        preferences = new Preferences(folder.FullName);
        PlayerStateFixture.BeginPvpBattle(server, playerId, Room, Rival, "pvp-token");
    }

    /// <summary>
    /// The first send is refused by a switched-on error and the second goes through. A result
    /// cleared before the server's answer would be lost with the refusal.
    /// </summary>
    [Fact]
    public void A_saved_result_stays_on_the_device_until_the_server_has_taken_it()
    {
        var cache = new SavedResult(Saved());
        var results = new List<FinishPvpBattle.ResultInfo>();

        server.Switches.Current = new SwitchState(ErrorCode: 100407);
        rig.RunRoutine(PVPResultReport.SendFromCache(playerId, cache, preferences, results.Add));
        server.Switches.Reset();
        // Read between the two sends, since the second one clears the cache.
        var keptAfterFailure = cache.Exists();
        rig.RunRoutine(PVPResultReport.SendFromCache(playerId, cache, preferences, results.Add));

        Assert.True(keptAfterFailure);
        Assert.Equal(100407, Assert.IsType<WebAPIException>(Assert.Single(rig.Errors)).ErrorCode);
        Assert.False(cache.Exists());
        var result = Assert.Single(results);
        Assert.True(PVPResultReading.IsWin(result));
        // A win gives 20 league points and 30 skill points; for a first win the change and the
        // total are both 20.
        Assert.Equal((20, 20, 30), (result.ranking_info!.changed_point, result.ranking_info.total_point, result.ranking_info.skill_point));
        Assert.Equal(Rival, preferences.GetInt(PVPResultReport.PreviousRivalKey));
        // The player starts with 1000 skill points, so 1030 is due on the client here and in the
        // server's answer below.
        Assert.Equal(1030, PlayerData.Manager.Get()!.SkillPoint);
        Assert.Equal(1030, rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!.skill_point);
        // The battle counts once for the achievements, when the server took it.
        Assert.Equal(1, AchievementFixture.Total(server, playerId, StandIn.Players.ProgressEvents.PVPBattle));
    }

    /// <summary>
    /// Two separate caches hold the same battle, as if the server's first answer had never reached
    /// the device. The repeat must be answered like the first and must not pay again.
    /// </summary>
    [Fact]
    public void A_result_the_server_took_is_answered_as_settled_when_sent_again_and_counted_once()
    {
        var first = new SavedResult(Saved());
        var second = new SavedResult(Saved());
        var results = new List<FinishPvpBattle.ResultInfo>();

        rig.RunRoutine(PVPResultReport.SendFromCache(playerId, first, preferences, results.Add));
        rig.RunRoutine(PVPResultReport.SendFromCache(playerId, second, preferences, results.Add));

        Assert.Empty(rig.Errors);
        Assert.Equal((false, false), (first.Exists(), second.Exists()));
        Assert.Equal(2, results.Count);
        // Both answers carry the same totals: 20 points, not 40 on the second, and one treasure
        // box slot.
        Assert.All(results, result => Assert.Equal((1, 20, 20, 30, 1), (result.final_status, result.ranking_info!.changed_point, result.ranking_info.total_point, result.ranking_info.skill_point, result.treasure_box_slot!.Count)));
        // A result counted twice would show 1060.
        Assert.Equal(1030, rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!.skill_point);
        Assert.Equal(1, AchievementFixture.Total(server, playerId, StandIn.Players.ProgressEvents.PVPBattle));
    }

    /// <summary>
    /// Here the finish is sent straight from the battle while the result also lies in the device's
    /// file, so it is that file, and not the in-memory cache, that has to survive the refusal.
    /// </summary>
    [Fact]
    public void The_battle_s_finish_keeps_the_device_s_saved_result_through_a_refusal_and_deletes_it_once_taken()
    {
        // The settings and folders must be registered before DataCacheManager.Save, which depends
        // on them for writing the file.
        Engine.World.Current.Registry.Add(new GameSettings { HashKey = server.HashKey, AssetKey = new byte[32], SaveKey = new byte[32] });
        Engine.World.Current.Registry.Add(DeviceFolders.UnderRoot(folder.FullName));
        DataCacheManager.Save(Saved());
        // Builds a new call for each send, so the second attempt does not reuse an object that
        // already went through the refused one.
        FinishPvpBattle Call()
        {
            var call = new FinishPvpBattle { Request = { player_id = playerId } };
            FinishPvpBattleData.FillRequest(call.Request, Saved(), [0.05f, 0.07f], BattleLogText.Write([]));
            return call;
        }
        var results = new List<FinishPvpBattle.ResultInfo>();

        server.Switches.Current = new SwitchState(ErrorCode: 100407);
        rig.RunRoutine(PVPBattleFinish.Send(Call(), preferences, results.Add));
        server.Switches.Reset();
        var keptAfterRefusal = DataCacheManager.Exists();
        rig.RunRoutine(PVPBattleFinish.Send(Call(), preferences, results.Add));

        Assert.True(keptAfterRefusal);
        Assert.Equal(100407, Assert.IsType<WebAPIException>(Assert.Single(rig.Errors)).ErrorCode);
        Assert.False(DataCacheManager.Exists());
        // Looks through the whole folder, so a copy left in another subfolder would be found as
        // well.
        Assert.Empty(Directory.GetFiles(folder.FullName, PVPResultFile.FileName, SearchOption.AllDirectories));
        Assert.Equal(1, Assert.Single(results).final_status);
        Assert.Equal(Rival, preferences.GetInt(PVPResultReport.PreviousRivalKey));
    }

    /// <summary>
    /// An unreadable result could never be sent, so keeping it would bring the same failure back;
    /// it is cleared once and no request goes out.
    /// </summary>
    [Fact]
    public void A_saved_result_that_cannot_be_read_is_removed_and_nothing_is_sent()
    {
        var cache = new SavedResult(null);
        // The constructor has already sent requests, so the count is taken as a base and compared
        // afterwards.
        var posted = rig.Clients.Attempts.Count;

        rig.RunRoutine(PVPResultReport.SendFromCache(playerId, cache, preferences, _ => { }));

        Assert.Equal((posted, 1), (rig.Clients.Attempts.Count, cache.Cleared));
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The result file is damaged but the match file is whole, and that still gives the token, room
    /// and rival needed to ask the server.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_result_after_the_game_server_was_told_the_winner_asks_the_server_before_giving_anything_up(bool won)
    {
        using var device = SavedAfterTheWinnerWasTold(won);
        // Keeps the first 40 bytes, so the file exists but cannot be read as a full result.
        File.WriteAllBytes(device.Path, File.ReadAllBytes(device.Path)[..40]);
        ResultData? shown = null;
        rig.LoadMasterData(playerId);
        // Taken after the master data is loaded, so that the loading does not show up among the
        // posted paths.
        var posted = rig.Clients.Attempts.Count;

        // The callback stands where the result screen would be shown. It keeps the result and
        // returns an empty routine, which ends at once.
        rig.RunRoutine(BattleResumePVPSettlement.CallPVPResult(device, preferences, (_, result) =>
        {
            shown = result;
            return Enumerable.Empty<object>().GetEnumerator();
        }));

        // One request is enough, because the match file already names the battle.
        Assert.Equal(["pvp/finish_pvp_battle.php"], rig.PostedPaths(posted));
        // The saved result says a win in both cases, so the losing case shows that the winner told
        // to the game server decides, not the device.
        Assert.Equal(won, shown!.TitleData.IsWin);
        // Starting from 1000, a win adds 30 and a loss 10.
        Assert.Equal(won ? 1030 : 1010, rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!.skill_point);
        Assert.False(File.Exists(device.Path) || File.Exists(device.MatchPath));
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// With the match file gone too, nothing on the device names the battle, so the client has to
    /// learn it from the server before it can finish it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_both_files_lost_after_the_game_server_was_told_the_winner_the_server_is_asked_for_the_unfinished_battle_before_anything_is_given_up(bool won)
    {
        using var device = SavedAfterTheWinnerWasTold(won);
        File.Delete(device.Path);
        File.Delete(device.MatchPath);
        ResultData? shown = null;
        rig.LoadMasterData(playerId);
        // Asked once by the test itself to inspect the answer. The count below is taken
        // afterwards, so this request is not mistaken for the client's own.
        var asked = rig.Run(new GetUnfinishedPvpBattle { Request = { player_id = playerId } }).Response!;
        var posted = rig.Clients.Attempts.Count;

        rig.RunRoutine(BattleResumePVPSettlement.CallPVPResult(device, preferences, (_, result) =>
        {
            shown = result;
            return Enumerable.Empty<object>().GetEnumerator();
        }));

        // The answer names the player's own battle and never the rival's token.
        Assert.Equal((Room, "pvp-token", Rival, null), (asked.room_id, asked.player_pvp_token, asked.rival_id, asked.rival_pvp_token));
        // The order matters: the first answer supplies the room and token that the second request
        // needs.
        Assert.Equal(["pvp/get_unfinished_pvp_battle.php", "pvp/finish_pvp_battle.php"], rig.PostedPaths(posted));
        Assert.Equal((ResultType.PVPBattle, won), (shown!.Type, shown.TitleData.IsWin));
        Assert.Equal(won ? 1030 : 1010, rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!.skill_point);
        Assert.Empty(rig.Errors);
        // Settled, the battle is no longer open: the next start finds nothing to settle.
        Assert.Equal(CheckUnfinishedBattle.None, rig.Run(new CheckUnfinishedBattle { Request = { player_id = playerId } }).Response!.exist);
        // With no battle open the answer still comes, with a null token.
        Assert.Null(rig.Run(new GetUnfinishedPvpBattle { Request = { player_id = playerId } }).Response!.player_pvp_token);
    }

    /// <summary>
    /// Eleven wins in a row are one more than the daily limit pays for: ten times 30 makes 300.
    /// League points have no such stop and reach 11 times 20, which is 220.
    /// </summary>
    [Fact]
    public void The_day_s_PVP_skill_points_stop_at_the_limit_and_the_league_and_ranking_show_the_standing()
    {
        var given = new List<int>();
        for (var battle = 0; battle < 11; battle++)
        {
            // A settled battle cannot earn again, so each pass begins a new one. The first pass
            // begins again over the constructor's battle, and the total of 11 duels shows that it
            // adds none.
            PlayerStateFixture.BeginPvpBattle(server, playerId, Room, Rival, "pvp-token");
            rig.RunRoutine(PVPResultReport.SendFromCache(playerId, new SavedResult(Saved()), preferences, result => given.Add(result.ranking_info!.skill_point)));
        }

        var league = rig.Run(new GetPvpLeagueInfo { Request = { player_id = playerId } }).Response!.league_info!;
        var ranking = rig.Run(new GetPvpRankingList { Request = { player_id = playerId, index = 1, count = 100 } }).Response!;

        Assert.Equal([.. Enumerable.Repeat(30, 10), 0], given);
        Assert.Equal((2, 220, 300, 300, 300), (league.league_id, league.league_point, league.next_league_point, league.today_skill_point, league.today_skill_point_limit));
        // The sample players ahead are those with more points, or as many and an earlier account.
        var ahead = server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Scalar(
            connection, "SELECT COUNT(*) FROM player_pvp WHERE league_point > 220 OR (league_point = 220 AND player_id < $p)", ("$p", playerId)));
        var own = PVPTop.PVPRanking.OwnPosition(ranking, playerId);
        // The position is one more than the number of players ahead: with three ahead, the player
        // is fourth. A null position, for a player missing from the list, fails here as well.
        Assert.Equal((int?)(ahead + 1), own);
        // The ranking list is keyed by position written as text, so the player's own position
        // finds the entry.
        Assert.Equal((11, 11), (ranking.ranking_list![$"{own}"].pvp_record!.duel_total, ranking.ranking_list[$"{own}"].pvp_record!.duel_wins));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_finish_that_crosses_a_league_threshold_is_told_by_the_next_league_call_only()
    {
        var flags = new List<int>();
        // Reading the flag uses it up, so this is called exactly once after each battle; an extra
        // call in the loop could swallow the change.
        int League() => rig.Run(new GetPvpLeagueInfo { Request = { player_id = playerId } }).Response!.league_info!.league_change_flag;
        for (var battle = 0; battle < 8; battle++)
        {
            PlayerStateFixture.BeginPvpBattle(server, playerId, Room, Rival, "pvp-token");
            rig.RunRoutine(PVPResultReport.SendFromCache(playerId, new SavedResult(Saved()), preferences, _ => { }));
            flags.Add(League());
        }

        // 20 points a win: the eighth win reaches 160, past league 2's 150.
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 1], flags);
        // The change was told by the last call in the loop, so asking again gives 0 although the
        // league is still the new one.
        Assert.Equal(0, League());
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_battle_cut_off_without_a_saved_result_is_forfeited_once()
    {
        // Uses the battle begun by the constructor. The first call settles it as a forfeit, so the
        // second finds none open.
        var quit = rig.Run(new ForceQuitPvpBattle { Request = { player_id = playerId } });
        var again = rig.Run(new ForceQuitPvpBattle { Request = { player_id = playerId } });

        var answer = quit.Response!;
        // A forfeit leaves the league points at 0 but still gives the 10 skill points of a loss.
        Assert.Equal((0, 0, 10), (answer.ranking_info!.changed_point, answer.ranking_info.total_point, answer.ranking_info.skill_point));
        Assert.Equal((Rival, 1000011), (answer.rival_info!.player_id, answer.player_info!.character_data!.costume_id));
        // The refused repeat also pays nothing, which the total of 1010 below confirms.
        Assert.Equal(ErrorCodes.BattleNotBegun, Assert.IsType<WebAPIException>(Assert.Single(again.Errors)).ErrorCode);
        Assert.Equal(1010, rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!.skill_point);
    }

    /// <summary>
    /// Builds three rows in order: a win without a log, a win with one, and a forfeit.
    /// </summary>
    [Fact]
    public void Finished_battles_are_listed_newest_first_and_a_battle_log_sent_with_one_is_given_back()
    {
        rig.RunRoutine(PVPResultReport.SendFromCache(playerId, new SavedResult(Saved()), preferences, _ => { }));
        PlayerStateFixture.BeginPvpBattle(server, playerId, Room, Rival, "pvp-token");
        var finish = new FinishPvpBattle { Request = { player_id = playerId } };
        var sent = BattleLogText.Write([
            new() { T = BattleLogType.Step1Damage, P = ParameterType.Value, V = 120, O = TargetType.Player },
            new() { T = BattleLogType.Result, P = ParameterType.Result, V = 2, O = TargetType.None },
        ]);
        FinishPvpBattleData.FillRequest(finish.Request, Saved(), [0.05f], sent);
        // The finish is made by hand because it carries a log; the empty cache merely fills the
        // parameter, as nothing was saved for this battle.
        rig.RunRoutine(PVPResultReport.Send(finish, new SavedResult(null), preferences, _ => { }));
        PlayerStateFixture.BeginPvpBattle(server, playerId, Room, Rival, "pvp-token");
        rig.Run(new ForceQuitPvpBattle { Request = { player_id = playerId } });

        var history = rig.Run(new GetPvpHistory { Request = { player_id = playerId } }).Response!.pvp_history!.Values.ToList();
        // Single fails unless exactly one of the three rows offers a log.
        var withLog = history.Single(entry => entry.is_pvp_action_history != 0);
        var log = rig.Run(new GetPvpActionHistory { Request = { player_id = playerId, pvp_history_id = withLog.id } }).Response!.pvp_action_history;
        // The last row is the oldest battle, which was sent without a log, so asking for one is an
        // invalid request and not an empty answer.
        var none = rig.Run(new GetPvpActionHistory { Request = { player_id = playerId, pvp_history_id = history[^1].id } });

        // Newest first, so the forfeit's 4 comes before the 1 of the two wins.
        Assert.Equal([4, 1, 1], history.Select(entry => entry.result_status));
        Assert.Equal(history.Select(entry => entry.id).OrderDescending(), history.Select(entry => entry.id));
        Assert.Equal((Rival, 100001), (history[0].player_id, history[0].player_chara_id));
        Assert.Equal(sent, log);
        Assert.Equal(ErrorCodes.InvalidRequest, Assert.IsType<WebAPIException>(Assert.Single(none.Errors)).ErrorCode);
    }

    [Fact]
    public void A_battle_log_longer_than_any_battle_writes_is_refused_and_the_battle_stays_open()
    {
        PlayerStateFixture.BeginPvpBattle(server, playerId, Room, Rival, "pvp-token");
        var finish = new FinishPvpBattle { Request = { player_id = playerId } };
        // One character over the limit, the smallest length that must be refused.
        FinishPvpBattleData.FillRequest(finish.Request, Saved(), [0.05f], new string('x', BattleLogText.MaxLength + 1));

        var refused = rig.Run(finish);

        Assert.Equal(ErrorCodes.InvalidRequest, Assert.IsType<WebAPIException>(Assert.Single(refused.Errors)).ErrorCode);
        Assert.Empty(rig.Run(new GetPvpHistory { Request = { player_id = playerId } }).Response!.pvp_history!);
        // A forfeit works only while a battle is open, so an answer without errors shows that the
        // refused finish did not settle it.
        var quit = rig.Run(new ForceQuitPvpBattle { Request = { player_id = playerId } });
        Assert.Empty(quit.Errors);
    }

    [Fact]
    public void A_finished_and_a_forfeited_battle_name_the_rival_with_rank_title_and_fighter()
    {
        var database = server.Service<PlayerDatabase>();
        // Takes a sample player with a stored profile, so the rival's name, rank and title can be
        // compared with real data.
        var sample = database.InTransaction(SamplePlayers.Ids)[0];
        var expected = database.InTransaction(connection => server.Service<PlayerStateStore>().Player(connection, sample, DateTimeOffset.UtcNow.ToUnixTimeSeconds()));
        PlayerStateFixture.BeginPvpBattle(server, playerId, Room, sample, "pvp-token");
        var results = new List<FinishPvpBattle.ResultInfo>();
        // The result has to name the same rival as the begun battle, hence the argument in place
        // of the default rival.
        rig.RunRoutine(PVPResultReport.SendFromCache(playerId, new SavedResult(Saved(sample)), preferences, results.Add));
        // The finish above settled the first battle, so the forfeit needs a second one against the
        // same rival.
        PlayerStateFixture.BeginPvpBattle(server, playerId, Room, sample, "pvp-token");
        var quit = rig.Run(new ForceQuitPvpBattle { Request = { player_id = playerId } }).Response!;

        Assert.Empty(rig.Errors);
        // The answers to a finish and to a forfeit must describe the rival alike, so both go
        // through the same checks.
        foreach (var rival in new[] { Assert.Single(results).rival_info!, quit.rival_info! })
        {
            Assert.Equal((sample, expected.name, expected.level, expected.title_info!.title_name, 4), (rival.player_id, rival.name, rival.rank, rival.title_info!.title_name, rival.friend_state));
            Assert.Equal(expected.select_chara_id, rival.character_data!.character_id);
            Assert.False(string.IsNullOrEmpty(rival.name));
        }
    }

    /// <summary>
    /// The row has to keep the state at the time of the battle, so the player's league is changed
    /// between the forfeit and the reading.
    /// </summary>
    [Fact]
    public void A_bot_battle_s_row_shows_the_bot_as_the_versus_screen_did_under_its_name_with_the_fighter_it_fought_with_in_the_league_it_was_met_in()
    {
        PlayerStateFixture.BeginPvpBattle(server, playerId, Room, StandIn.PVP.PVPRooms.Bot, "pvp-token");
        var database = server.Service<PlayerDatabase>();
        // The player's points are set before the forfeit, because that is when the row is written
        // with the league the bot is shown in.
        database.InTransaction(connection =>
            PlayerDatabase.Execute(connection, "INSERT OR REPLACE INTO player_pvp VALUES ($p, 700, 0, 0, 0, 0)", ("$p", playerId)));
        rig.Run(new ForceQuitPvpBattle { Request = { player_id = playerId } });
        // The player has since climbed to the top league.
        database.InTransaction(connection =>
            PlayerDatabase.Execute(connection, "UPDATE player_pvp SET league_point = 3600 WHERE player_id = $p", ("$p", playerId)));

        var row = rig.Run(new GetPvpHistory { Request = { player_id = playerId } }).Response!.pvp_history!.Values.First();

        // The bot fights with a copy of the player's fighter, at the player's rank, in the player's league of then.
        Assert.Equal((0, 1), (row.player_id, row.bot_flag));
        Assert.Equal(Handlers.BeginPvpBattleHandler.BotName, row.rival_detail_info!.name);
        Assert.Equal((row.player_chara_id, row.player_chara_level), (row.rival_info!.rival_chara_id, row.rival_info.rival_chara_level));
        Assert.NotEqual(0, row.rival_info.rival_chara_level);
        Assert.Equal(PlayerData.Manager.Get()!.Level, row.rival_detail_info.rank);
        // 700 points belong to league 4. A row worked out at reading time would show the top
        // league, which the last check proves the player is in by now.
        Assert.Equal((4, "Cリーグ"), (row.rival_info.rival_league_id, row.rival_info.rival_league_name));
        Assert.Equal("チャンピオンリーグ", rig.Run(new GetPvpLeagueInfo { Request = { player_id = playerId } }).Response!.league_info!.league_name);
    }

    [Fact]
    public void The_history_lists_the_battles_newest_first_by_their_dates_whatever_order_they_were_kept_in()
    {
        var database = server.Service<PlayerDatabase>();
        var sample = database.InTransaction(SamplePlayers.Ids)[0];
        database.InTransaction(connection =>
        {
            // Inserted as the start, two hours later, then one hour later, so neither the order of
            // insertion nor its reverse gives the expected list.
            foreach (var date in new[] { 1_800_000_000L, 1_800_007_200L, 1_800_003_600L })
            {
                PlayerDatabase.Execute(
                    connection, "INSERT INTO pvp_history (player_id, rival_id, character_id, character_level, result_status, battle_date) VALUES ($p, $r, 100001, 1, 1, $d)",
                    ("$p", playerId), ("$r", sample), ("$d", date));
            }
            return 0;
        });

        var rows = rig.Run(new GetPvpHistory { Request = { player_id = playerId } }).Response!.pvp_history!.Values;

        // The stored seconds come out nine hours ahead of UTC: the first date is 08:00 in UTC and
        // shows as 17:00.
        Assert.Equal(["2027-01-15 19:00:00", "2027-01-15 18:00:00", "2027-01-15 17:00:00"], rows.Select(row => row.pvp_battle_date));
    }

    [Fact]
    public void A_battle_cut_off_on_this_side_offers_the_log_the_rival_sent_for_it_seen_from_this_side()
    {
        var database = server.Service<PlayerDatabase>();
        var sample = database.InTransaction(SamplePlayers.Ids)[0];
        // The time the two players were matched, which ties the room and both players' settlements
        // to one battle.
        const long Matched = 1_800_000_000;
        PlayerStateFixture.BeginPvpBattle(server, playerId, Room, sample, "pvp-token");
        // The rival played the battle out alone and sent its log: its blow, then its win by the second class.
        var rivals = BattleLogText.Write([
            new() { T = BattleLogType.Step1Damage, P = ParameterType.Value, V = 120, O = TargetType.Player },
            new() { T = BattleLogType.UseSkill, P = ParameterType.SkillName, V = 101001, O = TargetType.Enemy },
            new() { T = BattleLogType.Result, P = ParameterType.Result, V = 2, O = TargetType.None },
        ]);
        database.InTransaction(connection =>
        {
            // Gives the open room the same matching time as the rival's settlement, so that the
            // forfeit below can be paired with it.
            PlayerDatabase.Execute(connection, "UPDATE pvp_rooms SET opened_at = $at WHERE room_id = $room", ("$at", Matched), ("$room", Room));
            // Settles the battle from the rival's side 90 seconds after the match, with its log,
            // while this player's side is still open.
            server.Service<PVPSettlement>().Settle(connection, sample, Matched + 90, playerId, 1, rivals, null, Matched);
            // Another battle of the same two, with its own log, which is not this one's.
            server.Service<PVPSettlement>().Settle(connection, sample, Matched + 900, playerId, 1, SamplePVPHistory.EmptyLog, null, Matched + 600);
            return 0;
        });
        rig.Run(new ForceQuitPvpBattle { Request = { player_id = playerId } });

        var row = rig.Run(new GetPvpHistory { Request = { player_id = playerId } }).Response!.pvp_history!.Values.Single();
        var log = rig.Run(new GetPvpActionHistory { Request = { player_id = playerId, pvp_history_id = row.id } }).Response!.pvp_action_history!;

        // The row is a forfeit and yet offers a log, although this side never sent one.
        Assert.Equal((4, 1), (row.result_status, row.is_pvp_action_history));
        // Player and Enemy change places and the result value goes from 2 to 6, while the damage,
        // the skill and the None target stay as the rival wrote them.
        Assert.Equal(
            BattleLogText.Write([
                new() { T = BattleLogType.Step1Damage, P = ParameterType.Value, V = 120, O = TargetType.Enemy },
                new() { T = BattleLogType.UseSkill, P = ParameterType.SkillName, V = 101001, O = TargetType.Player },
                new() { T = BattleLogType.Result, P = ParameterType.Result, V = 6, O = TargetType.None },
            ]),
            log);
    }

    /// <summary>
    /// Gives a win in every case, for the token and room the tests begin battles with. Tests that
    /// expect a loss get it from the server, not from this record.
    /// </summary>
    private DataCacheManager.CacheData Saved(int rival = Rival) => FinishPvpBattleData.Outcome(
        "pvp-token", Room, playerId, rival, isWin: true, 42.5f, new BattleRecord { SkillUseCount = 2, EnemyUsedSkillIDs = [5, 5, 9] });

    public void Dispose()
    {
        // The client goes before the server it talks to, and the folder last, once neither can
        // still be using files in it.
        rig.Dispose();
        server.Dispose();
        TestFolders.Delete(folder);
    }

    /// <summary>The device's saved result in memory; without a record it reads as a damaged file.</summary>
    private sealed class SavedResult(DataCacheManager.CacheData? saved) : IPVPResultCache
    {
        /// <summary>
        /// Counts the calls, so a test can tell one clearing from none or several.
        /// </summary>
        public int Cleared { get; private set; }

        /// <summary>
        /// False for a damaged record too, not just for a cleared one, so the damaged case is
        /// checked through Cleared.
        /// </summary>
        public bool Exists() => saved is not null;

        /// <summary>
        /// Throws both when made without a record and after Clear.
        /// </summary>
        public DataCacheManager.CacheData Load() => saved ?? throw new InvalidDataException("pvpcache: the file is damaged.");

        public void Clear()
        {
            saved = null;
            Cleared++;
        }
    }

    /// <summary>A begun battle whose winner both players told the game server, its result and match saved on the device.</summary>
    private PVPResultFile SavedAfterTheWinnerWasTold(bool won)
    {
        // Begun with told: false, so the winner is known to the server only through the two
        // reports that follow.
        PlayerStateFixture.BeginPvpBattle(server, playerId, Room, Rival, "pvp-token", told: false);
        // Both players name the same winner, so their reports agree whichever side won.
        foreach (var teller in new[] { playerId, Rival })
        {
            PlayerStateFixture.TellWinner(server, Room, teller, won ? playerId : Rival);
        }
        // Settings and folders come first, because the two saves below write through them.
        Engine.World.Current.Registry.Add(new GameSettings { HashKey = server.HashKey, AssetKey = new byte[32], SaveKey = new byte[32] });
        Engine.World.Current.Registry.Add(DeviceFolders.UnderRoot(folder.FullName));
        // The common scene is loaded beside the current one and given two frames, so it is in
        // place before the settlement routine runs.
        CommonModule.RegisterScene();
        Engine.Scenes.SceneManager.LoadSceneAsync(CommonModule.SceneName, Engine.Scenes.LoadSceneMode.Additive);
        rig.StepFrames(2);
        // The match file and the result file are separate, which lets a test damage or delete one
        // and keep the other.
        DataCacheManager.SaveMatch("pvp-token", Room, Rival);
        // Still says a win when won is false, so such a case can tell whether the device's record
        // or the server was believed.
        DataCacheManager.Save(Saved());
        return PVPResultFile.ForDevice()!;
    }
}
