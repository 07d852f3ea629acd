using System.Buffers.Binary;
using Common;
using Data.Master;
using StandIn.Data;
using StandIn.Players;
using StandIn.PVP;
using StandIn.Tests.Support;

namespace StandIn.Tests.PVP;

/// <summary>The matching server over raw TCP, and the standby and begin calls that bracket it.</summary>
public sealed class MatchingServerTests : IDisposable
{
    private const string Standby = "pvp/standby_pvp_battle.php";
    private const string Begin = "pvp/begin_pvp_battle.php";
    private const int Fighter = 100001;

    private readonly StandInHost server = StandInHost.Start();
    private readonly WireClient web;
    private readonly Dictionary<int, string> tokens = [];

    public MatchingServerTests() => web = new WireClient(server);

    private int Port => server.Service<MatchingServer>().Port;

    [Fact]
    public void A_standby_issues_a_fresh_27_character_token_the_matching_address_and_the_match_point()
    {
        var player = NewPlayer();

        var first = Call(player, Standby, ("character_id", Fighter), ("deck_id", 1));
        var second = Call(player, Standby, ("character_id", Fighter), ("deck_id", 1));
        var notOwned = Call(player, Standby, ("character_id", 100002), ("deck_id", 1));

        Assert.Matches("^[A-Za-z0-9_-]{27}$", first.Text("pvp_token"));
        Assert.NotEqual(first.Text("pvp_token"), second.Text("pvp_token"));
        Assert.Equal(("127.0.0.1", (long)Port, 0L), (first.Text("maching_server"), first.Int("port"), first.Int("match_point")));
        Assert.Equal(100008L, notOwned.ErrorCode);
    }

    [Fact]
    public void Echoes_come_back_as_sent_and_a_wrong_token_is_answered_with_an_error_on_a_connection_that_stays()
    {
        var player = NewPlayer();
        var token = StandbyToken(player);
        using var wire = new PVPWire(Port);

        wire.Send(9, [0, 0, 0, 0]);
        var echo = wire.Read();
        wire.Send(1, PVPWire.Start(player, "not-the-token"));
        var refused = wire.Read();
        wire.Send(1, PVPWire.Start(player + 1, token));
        var otherPlayer = wire.Read();
        wire.Send(9, [0, 0, 0, 2, 7, 8]);
        var second = wire.Read();

        Assert.Equal((9, "00000000"), (echo.Id, Convert.ToHexStringLower(echo.Body)));
        Assert.Equal((0, 68), (refused.Id, refused.Body.Length));
        Assert.Equal(MatchingConnection.InvalidToken, BinaryPrimitives.ReadInt32BigEndian(refused.Body));
        Assert.Equal("invalid pvp token", PVPWire.Text(refused.Body, 4, 64));
        Assert.Equal(0, otherPlayer.Id);
        Assert.Equal((9, "00000002" + "0708"), (second.Id, Convert.ToHexStringLower(second.Body)));
    }

    [Fact]
    public void Two_players_are_paired_into_one_room_the_first_arrival_hosting_and_a_lone_one_gets_a_bot_room()
    {
        var (host, guest, lone) = (NewPlayer(), NewPlayer(), NewPlayer());
        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        using var hostWire = new PVPWire(Port);
        using var guestWire = new PVPWire(Port);
        using var loneWire = new PVPWire(Port);

        hostWire.Send(1, PVPWire.Start(host, StandbyToken(host)));
        hostWire.Send(9, [0, 0, 0, 0]);
        hostWire.Read();
        guestWire.Send(1, PVPWire.Start(guest, StandbyToken(guest)));
        var forHost = hostWire.Read();
        var forGuest = guestWire.Read();
        var loneToken = StandbyToken(lone);
        loneWire.Send(1, PVPWire.Start(lone, loneToken));
        loneWire.Send(39, PVPWire.Timeout(lone, loneToken));
        var forLone = loneWire.Read();

        Assert.Equal((2, 355), (forHost.Id, forHost.Body.Length));
        Assert.Equal(Convert.ToHexStringLower(forHost.Body), Convert.ToHexStringLower(forGuest.Body));
        Assert.Equal((PVPWire.Id(host), PVPWire.Id(guest)), (PVPWire.Text(forHost.Body, 4, 32), PVPWire.Text(forHost.Body, 36, 32)));
        Assert.Equal(("127.0.0.1", server.Service<GameServer>().Port), (PVPWire.Text(forHost.Body, 68, 256), BinaryPrimitives.ReadInt32BigEndian(forHost.Body.AsSpan(324))));
        Assert.Matches("^[A-Za-z0-9_-]{27}$", PVPWire.Text(forHost.Body, 328, 27));
        Assert.Equal((PVPWire.Id(lone), "0"), (PVPWire.Text(forLone.Body, 4, 32), PVPWire.Text(forLone.Body, 36, 32)));
        Assert.NotEqual(BinaryPrimitives.ReadInt32BigEndian(forHost.Body), BinaryPrimitives.ReadInt32BigEndian(forLone.Body));
        // Each room keeps when it was formed: the time both players' histories give the match.
        var formed = server.Service<PlayerDatabase>().InTransaction(connection =>
            new[] { forHost, forLone }.Select(result => PVPRooms.OpenedAt(connection, BinaryPrimitives.ReadInt32BigEndian(result.Body))).ToList());
        Assert.All(formed, at => Assert.InRange(at ?? 0, before, DateTimeOffset.UtcNow.ToUnixTimeSeconds()));
    }

