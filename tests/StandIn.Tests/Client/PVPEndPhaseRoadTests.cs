using System.Globalization;
using Battle.Controllers;
using Battle.Data;
using Boot;
using Common;
using Engine;
using Engine.Device;
using PVPBase.Data;
using PVPBattle.Data;
using PVPBattle.Phases;
using StandIn.Players;
using StandIn.Tests.Support;
using TestSupport;

namespace StandIn.Tests.Client;

/// <summary>
/// The end of a PVP battle on both clients over the stand-in's game server: each decides the winner by the same
/// rules from its own side, both adopt the host's verdict, tell the game server the same winner and close the
/// connection; against a bot the one client decides alone and keeps its outcome on the device.
/// </summary>
public sealed class PVPEndPhaseRoadTests : IDisposable
{
    /// <summary>Cost 3, a knock-down whose sure extra effect lowers the loser's defence.</summary>
    private const int Palm = 101004;

    /// <summary>
    /// Server time moves here only through Advance, so a test can put minutes between two calls and
    /// still compare the battle dates they leave for equality.
    /// </summary>
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 12, 28, 5, 17, 9, TimeSpan.Zero));
    /// <summary>
    /// The test framework builds a new instance of the class for each case, so each case gets its
    /// own server and no battle or history row carries over from another.
    /// </summary>
    private readonly StandInHost server;

    /// <summary>
    /// The clock has to be handed over at start. Field initializers run before the constructor
    /// body, so it already exists here.
    /// </summary>
    public PVPEndPhaseRoadTests() => server = StandInHost.Start(clock: clock);

    /// <summary>
    /// Each case sets both fighters (on both clients' copies) and both records once the battle has begun, and ends it
    /// after the opening: by the clock when <c>Clock</c> is 0, else by a fighter down.
    /// </summary>
    public static TheoryData<string, Ending, bool, int> Endings => new()
    {
        // Each client first tests its own fighter, so each loses locally; the host's loss is adopted.
        { "both down", new Ending(HostHP: 0f, GuestHP: 0f, Clock: 41.7f), false, 41 },
        { "the guest down", new Ending(GuestHP: 0f, Clock: 33.2f), true, 33 },
        { "all equal", new Ending(), false, 0 },
        { "time-out on HP rate", new Ending(HostHP: 420f, GuestHP: 410f), true, 0 },
        { "time-out on marker rate", new Ending(HostMarkers: (2, 4), GuestMarkers: (3, 4)), false, 0 },
        // Neither client's rate beats a rate that is not a number, so neither wins locally: the guest wins.
        { "the host graded no marker", new Ending(HostMarkers: (0, 0)), false, 0 },
        { "the guest graded no marker", new Ending(GuestMarkers: (0, 0)), false, 0 },
        { "the host is faster", new Ending(HostSpeed: 5), true, 0 },
    };

    /// <summary>
    /// With a clock above 0 a fighter at 0 HP ends the battle, and the expected time is the clock
    /// with its fraction dropped, so 33.2 gives 33. With the clock at 0 the HP rates are compared
    /// first (420 of 1000 beats 410), then the marker rates (3 of 4 beats 2 of 4), then speed. If
    /// everything ties, the host does not win and so the guest does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void Both_clients_end_on_the_host_s_verdict_and_tell_the_game_server_the_same_winner(string ending, Ending setup, bool hostWins, int endTime)
    {
        // Speed is the one part of the setup that has to be given when the fighters are built;
        // Apply sets the rest later.
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: setup.HostSpeed), new PVPFighter());
        var (host, guest) = (battle.Host, battle.Guest);
        // The observers must be in place before Start, because Watch only learns of an end phase
        // announced after it was registered.
        var ends = battle.Sides.ToDictionary(side => side, side => Watch(side));

        battle.Start();
        // The values go in after Start, over those the battle opened with, and before any step
        // that could end it.
        setup.Apply(host, guest);
        battle.StepUntil(() => host.Battle.Outcome is not null && guest.Battle.Outcome is not null, $"{ending}: the battle did not end on both clients");

        var winner = hostWins ? PVPPair.HostPlayer : PVPPair.GuestPlayer;
        // Exactly one side may win, so the two outcomes are checked as opposites, even where both
        // fighters are down.
        Assert.Equal((hostWins, !hostWins), (host.Battle.Outcome!.Value, guest.Battle.Outcome!.Value));
        foreach (var side in battle.Sides)
        {
            var end = ends[side]();
            var outcome = end.Outcome!;
            // Both clients must name the same winner, while RivalId is seen from each side and
            // therefore differs between them.
            Assert.Equal((winner, side.Stack.Net.RivalID, endTime, 1), (outcome.WinnerId, outcome.RivalId, outcome.ResultTime, outcome.FinishFlg));
            // ResultStatus is 1 for the side that won and 2 for the one that lost, so it follows
            // the adopted verdict and not the local one.
            Assert.Equal(end.IsWin ? 1 : 2, outcome.ResultStatus);
            // The result has to be the last entry of the battle log; anything logged after it
            // would fail here.
            var log = side.Env.BattleLog.BattleLogList[^1];
            Assert.Equal((BattleLogType.Result, ParameterType.Result, TargetType.None), (log.T, log.P, log.O));
            // The logged value lies in 1 to 4 for a win and in 5 to 8 for a loss. The test accepts
            // the whole range, since the number within it varies with how the battle ended.
            Assert.InRange(log.V, end.IsWin ? 1 : 5, end.IsWin ? 4 : 8);
            // The end phase closes the connection itself. The battle pair is still alive at this
            // point, so its disposal cannot be what closed it.
            Assert.False(side.Stack.Net.IsConnected);
            Assert.Empty(side.Stack.Refusals);
            // The presentation after the connection closed: the rival hidden, the music stopped, the jingle and the motion of the outcome.
            Assert.Equal(end.IsWin ? "jingle_2003_win" : "jingle_2004_lose", side.Battle.Sound.Played[^1]);
            Assert.Equal("stop", side.Battle.Music.Calls[^1]);
            Assert.Equal(end.IsWin ? "Win" : "Lose", side.Battle.Played(side.Env.Player)[^1]);
            Assert.False(side.Rival.Spine!.Transform.GameObject.ActiveSelf);
        }
        // The word is looked up once per player, because each client reports on its own and both
        // reports must name the same winner.
        Assert.Equal(Key(winner), Told(battle, PVPPair.HostPlayer));
        Assert.Equal(Key(winner), Told(battle, PVPPair.GuestPlayer));
    }

    /// <summary>
    /// The clients are made to disagree: the host sees 500 HP against 400 and the guest sees 500
    /// against 300, so each would call itself the winner at time-out. Only the host's verdict may
    /// stand.
    /// </summary>
    [Fact]
    public void Clients_whose_own_verdicts_differ_follow_the_host_and_keep_the_adopted_outcome()
    {
        using var battle = new PVPBattlePair(server, new PVPFighter(), new PVPFighter());
        var (host, guest) = (battle.Host, battle.Guest);
        var ends = battle.Sides.ToDictionary(side => side, side => Watch(side));

        battle.Start();
        // Apply must come before the two changes below, since it writes 500 HP into both copies of
        // both fighters and would wipe out the drift.
        new Ending().Apply(host, guest);
        // The copies have drifted apart: each client sees the other's fighter weaker and would win on its own.
        guest.Rival.Params.CurrentHP.Value = 300f;
        // host.Rival is the host's copy of the guest's fighter. The guest's own copy stays at 500,
        // which is what makes the two clients disagree.
        host.Rival.Params.CurrentHP.Value = 400f;
        battle.StepUntil(() => host.Battle.Outcome is not null && guest.Battle.Outcome is not null, "the battle did not end on both clients");

        var atGuest = ends[guest]();
        // IsLocalWin keeps the client's own reckoning and IsWin the adopted verdict. Checking both
        // shows that the guest did judge for itself and was then overruled.
        Assert.True(atGuest.IsLocalWin);
        Assert.False(atGuest.IsWin);
        // The saved outcome follows the adopted verdict too: status 2 for the loss, with the host
        // as winner.
        Assert.Equal((2, PVPPair.HostPlayer), (atGuest.Outcome!.ResultStatus, atGuest.Outcome.WinnerId));
        Assert.Equal((true, false), (host.Battle.Outcome, guest.Battle.Outcome));
        Assert.Equal(Key(PVPPair.HostPlayer), Told(battle, PVPPair.GuestPlayer));
    }

    /// <summary>
    /// HP is 500 on both sides and the clock is 0, so the marker rate decides. One of three beats
    /// the bot's 0, none of three only equals it, and 0 of 0 is not a number and beats nothing; in
    /// the last two cases the player loses.
    /// </summary>
    public static TheoryData<string, (int Excellent, int Graded), bool> BotEndings => new()
    {
        // The bot's marker rate counts as 0.
        { "one excellent", (1, 3), true },
        { "none excellent", (0, 3), false },
        { "nothing graded", (0, 0), false },
    };

    /// <summary>
    /// There is no second client here, so no verdict is adopted and just the host side is set up,
    /// watched and stepped. The outcome is then read back from the device and compared with the
    /// fighters as the battle left them.
    /// </summary>
    [Theory]
    [MemberData(nameof(BotEndings))]
    public void Against_a_bot_the_player_decides_alone_on_the_marker_rate_and_the_device_keeps_the_outcome(string ending, (int Excellent, int Graded) markers, bool wins)
    {
        var folder = Directory.CreateTempSubdirectory("pvp-end-");
        try
        {
            using var battle = new PVPBattlePair(server, new PVPFighter(), new PVPFighter(), bot: true);
            World.Current.Registry.Add(new GameSettings { HashKey = "hash", AssetKey = new byte[32], SaveKey = new byte[32] });
            // The root names a subfolder that this test has not created, so the outcome has to be
            // kept even though its directory is missing at the start.
            World.Current.Registry.Add(DeviceFolders.UnderRoot(Path.Combine(folder.FullName, "not yet made")));
            var host = battle.Host;
            var end = Watch(host);

            battle.Start();
            // With null for the guest, Apply writes the host's own copies of both fighters, its
            // record and its clock, and leaves out the mirroring.
            new Ending(HostMarkers: markers).Apply(host, null);
            battle.StepUntil(() => host.Battle.Outcome is not null, $"{ending}: the bot battle did not end");

            Assert.Equal(wins, host.Battle.Outcome);
            Assert.True(DataCacheManager.Exists());
            var saved = DataCacheManager.Load();
            // The saved HP belongs to whichever fighter won, so after a loss it is read from the
            // bot's fighter, the host's Rival.
            var winner = wins ? host.Env.Player : host.Rival;
            // A bot has no player id: RivalId is 0 in every case, and WinnerId is 0 as well when
            // the bot wins.
            Assert.Equal((0, wins ? PVPPair.HostPlayer : 0, wins ? 1 : 2, 0), (saved.RivalId, saved.WinnerId, saved.ResultStatus, saved.ResultTime));
            Assert.Equal((winner.Params.BaseHP, winner.Params.CurrentHP.Value), (saved.WinnerBaseHP, saved.WinnerRemainderHP));
            // The saved Token is the battle's API token of the host side, not the session token
            // that signs a finish call.
            Assert.Equal((PVPFighter.CostumeId, battle.Pair.Room.RoomId, battle.Pair.HostSide.Net.APIToken), (saved.PlayerCostumeId, saved.RoomId, saved.Token));
            Assert.Equal(end().Outcome!.ResultStatus, saved.ResultStatus);
            // The game server is told of a bot battle too. When the bot wins, the word it keeps is
            // the text of id 0.
            Assert.Equal(Key(wins ? PVPPair.HostPlayer : 0), Told(battle, PVPPair.HostPlayer));
            // Nobody is on the other end, so an entry in the inbox would mean that the battle had
            // talked to a second client.
            Assert.Empty(host.Stack.Messaging.Inbox);
        }
        finally
        {
            // The battle is declared with using inside the try block, so it is disposed before
            // this line removes the folder it saved into.
            TestFolders.Delete(folder);
        }
    }

    [Fact]
    public void Two_clients_fight_to_one_winner_and_their_finish_calls_settle_the_battle_alike_with_the_log_and_latencies()
    {
        // The finish calls are signed, so both fighters belong to players created on the server,
        // whose ids are passed to the battle pair and whose tokens go with the calls.
        using var wire = new WireClient(server);
        var (hostPlayer, _, hostToken) = wire.CreatePlayer();
        var (guestPlayer, _, guestToken) = wire.CreatePlayer();
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter(), hostPlayer: hostPlayer, guestPlayer: guestPlayer);
        var (host, guest) = (battle.Host, battle.Guest);
        var ends = battle.Sides.ToDictionary(side => side, side => Watch(side));
        foreach (var side in battle.Sides)
        {
            // These battles start without going through the begin call, so the row it would leave
            // is written here, with the room, the rival and the battle token of this side.
            Begun(battle, side);
            side.Strike();
        }

        battle.Start();
        // The host's clock alone is cut to 20 here, which leaves time for some turns. Who wins is
        // not fixed beforehand, so the checks below work from the outcome reached.
        host.Battle.Hub.Timer.RemainderTime!.Value = 20f;
        battle.StepUntil(() => host.Battle.Outcome is not null && guest.Battle.Outcome is not null, "the battle did not end on both clients");
        // A finish call is built from the ended phase, the ping times and the battle log, so this
        // has to wait until both outcomes are set; before that, Watch's function could throw.
        var calls = battle.Sides.ToDictionary(side => side, side =>
            PVPBattleFinish.Call(ends[side](), side.Stack.PlayerId, side.Stack.Messaging.pingTimeList, side.Env.BattleLog));
        // The array order decides the sending order: the host's finish reaches the server first
        // and the guest's second.
        var answers = new[] { (host, hostToken), (guest, guestToken) }.ToDictionary(pair => pair.Item1, pair => Post(wire, calls[pair.Item1], pair.Item2));

        Assert.NotEqual(host.Battle.Outcome, guest.Battle.Outcome);
        // As the outcomes differ, the host's alone tells who won: if the host did not, the guest
        // did.
        var winner = host.Battle.Outcome == true ? hostPlayer : guestPlayer;
        foreach (var side in battle.Sides)
        {
            var request = calls[side].Request;
            Assert.Equal(winner, request.winner_id);
            // The action history travels as JSON text inside the request, so its opening is
            // compared as a string.
            Assert.StartsWith("{\"target\":[", (string)request.action_history!, StringComparison.Ordinal);
            Assert.NotNull(request.result_params!.latency_average);
            // The minimum must not be negative or exceed the maximum. A missing value would fail
            // here as well, through the nullable's Value.
            Assert.InRange(request.result_params.latency_min!.Value, 0, request.result_params.latency_max!.Value);
            var (result, status) = answers[side];
            Assert.Equal(("0", side.Battle.Outcome == true ? 1 : 2), (result, status));
        }
        // Index 0 looks up the host's finish and index 1 the guest's, each with its own room token
        // and the other player as rival. The settled list is therefore in host, guest order.
        var settled = server.Service<PlayerDatabase>().InTransaction(connection => Enumerable.Range(0, 2).Select(index =>
            PVPFinishes.Find(connection, index == 0 ? hostPlayer : guestPlayer, battle.Pair.Room.RoomId, index == 0 ? battle.Pair.Room.HostToken : battle.Pair.Room.GuestToken!, index == 0 ? guestPlayer : hostPlayer)!.FinalStatus).ToList());
        // One side is settled as won (1) and the other as lost (2); two equal statuses would fail
        // whichever client won.
        Assert.Equal(host.Battle.Outcome == true ? [1, 2] : [2, 1], settled);
        // The stand-in keeps each finish with its battle log and round trips as sent.
        foreach (var side in battle.Sides)
        {
            var request = calls[side].Request;
            // The row is read directly from the table, so the check covers what was stored and not
            // just what the answer said.
            var kept = server.Service<PlayerDatabase>().InTransaction(connection =>
            {
                using var command = PlayerDatabase.Command(
                    connection, "SELECT action_history, latency_min, latency_max, latency_average FROM pvp_history WHERE player_id = $p", ("$p", side.Stack.PlayerId));
                using var reader = command.ExecuteReader();
                Assert.True(reader.Read());
                return (reader.GetString(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3));
            });
            var sent = request.result_params!;
            // The columns are read as plain int while the request holds nullable ones. The cast
            // gives both tuples the same type, so that they compare by value.
            Assert.Equal(((string)request.action_history!, sent.latency_min, sent.latency_max, sent.latency_average), ((string, int?, int?, int?))kept);
        }
    }

    /// <summary>
    /// Scripts one battle that passes through the start, attack, extra attack, rush, skill and end
    /// phases in that order. It then compares the two clients' roads, the HP and SP after each
    /// phase, and the winner on the clients and on the server.
    /// </summary>
    [Fact]
    public void A_battle_through_every_phase_keeps_both_clients_alike_and_names_one_winner_on_both_and_on_the_stand_in()
    {
        using var wire = new WireClient(server);
        var (hostPlayer, _, hostToken) = wire.CreatePlayer();
        var (guestPlayer, _, guestToken) = wire.CreatePlayer();
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter(), hostPlayer: hostPlayer, guestPlayer: guestPlayer);
        var (host, guest) = (battle.Host, battle.Guest);
        var ends = battle.Sides.ToDictionary(side => side, side => Watch(side));
        foreach (var side in battle.Sides)
        {
            Begun(battle, side);
            side.Strike();
        }
        // The host holds the first turn: a perfect attack, extra combo and rush, and a card asked for as the rush begins,
        // which opens a clash once the rush is over: its sure extra effect lowers the loser's defence. Each copy of the
        // guest's fighter is left one HP as the clash begins.
        host.OnFirst(nameof(PVPRushPhase), () => host.Battle.Hub.Skill.Requested = new CardData(Palm, 1, -1));
        // host.Rival and guest.Env.Player are two copies of the same fighter, so both are set to 1
        // HP at the same phase. Setting just one would make the clients' roads differ.
        host.OnFirst(nameof(PVPSkillPhase), () => host.Rival.Params.CurrentHP.Value = 1f);
        guest.OnFirst(nameof(PVPSkillPhase), () => guest.Env.Player.Params.CurrentHP.Value = 1f);

        battle.Start();
        // With 90 left on the clock the battle is meant to end by a fighter down; a time-out would
        // cut the road short of the phases listed below.
        host.Battle.Hub.Timer.RemainderTime!.Value = 90f;
        foreach (var side in battle.Sides)
        {
            // The chained assignment fills the gauges of both fighters on this client, and the
            // loop repeats it on the other, so the copies agree. 800 SP covers the card, which
            // costs 3 times 100.
            side.Env.Player.Params.SP.Value = side.Rival.Params.SP.Value = 800f;
        }
        battle.StepUntil(() => host.Battle.Outcome is not null && guest.Battle.Outcome is not null, "the battle did not end on both clients");
        var calls = battle.Sides.ToDictionary(side => side, side =>
            PVPBattleFinish.Call(ends[side](), side.Stack.PlayerId, side.Stack.Messaging.pingTimeList, side.Env.BattleLog));
        var answers = new[] { (host, hostToken), (guest, guestToken) }.ToDictionary(pair => pair.Item1, pair => Post(wire, calls[pair.Item1], pair.Item2));

        // The road is compared as a whole list, so a phase that is skipped, repeated or out of
        // order fails the test.
        string[] road = [nameof(PVPStartPhase), nameof(PVPAttackPhase), nameof(PVPExtraAttackPhase), nameof(PVPRushPhase), nameof(PVPSkillPhase), nameof(PVPEndPhase)];
        Assert.All(battle.Sides, side => Assert.Equal(road, side.PhaseNames));
        // The phase names alone would not show copies drifting apart, so the two clients' roads
        // are also compared with each other.
        PVPMoments.AssertSameRoad(host, guest);
        Assert.All(host.Ends, end => Assert.True(end.IsByPlayer));
        // Each blow of the road took HP from the guest's fighter, and the clash took the last.
        var guestHP = host.Ends.Select(end => end.EnemyHP).ToList();
        // Pairing the list with itself shifted by one gives neighbours, and the first four pairs
        // cover entries 0 to 4. HP must fall strictly between them, so a blow that did nothing is
        // caught.
        Assert.All(guestHP.Zip(guestHP.Skip(1)).Take(4), pair => Assert.True(pair.First > pair.Second, $"HP {pair.First} then {pair.Second}"));
        // Entry 4 is the clash, where the guest's fighter had 1 HP left to lose.
        Assert.Equal(0f, host.Ends[4].EnemyHP);
        Assert.StartsWith("Def -10", host.Ends[4].EnemyStatus, StringComparison.Ordinal);
        // Entry 3 is the rush and entry 4 the clash, so the difference is the price of the card: 3
        // times 100, or 300 SP. The last argument is the number of decimals compared.
        Assert.Equal(host.Ends[3].PlayerSP - (new CardData(Palm, 1, -1).Cost * 100f), host.Ends[4].PlayerSP, 3);
        Assert.Equal((true, false), (host.Battle.Outcome, guest.Battle.Outcome));
        foreach (var side in battle.Sides)
        {
            Assert.Equal((hostPlayer, side.Battle.Outcome == true ? 1 : 2), (ends[side]().Outcome!.WinnerId, ends[side]().Outcome!.ResultStatus));
            Assert.Equal(hostPlayer, calls[side].Request.winner_id);
            Assert.Equal(("0", side.Battle.Outcome == true ? 1 : 2), answers[side]);
            Assert.Empty(side.Stack.Refusals);
        }
        Assert.Equal(Key(hostPlayer), Told(battle, hostPlayer));
        Assert.Equal(Key(hostPlayer), Told(battle, guestPlayer));
        // Each entry holds the player, that player's room token and the rival, with the host
        // first, so the settled list must read won, then lost.
        var settled = server.Service<PlayerDatabase>().InTransaction(connection =>
            new[] { (hostPlayer, battle.Pair.Room.HostToken, guestPlayer), (guestPlayer, battle.Pair.Room.GuestToken!, hostPlayer) }
                .Select(finish => PVPFinishes.Find(connection, finish.Item1, battle.Pair.Room.RoomId, finish.Item2, finish.Item3)!.FinalStatus).ToList());
        Assert.Equal([1, 2], settled);
    }

    /// <summary>
    /// Only the saved data crosses from the dead app to the next start. The finish is sent twice
    /// from it, and the second sending must give the same answer without counting the battle again.
    /// </summary>
    [Fact]
    public void A_client_killed_before_its_finish_call_reports_the_saved_outcome_once_and_the_game_server_s_word_settles_it()
    {
        using var wire = new WireClient(server);
        var (player, _, token) = wire.CreatePlayer();
        var folder = Directory.CreateTempSubdirectory("pvp-killed-");
        try
        {
            DataCacheManager.CacheData saved;
            // The braces end the battle before any finish call is sent, which plays the part of
            // the app's death. Only saved is carried out of the block.
            using (var battle = new PVPBattlePair(server, new PVPFighter(), new PVPFighter(), bot: true, hostPlayer: player))
            {
                World.Current.Registry.Add(new GameSettings { HashKey = "hash", AssetKey = new byte[32], SaveKey = new byte[32] });
                World.Current.Registry.Add(DeviceFolders.UnderRoot(folder.FullName));
                Begun(battle, battle.Host);
                battle.Start();
                // HP is level, and one Excellent of two graded markers beats the bot's rate of 0,
                // so the saved outcome is a win.
                new Ending(HostMarkers: (1, 2)).Apply(battle.Host, null);
                battle.StepUntil(() => battle.Host.Battle.Outcome is not null, "the bot battle did not end");
                // The app dies here, before its finish call; the next start finds the saved outcome.
                saved = DataCacheManager.Load();
            }
            var first = Resend(wire, saved, player, token);
            // The repeat has to be signed with the token from the first answer, since a successful
            // call hands out the next one.
            var again = Resend(wire, saved, player, first.Token);

            Assert.Equal((1, player), (saved.ResultStatus, saved.WinnerId));
            Assert.Equal((1L, 1L), (first.Status, again.Status));
            // Both answers say won, yet the achievement total is 1, which shows that the repeated
            // finish was not counted as a second battle.
            Assert.Equal(1, AchievementFixture.Total(server, player, ProgressEvents.PVPBattle));
        }
        finally
        {
            TestFolders.Delete(folder);
        }
    }

    /// <summary>
    /// Two players fight two matches: in the first the guest's app dies mid-battle, in the second the host's. The one
    /// left, its own fighter the worse off, still names itself the winner, and its rival's restart gives the battle up:
    /// each match has one winner, the one who stayed, on both histories and on its result, at one time.
    /// </summary>
    [Fact]
    public void A_match_one_side_left_is_won_by_the_one_who_stayed_on_both_histories_whatever_the_HP_at_one_time()
    {
        using var wire = new WireClient(server);
        var (first, _, firstToken) = wire.CreatePlayer();
        var (second, _, secondToken) = wire.CreatePlayer();
        // The players make several calls across both matches, so Call replaces the token stored
        // here after each answer.
        var tokens = new Dictionary<int, string> { [first] = firstToken, [second] = secondToken };
        // The guest leaves the first match and the host the second, while first stays the host and
        // second the guest throughout.
        foreach (var hostLeaves in new[] { false, true })
        {
            using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter(), hostPlayer: first, guestPlayer: second);
            var (stays, leaves) = hostLeaves ? (battle.Guest, battle.Host) : (battle.Host, battle.Guest);
            var end = Watch(stays);
            foreach (var side in battle.Sides)
            {
                Begun(battle, side);
                side.Strike();
            }

            battle.Start();
            battle.Host.Battle.Hub.Timer.RemainderTime!.Value = 60f;
            // The attack phase has to be over before the HP is set, otherwise blows still landing
            // from it could change the values.
            battle.StepUntil(() => stays.Ends.Any(phase => phase.Phase == nameof(PVPAttackPhase)), "the first combo did not end");
            // The one who stays is left a tenth of its HP against a rival at full HP. By HP it
            // would lose, so the win can only come from the rival having gone.
            stays.Env.Player.Params.CurrentHP.Value = stays.Env.Player.Params.BaseHP / 10f;
            stays.Rival.Params.CurrentHP.Value = stays.Rival.Params.BaseHP;
            leaves.Kill();
            battle.StepUntil(() => stays.Battle.Outcome is not null, "the one who stayed did not end the battle");
            // Two minutes pass before the finish and two more before the rival gives up. The dates
            // in the two histories must still be equal, so the later call may not bring in its own
            // time.
            clock.Advance(TimeSpan.FromMinutes(2));
            var call = PVPBattleFinish.Call(end(), stays.Stack.PlayerId, stays.Stack.Messaging.pingTimeList, stays.Env.BattleLog);
            var finished = Call(wire, tokens, stays.Stack.PlayerId, call.Path, call.Request);
            // The result screen is built from the server's answer as well as the client's outcome,
            // so this also checks that the two go together.
            var shown = PVPBattleFinish.Result(stays.Env, stays.Battle.Outcome == true, Orvik.MsgPackEasy.MsgPack.Deserialize<WebAPI.FinishPvpBattle.ResponseParams>(finished.Bytes).result_info!);
            clock.Advance(TimeSpan.FromMinutes(2));
            var quit = new WebAPI.ForceQuitPvpBattle { Request = { player_id = leaves.Stack.PlayerId } };
            Call(wire, tokens, leaves.Stack.PlayerId, quit.Path, quit.Request);

            Assert.Equal((stays.Stack.PlayerId, 1), (call.Request.winner_id, call.Request.result_params!.status));
            Assert.True(shown.Assets.IsWin && shown.Result.TitleData.IsWin, $"host leaves: {hostLeaves}");
            // Statuses answers in the order of its arguments, and first is the host. When the host
            // leaves, the forfeit therefore comes first and the win second.
            Assert.Equal(hostLeaves ? [PVPSettlement.Forfeited, 1] : [1, PVPSettlement.Forfeited], Statuses(first, second));
        }
        // The histories are fetched after both matches, through the same token store, and reduced
        // to the status and date of each battle.
        var histories = new[] { first, second }.Select(player =>
        {
            var history = new WebAPI.GetPvpHistory { Request = { player_id = player } };
            var answer = Orvik.MsgPackEasy.MsgPack.Deserialize<WebAPI.GetPvpHistory.ResponseParams>(
                Call(wire, tokens, player, history.Path, history.Request).Bytes);
            return answer.pvp_history!.Values.Select(item => (item.result_status, item.pvp_battle_date)).ToList();
        }).ToList();

        // Newest first: the first player left the second match and won the first, the second the other way round.
        Assert.Equal([PVPSettlement.Forfeited, 1], histories[0].Select(item => item.result_status));
        Assert.Equal([1, PVPSettlement.Forfeited], histories[1].Select(item => item.result_status));
        Assert.Equal(histories[0].Select(item => item.pvp_battle_date), histories[1].Select(item => item.pvp_battle_date));
    }

    /// <summary>
    /// The rival's app dies as the battle opens, both gauges full and no marker graded: the one who stayed wins on its
    /// own screen (the win banner and pose), in its word to the game server, in its finish call and on its result,
    /// as the server settles it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rival_gone_as_the_battle_opens_leaves_the_one_who_stayed_the_winner_on_its_screen_its_word_its_result_and_the_server(bool hostStays)
    {
        using var wire = new WireClient(server);
        var (hostPlayer, _, hostToken) = wire.CreatePlayer();
        var (guestPlayer, _, guestToken) = wire.CreatePlayer();
        var tokens = new Dictionary<int, string> { [hostPlayer] = hostToken, [guestPlayer] = guestToken };
        using var battle = new PVPBattlePair(server, new PVPFighter(), new PVPFighter(), hostPlayer: hostPlayer, guestPlayer: guestPlayer);
        var (stays, leaves) = hostStays ? (battle.Host, battle.Guest) : (battle.Guest, battle.Host);
        var end = Watch(stays);
        var banners = new List<string>();
        // The observer hooks both banners and notes which one ran, so a wrong banner, or both of
        // them, would show up in the list.
        stays.Controller.AddObserver<PVPEndPhase>(phase =>
        {
            phase.WinEffectTask.AddAction(shown => { banners.Add("win"); shown.Dispose(); });
            phase.LoseEffectTask.AddAction(shown => { banners.Add("lose"); shown.Dispose(); });
        });
        foreach (var side in battle.Sides)
        {
            Begun(battle, side);
        }

        battle.Start();
        // The rival may go only once the battle has opened, so this waits for the first phase to
        // start on the side that stays.
        battle.StepUntil(() => stays.Started.Count > 0, "the battle did not open");
        leaves.Kill();
        battle.StepUntil(() => stays.Battle.Outcome is not null, "the one who stayed did not end the battle");
        var call = PVPBattleFinish.Call(end(), stays.Stack.PlayerId, stays.Stack.Messaging.pingTimeList, stays.Env.BattleLog);
        var finished = Call(wire, tokens, stays.Stack.PlayerId, call.Path, call.Request);
        var answer = Orvik.MsgPackEasy.MsgPack.Deserialize<WebAPI.FinishPvpBattle.ResponseParams>(finished.Bytes).result_info!;
        var (assets, result) = PVPBattleFinish.Result(stays.Env, stays.Battle.Outcome == true, answer);

        var (own, rival) = (stays.Env.Player.Params, stays.Rival.Params);
        // This confirms the premise: both fighters are still at full HP, so a win cannot be
        // explained by the gauges.
        Assert.Equal((own.BaseHP, rival.BaseHP), (own.CurrentHP.Value, rival.CurrentHP.Value));
        // With no marker graded there is no usable rate either, and in a normal time-out that
        // would leave the host without a win. What is left to decide is that the rival has gone.
        Assert.Equal(0, stays.Env.Record.MarkerCount);
        // The local reckoning, the adopted verdict and the battle's outcome must all say won. A
        // gap between them would show the player one result and report another.
        Assert.Equal((true, true, true), (end().IsLocalWin, end().IsWin, stays.Battle.Outcome));
        Assert.Equal(["win"], banners);
        Assert.Equal("jingle_2003_win", stays.Battle.Sound.Played[^1]);
        Assert.Equal("Win", stays.Battle.Played(stays.Env.Player)[^1]);
        Assert.Equal(Key(stays.Stack.PlayerId), Told(battle, stays.Stack.PlayerId));
        Assert.Equal((stays.Stack.PlayerId, 1), (call.Request.winner_id, call.Request.result_params!.status));
        Assert.Equal((stays.Stack.PlayerId, 1), (end().Outcome!.WinnerId, end().Outcome!.ResultStatus));
        Assert.Equal(1, answer.final_status);
        Assert.True(assets.IsWin && result.TitleData.IsWin);
        // The winner took no damage, so the title shows its full gauge as both the base and the
        // remaining HP.
        Assert.Equal((own.BaseHP, own.BaseHP), (result.TitleData.WinnerBaseHP, result.TitleData.WinnerRemainderHP));
        Assert.Equal([1], Statuses(stays.Stack.PlayerId));
        // The verdict on the room is worked out separately from the finish answer and must name
        // the same player.
        var verdict = server.Service<PlayerDatabase>().InTransaction(connection => StandIn.PVP.PVPRoomVerdict.Of(connection, battle.Pair.Room).Winner);
        Assert.Equal(stays.Stack.PlayerId, verdict);
    }

    /// <summary>
    /// The battles and wire clients are disposed inside the test methods, so they are gone before
    /// the server they talk to is shut down here.
    /// </summary>
    public void Dispose() => server.Dispose();

    /// <summary>Sends a signed call as the player, keeping the token each answer gives; fails unless it succeeds.</summary>
    private static WireAnswer Call<TRequest>(WireClient wire, Dictionary<int, string> tokens, int player, string path, TRequest request)
        where TRequest : Orvik.WebAPI.RequestBase
    {
        // The token must be in the request before it is serialized, and it has to be the newest
        // one this player was given.
        request.token = tokens[player];
        var answer = wire.Send(path, Orvik.MsgPackEasy.MsgPack.Serialize(request));
        Assert.Equal("0", answer.ResultCode);
        // This is reached only when the call succeeded, so the store is not overwritten with the
        // token of a failed answer.
        tokens[player] = answer.Token;
        return answer;
    }

    /// <summary>How the stand-in settled each player's latest battle: 1 won, 2 lost, 4 given up.</summary>
    private List<int> Statuses(params int[] players) =>
        server.Service<PlayerDatabase>().InTransaction(connection => players.Select(player => (int)PlayerDatabase.Scalar(
            connection, "SELECT result_status FROM pvp_history WHERE player_id = $p ORDER BY id DESC LIMIT 1", ("$p", player))!.Value).ToList());

    /// <summary>The side's battle as the begin call leaves it on the stand-in.</summary>
    private void Begun(PVPBattlePair battle, PVPBattleSide side) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection,
            "INSERT OR REPLACE INTO begun_pvp_battles (player_id, room_id, rival_id, pvp_token) VALUES ($p, $room, $rival, $token)",
            ("$p", side.Stack.PlayerId), ("$room", battle.Pair.Room.RoomId), ("$rival", side.Stack.Net.RivalID), ("$token", side.Stack.Net.APIToken)));

    /// <summary>The finish from a saved outcome, as the resume screen sends it: the final status and the next token.</summary>
    private static (long Status, string Token) Resend(WireClient wire, DataCacheManager.CacheData saved, int player, string token)
    {
        var call = new WebAPI.FinishPvpBattle();
        FinishPvpBattleData.FillResend(call.Request, saved);
        // The player id and the session token are set after FillResend, so they hold whatever it
        // writes to the request. The battle's own token comes from the saved data.
        call.Request.player_id = player;
        call.Request.token = token;
        var answer = wire.Send(call.Path, Orvik.MsgPackEasy.MsgPack.Serialize(call.Request));
        Assert.Equal("0", answer.ResultCode);
        // The answer is read as an untyped map, where the number may come back in any integer
        // width, so it is converted and not cast.
        return (Convert.ToInt64(((IDictionary<object, object?>)answer["result_info"]!)["final_status"], CultureInfo.InvariantCulture), answer.Token);
    }

    /// <summary>Sends the client's finish request as the player signed in with <paramref name="token"/>: the answer's result code and final status.</summary>
    private static (string ResultCode, long FinalStatus) Post(WireClient wire, WebAPI.FinishPvpBattle call, string token)
    {
        // Unlike Call, this neither checks the result code nor keeps the next token: the caller
        // compares the code, and each player posts once per test.
        call.Request.token = token;
        var answer = wire.Send(call.Path, Orvik.MsgPackEasy.MsgPack.Serialize(call.Request));
        var info = (IDictionary<object, object?>)answer["result_info"]!;
        return (answer.ResultCode, Convert.ToInt64(info["final_status"], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Returns a function because the end phase does not exist yet when the observer is added.
    /// Called too early, the function throws and so names the cause, where a null would fail
    /// somewhere later.
    /// </summary>
    private static Func<PVPEndPhase> Watch(PVPBattleSide side)
    {
        PVPEndPhase? end = null;
        side.Controller.AddObserver<PVPEndPhase>(phase => end = phase);
        return () => end ?? throw new InvalidOperationException("The end phase was not announced.");
    }

    /// <summary>
    /// The winner's id as this player's client told it for the battle's room. It is kept as text,
    /// so the tests compare it with Key.
    /// </summary>
    private string? Told(PVPBattlePair battle, int player) =>
        server.Service<PlayerDatabase>().InTransaction(connection => StandIn.PVP.PVPGameFinishes.Find(connection, battle.Pair.Room.RoomId, player));

    /// <summary>
    /// The invariant culture keeps the text the same whatever the machine's regional settings.
    /// </summary>
    private static string Key(int player) => player.ToString(CultureInfo.InvariantCulture);

    /// <summary>Both fighters' HP out of 1000, their records' Excellent and graded markers, and the clock the host leaves.</summary>
    public sealed record Ending(float HostHP = 500f, float GuestHP = 500f, (int Excellent, int Graded)? HostMarkers = null,
        (int Excellent, int Graded)? GuestMarkers = null, float Clock = 0f, int HostSpeed = 0)
    {
        /// <summary>
        /// Must run after Start and before the stepping that ends the battle. Markers left null
        /// count as (1, 2), which makes the rates equal. HostSpeed is not used here, because the
        /// test passes it to the fighter it builds.
        /// </summary>
        public void Apply(PVPBattleSide host, PVPBattleSide? guest)
        {
            // The host's fighter is Env.Player on the host and Rival on the guest; both copies get
            // the same HP so that the clients start from one state.
            Set(host.Env.Player, guest?.Rival, HostHP);
            Set(host.Rival, guest?.Env.Player, GuestHP);
            Mark(host, HostMarkers ?? (1, 2));
            if (guest is not null)
            {
                Mark(guest, GuestMarkers ?? (1, 2));
            }
            // Both clients' clocks are set alike where there is a guest, so neither runs out
            // before the other.
            host.Battle.Hub.Timer.RemainderTime!.Value = Clock;
            if (guest is not null)
            {
                guest.Battle.Hub.Timer.RemainderTime!.Value = Clock;
            }
        }

        private static void Set(Fighter copy, Fighter? other, float hp)
        {
            copy.Params.CurrentHP.Value = hp;
            // Without a guest the other copy is null, and the null-conditional assignment does
            // nothing.
            other?.Params.CurrentHP.Value = hp;
        }

        /// <summary>
        /// Writes only this side's own record, with no mirroring as there is for HP. (0, 0) leaves
        /// a rate of 0 divided by 0, which is not a number.
        /// </summary>
        private static void Mark(PVPBattleSide side, (int Excellent, int Graded) markers) =>
            (side.Env.Record.ExcellentCount, side.Env.Record.MarkerCount) = markers;
    }
}
