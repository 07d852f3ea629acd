/*
 * Drives the matching screen of real client objects against a matching server run by the test, and
 * checks where the search ends. A test first sets the client's matching settings and the server's
 * switches, then opens the screen and steps frames until a versus screen, a dialog or a log line
 * appears. MatchingClient's static properties show the current client's screens, which is why the
 * two-client test runs its clients on separate threads. Negative results are checked after extra
 * frames, so that a late answer would have had time to show.
 */
using Common;
using Common.Tutorial;
using Engine;
using PVPMatching;
using StandIn.Api;
using StandIn.Players;
using StandIn.PVP;
using StandIn.Tests.Support;

namespace StandIn.Tests.Client;

/// <summary>The matching screen of headless game clients against the stand-in's matching server, to the versus screen or back out.</summary>
public sealed class PVPMatchingRoadTests : IDisposable
{
    private const string Disconnected = PVPMatchingScene.DisconnectedMessage;
    /// <summary>
    /// Bounds in real time how long the two client threads may take, so a meeting that never
    /// happens ends as a failure.
    /// </summary>
    private static readonly TimeSpan realLimit = TimeSpan.FromSeconds(120);

    private readonly StandInHost server = StandInHost.Start(buildAssets: true);

    /// <summary>
    /// A name picks the client settings, the expected message and the fault. "pause" has no server
    /// switch, because that fault is raised on the client after the screen has opened.
    /// </summary>
    public static TheoryData<string> Failures => ["maintenance", "server down", "slow echo", "server close", "pause", "missing echo"];

    /// <summary>
    /// The two results are compared crosswise: what one client holds as its rival must be the
    /// other's own id, on the versus screen, in the sent begin request and in the server's
    /// database.
    /// </summary>
    [Fact]
    public void Two_clients_meet_in_one_room_with_one_host_and_begin_against_each_other()
    {
        // Each client has a world of its own on a thread of its own; their waits are long, so nobody is given a bot.
        var waitFirst = OwnThread.Start(Meet, realLimit);
        var waitSecond = OwnThread.Start(Meet, realLimit);
        // Both threads must be running before either result is waited for. Each client finishes
        // only once it has met the other, so waiting for the first before starting the second
        // would leave it alone.
        var (first, second) = (waitFirst(), waitSecond());

        Assert.Equal(first.Room, second.Room);
        Assert.NotEqual(first.IsHost, second.IsHost);
        Assert.Equal((second.Player, first.Player), (first.Rival, second.Rival));
        Assert.Equal((0, 0), (first.BotFlag, second.BotFlag));
        Assert.Equal((second.Player, first.Player), (first.RivalSent, second.RivalSent));
        // The host stores 1 and the guest 0. The fallback of -1 used when reading makes a
        // preference that was never written fail here instead of passing as a guest.
        Assert.Equal((first.IsHost ? 1 : 0, second.IsHost ? 1 : 0), (first.IsHostPreference, second.IsHostPreference));
        Assert.False(first.Bot || second.Bot);
        using var connection = server.Service<PlayerDatabase>().Open();
        Assert.Equal(second.Player, PVPSettlement.BegunRival(connection, first.Player));
        Assert.Equal(first.Player, PVPSettlement.BegunRival(connection, second.Player));

        // Runs once on each thread with a client of its own. What the test needs is copied into a
        // Met before the client is disposed.
        Met Meet()
        {
            using var client = new MatchingClient(server, ("PVP_MATCHING_TIMEOUT", "3000"), ("PVP_MATCHING_TIMEOUT_MAX", "3000"));
            client.Open();
            client.Client.StepUntil(() => MatchingClient.Versus is not null);
            var versus = MatchingClient.Versus!;
            var begin = client.BeginSent();
            // A missing rival becomes 0, which cannot equal the other client's id, so it fails in
            // the comparison and not as a null here.
            return new Met(
                client.PlayerId, versus.MatchingData!.RoomID, versus.IsHost, versus.BeginResult!.rival_id ?? 0, begin.BotFlag, begin.Rival ?? 0,
                client.Preferences.GetInt(PVPMatchingScene.IsHostKey, -1), versus.BotBattle);
        }
    }