    public static TheoryData<string, string> BadFrames => new()
    {
        { "length 0", "0000" },
        { "length above 1400", "0579000900000000" },
        { "no CR LF", "000a0009000000000d00" },
        { "an id no client sends", "0006000e0d0a" },
    };

    [Theory]
    [MemberData(nameof(BadFrames))]
    public void A_malformed_frame_closes_its_own_connection_only(string name, string bytes)
    {
        using var bad = new PVPWire(Port);
        using var good = new PVPWire(Port);

        bad.Write(Convert.FromHexString(bytes));

        Assert.True(bad.IsClosedByServer(), name);
        good.Send(9, [0, 0, 0, 0]);
        Assert.Equal(9, good.Read().Id);
    }

    [Fact]
    public void A_bounded_fuzz_of_frames_neither_crashes_nor_hangs_the_server()
    {
        var random = new Random(77);
        for (var i = 0; i < 60; i++)
        {
            using var wire = new PVPWire(Port);
            var body = new byte[random.Next(0, 120)];
            random.NextBytes(body);
            var frame = PVPWire.Frame((ushort)(new ushort[] { 1, 9, 39, 2, 0 })[random.Next(5)], body);
            switch (random.Next(3))
            {
                case 0:
                    frame[random.Next(frame.Length)] = (byte)random.Next(256);
                    break;
                case 1:
                    frame = frame[..random.Next(1, frame.Length)];
                    break;
            }
            wire.Write(frame);
        }
        using var after = new PVPWire(Port);
        after.Send(9, [0, 0, 0, 0]);
        Assert.Equal(9, after.Read().Id);
    }

    public static TheoryData<string, int, bool, bool, long> Begins => new()
    {
        // case, bot flag, send a rival, the right token, expected error
        { "a bot room begun as a bot battle", 1, false, true, 0 },
        { "a bot room claimed against a player", 0, true, true, 100008 },
        { "a bot room with a stale token", 1, false, false, 100008 },
    };