    /// <summary>
    /// Nobody else searches on this server, so the wait runs out with the default settings and the
    /// client becomes host of a battle against a bot.
    /// </summary>
    [Fact]
    public void A_lone_client_asks_for_a_bot_after_its_wait_and_begins_against_it()
    {
        using var client = new MatchingClient(server);
        client.Open();
        client.Client.StepUntil(() => MatchingClient.Versus is not null);

        var versus = MatchingClient.Versus!;
        var begin = client.BeginSent();
        Assert.True(versus.BotBattle);
        Assert.True(versus.IsHost);
        // Matching data carries ids as text. A bot has the guest id "0", and the player's id is
        // formatted with the invariant culture so the machine's settings cannot alter it.
        Assert.Equal(("0", client.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture)), (versus.MatchingData!.GuestUserID, versus.MatchingData.HostUserID));
        Assert.Equal((1, null), (begin.BotFlag, begin.Rival));
        Assert.False(begin.HasRival);
        Assert.Null(versus.BeginResult!.rival_id);
        Assert.Equal(1, client.Preferences.GetInt(PVPMatchingScene.IsHostKey, -1));
        Assert.Empty(client.Client.Errors);
        using var connection = server.Service<PlayerDatabase>().Open();
        // For a bot battle BegunRival gives 0 where two players would give the rival's id.
        Assert.Equal(0, PVPSettlement.BegunRival(connection, client.PlayerId));
    }

    /// <summary>
    /// Five of the six faults are put in place on the server before the screen opens, and the pause
    /// follows after it. All then share one path: wait for the dialog, compare its text, answer it
    /// and check where the player lands.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_search_says_why_and_leads_back_out(string failure)
    {
        // A limit of "0" makes the 50 ms echo delay set below count as too late, while "9" keeps
        // the other cases clear of that message. The [n] in the text has to reach the dialog as a
        // line break.
        using var client = new MatchingClient(server, ("PVP_MATCHING_ECHO_TIMEOUT", failure == "slow echo" ? "0" : "9"), ("PVP_MATCHING_TIMEOUT_MESSAGE", "遅すぎます[n]もう一度"));
        // Only a dead matching server leads home; the rest return to the PVP top. The default arm
        // covers the server's close, the pause and the missing echo, which all read as a lost
        // connection. The cast in the first arm gives the lambdas their type.
        var (message, arrived) = failure switch
        {
            "maintenance" => (DialogOpenHelper.MaintenanceMessage, (Func<bool>)(() => MatchingClient.OnPVPTop)),
            "server down" => (PVPMatchingScene.ConnectErrorMessage, () => MatchingClient.AtHome),
            "slow echo" => ("遅すぎます\nもう一度", () => MatchingClient.OnPVPTop),
            _ => (Disconnected, () => MatchingClient.OnPVPTop),
        };
        switch (failure)
        {
            case "maintenance":
                // Limiting the maintenance to this path leaves the client's other calls answered,
                // so the failure comes from the standby request itself.
                server.Switches.Current = new SwitchState(FeatureMaintenance: true, OnlyPath: "pvp/standby_pvp_battle.php");
                break;
            case "server down":
                // Takes down the matching server alone, before the client tries to connect; the
                // web calls leading up to it still need the rest of the host.
                server.Service<MatchingServer>().Dispose();
                break;
            case "slow echo":
                server.Switches.Current = new SwitchState(MatchingEchoDelay: TimeSpan.FromMilliseconds(50));
                break;
            case "server close":
                server.Switches.Current = new SwitchState(MatchingClose: true);
                break;
            case "missing echo":
                server.Switches.Current = new SwitchState(MatchingNoEcho: true);
                break;
        }

        var context = client.Open();
        if (failure == "pause")
        {
            // The frames between pause and return let the screen run while paused, before the
            // dialog is looked for.
            client.Client.Host.RaisePause(true);
            client.Client.StepFrames(2);
            client.Client.Host.RaisePause(false);
        }
        client.Client.StepUntil(() => MatchingClient.DialogMessage() is not null);

        Assert.Equal(message, MatchingClient.DialogMessage());
        Assert.Equal(failure == "maintenance", context.IsStop);
        client.AnswerDialog(arrived);
        Assert.Null(MatchingClient.Versus);
        Assert.Empty(client.Client.Errors);
    }

    /// <summary>
    /// Covers the moment between a found match and the versus screen, where a pause must still end
    /// the search and not let the battle begin.
    /// </summary>
    [Fact]
    public void A_pause_once_the_match_was_found_tells_of_the_lost_connection_and_leads_to_the_pvp_top()
    {
        using var client = new MatchingClient(server, ("PVP_MATCHING_TIMEOUT", "2"), ("PVP_MATCHING_TIMEOUT_MAX", "2"));
        client.Open();
        client.Client.StepUntil(() => MatchingClient.Screen?.IsMatched == true);

        client.Client.Host.RaisePause(true);
        client.Client.Host.RaisePause(false);
        // Also stops at a versus screen, so a wrongly begun battle fails at once on the missing
        // message and does not keep the wait running.
        client.Client.StepUntil(() => MatchingClient.DialogMessage() is not null || MatchingClient.Versus is not null);

        Assert.Equal(Disconnected, MatchingClient.DialogMessage());
        client.AnswerDialog(() => MatchingClient.OnPVPTop);
        Assert.Null(MatchingClient.Versus);
    }

    [Fact]
    public void The_back_button_gives_the_search_up_and_no_later_result_reaches_the_screen()
    {
        using var client = new MatchingClient(server, ("PVP_MATCHING_TIMEOUT", "3"), ("PVP_MATCHING_TIMEOUT_MAX", "3"));
        // Past the lobby's opening lecture, so the lobby the search returns to opens without a talk.
        var player = global::Data.PlayerData.Manager.Get()!;
        // The status holds one character per step and the enum counts from 1, so step n sits at
        // index n - 1. Only that character becomes '1'; the others keep their value.
        player.TutorialStatus = string.Concat(player.TutorialStatus!.Select((step, index) => index == (int)TutorialStatus.PVPTopDescription - 1 ? '1' : step));
        client.Open();
        // A wait above 0 shows that the search is under way, so Back is pressed during a search
        // and not before one.
        client.Client.StepUntil(() => MatchingClient.Screen?.MatchingWait > 0);

        Engine.GameObject.Find("PVPMatchingScene/Back")!.GetComponent<Engine.UI.Button>()!.Press();
        client.Client.StepUntil(() => MatchingClient.OnPVPTop);
        // Runs well past the return, so a result that still arrived would have had frames to open
        // a dialog or the versus screen before the checks.
        client.Client.StepFrames(300);

        Assert.Null(MatchingClient.DialogMessage());
        Assert.Null(MatchingClient.Versus);
        Assert.DoesNotContain(client.Client.PostedPaths(), path => path == "pvp/begin_pvp_battle.php");
    }

    [Fact]
    public void An_error_response_is_only_logged_and_the_search_goes_on()
    {
        // The list is filled by the log handler and read by the waiting test, so both Capture and
        // Logged lock it.
        var logged = new List<string>();
        void Capture(LogLevel level, string line)
        {
            lock (logged)
            {
                logged.Add(line);
            }
        }
        // Log.Written is static and outlives the test; the finally block takes the handler off
        // again even when a check fails.
        Log.Written += Capture;
        try
        {
            using var client = new MatchingClient(server);
            // Set before opening, so the echoes are already slowed while the second standby below
            // replaces the token.
            server.Switches.Current = new SwitchState(MatchingEchoDelay: TimeSpan.FromMilliseconds(150));
            client.Open();
            // A second standby replaces the token the screen holds, so its entry is refused.
            client.Client.Run(new WebAPI.StandbyPvpBattle { Request = { player_id = client.PlayerId, character_id = 100001, deck_id = 1 } });
            client.Client.StepUntil(() => Logged(logged, $"Receive Error({MatchingConnection.InvalidToken}): invalid pvp token"));
            // The error must have no effect on the screen, so a few more frames run before
            // checking that it is still searching.
            client.Client.StepFrames(30);

            Assert.NotNull(MatchingClient.Screen);
            Assert.Null(MatchingClient.DialogMessage());
            Assert.False(MatchingClient.Screen!.IsMatched);
        }
        finally
        {
            Log.Written -= Capture;
        }
    }

    public void Dispose() => server.Dispose();

    private static bool Logged(List<string> logged, string line)
    {
        lock (logged)
        {
            // Matches a whole log line, not a part of one.
            return logged.Contains(line);
        }
    }

    /// <summary>
    /// Carries one client's findings from its thread to the test's, where the two are compared
    /// after their worlds are gone.
    /// </summary>
    private sealed record Met(int Player, int Room, bool IsHost, int Rival, int BotFlag, int RivalSent, int IsHostPreference, bool Bot);
}