    [Theory]
    [MemberData(nameof(Begins))]
    public void The_begin_call_is_checked_against_the_room_the_matching_formed(string name, int botFlag, bool sendRival, bool rightToken, long error)
    {
        var player = NewPlayer();
        var other = NewPlayer();
        var token = StandbyToken(player);
        using var wire = new PVPWire(Port);
        wire.Send(1, PVPWire.Start(player, token));
        wire.Send(39, PVPWire.Timeout(player, token));
        var room = BinaryPrimitives.ReadInt32BigEndian(wire.Read().Body);

        var answer = Call(player, Begin, ("room_id", room), ("bot_flag", botFlag), ("player_pvp_token", rightToken ? token : "stale"), ("rival_id", sendRival ? other : null));

        Assert.True(error == answer.ErrorCode, name);
        if (error != 0)
        {
            return;
        }
        Assert.Null(answer["rival_id"]);
        Assert.Equal((long)Fighter, Convert.ToInt64(((Dictionary<object, object>)answer["rival_character_info"]!)["character_id"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(100008L, Call(player, Begin, ("room_id", room), ("bot_flag", 1), ("player_pvp_token", token), ("rival_id", null)).ErrorCode);
        using var connection = server.Service<PlayerDatabase>().Open();
        Assert.Equal(0, PVPSettlement.BegunRival(connection, player));
    }

    [Fact]
    public void A_player_room_is_begun_only_against_the_rival_it_holds()
    {
        var (host, guest, stranger) = (NewPlayer(), NewPlayer(), NewPlayer());
        var (hostToken, guestToken) = (StandbyToken(host), StandbyToken(guest));
        using var hostWire = new PVPWire(Port);
        using var guestWire = new PVPWire(Port);
        var room = Meet(hostWire, host, hostToken, guestWire, guest, guestToken);

        var forged = Call(host, Begin, ("room_id", room), ("bot_flag", 0), ("player_pvp_token", hostToken), ("rival_id", stranger));
        var asBot = Call(host, Begin, ("room_id", room), ("bot_flag", 1), ("player_pvp_token", hostToken), ("rival_id", null));
        var strangerIn = Call(stranger, Begin, ("room_id", room), ("bot_flag", 0), ("player_pvp_token", StandbyToken(stranger)), ("rival_id", host));
        var begun = Call(guest, Begin, ("room_id", room), ("bot_flag", 0), ("player_pvp_token", guestToken), ("rival_id", host));

        Assert.Equal((100008L, 100008L, 100008L), (forged.ErrorCode, asBot.ErrorCode, strangerIn.ErrorCode));
        Assert.Equal((0L, (long)host), (begun.ErrorCode, begun.Int("rival_id")));
    }

    [Fact]
    public void The_begin_answer_counts_both_fighters_stats_in_steps_from_their_initial_values()
    {
        var (host, guest) = (NewPlayer(), NewPlayer());
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_characters SET hit_point = 2, attack = 1, mind = 3 WHERE player_id = $p AND character_id = $c", ("$p", guest), ("$c", Fighter)));
        var (hostToken, guestToken) = (StandbyToken(host), StandbyToken(guest));
        using var hostWire = new PVPWire(Port);
        using var guestWire = new PVPWire(Port);
        var room = Meet(hostWire, host, hostToken, guestWire, guest, guestToken);

        var begun = Call(host, Begin, ("room_id", room), ("bot_flag", 0), ("player_pvp_token", hostToken), ("rival_id", guest));

        // The fighter starts at 2000 hit points (100 a step), 150 attack, 120 defense, 120 speed and 100 mind (10 a step).
        Assert.Equal(0L, begun.ErrorCode);
        Assert.Equal([1L, 20, 15, 12, 12, 10, 69], Stats(begun, "player_character_info"));
        Assert.Equal([1L, 22, 16, 12, 12, 13, 75], Stats(begun, "rival_character_info"));
        // So the versus screen's chart of a level-1 fighter at its initial stats fills rate × initial ÷ the level's reference of each axis.
        var rows = server.Service<MasterRows>();
        var (status, growth, chart) = (rows.CharacterStatus(Fighter)!, rows.Growth(Fighter, 1)!, rows.RadarChart(1)!);
        var rate = float.Parse(rows.SettingText(SettingKeys.RadarChartRate(1))!, System.Globalization.CultureInfo.InvariantCulture);
        var sent = Stats(begun, "player_character_info");
        float[] axes =
        [
            CommonCharacterStatus.Fraction(rate, status.mcs_init_hitpoint, growth.mcep_hit_point_limit, chart.mrc_hit_point, (int)sent[1], 100),
            CommonCharacterStatus.Fraction(rate, status.mcs_init_attack, growth.mcep_attack_limit, chart.mrc_attack, (int)sent[2], 10),
            CommonCharacterStatus.Fraction(rate, status.mcs_init_defense, growth.mcep_defense_limit, chart.mrc_defense, (int)sent[3], 10),
            CommonCharacterStatus.Fraction(rate, status.mcs_init_speed, growth.mcep_speed_limit, chart.mrc_speed, (int)sent[4], 10),
            CommonCharacterStatus.Fraction(rate, status.mcs_init_mind, growth.mcep_mind_limit, chart.mrc_mind, (int)sent[5], 10),
        ];
        Assert.Equal([20f / 33, 15f / 23, 12f / 23, 12f / 23, 10f / 23], axes, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    public void Dispose()
    {
        web.Dispose();
        server.Dispose();
    }

    private int NewPlayer()
    {
        var (player, _, token) = web.CreatePlayer();
        tokens[player] = token;
        return player;
    }

    /// <summary>Both players search, the host first, and the matching puts them in one room; its number.</summary>
    private static int Meet(PVPWire hostWire, int host, string hostToken, PVPWire guestWire, int guest, string guestToken)
    {
        hostWire.Send(1, PVPWire.Start(host, hostToken));
        hostWire.Send(9, [0, 0, 0, 0]);
        hostWire.Read();
        guestWire.Send(1, PVPWire.Start(guest, guestToken));
        return BinaryPrimitives.ReadInt32BigEndian(hostWire.Read().Body);
    }

    /// <summary>A fighter record of the begin answer: level, the five stats in wire order and their total.</summary>
    private static long[] Stats(WireAnswer answer, string side)
    {
        var fighter = (Dictionary<object, object>)answer[side]!;
        return [.. new[] { "character_level", "hit_point", "attack", "defense", "speed", "mind", "total_power" }
            .Select(key => Convert.ToInt64(fighter[key], System.Globalization.CultureInfo.InvariantCulture))];
    }

    private string StandbyToken(int player) => Call(player, Standby, ("character_id", Fighter), ("deck_id", 1)).Text("pvp_token")!;

    private WireAnswer Call(int player, string path, params (string Key, object? Value)[] fields)
    {
        var answer = web.Call(path, tokens[player], [.. fields, ("player_id", player)]);
        tokens[player] = answer.Token;
        return answer;
    }
}
