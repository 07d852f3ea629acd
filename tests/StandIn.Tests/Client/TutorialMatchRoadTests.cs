using Boot;
using Common;
using Engine;
using Navigation;
using Orvik.SceneManagement;
using PVPMatching;
using StandIn.Api;
using StandIn.Players;
using StandIn.PVP;
using StandIn.Tests.Support;

namespace StandIn.Tests.Client;

/// <summary>The first PVP match on a headless client against the stand-in: the silent connection, the fixed wait, the bot's begin and the ways out.</summary>
public sealed class TutorialMatchRoadTests : IDisposable
{
    private const string BeginPath = "pvp/begin_pvp_battle.php";

    private readonly StandInHost server = StandInHost.Start(buildAssets: true);

    /// <summary>
    /// Looked up afresh at each use, because the screen comes and goes with scene changes. It is
    /// null while no such screen exists.
    /// </summary>
    private static TutorialPVPMatchingScene? Screen => GameObject.FindObjectOfType<TutorialPVPMatchingScene>();

    [Fact]
    public void The_match_is_announced_three_seconds_after_a_silent_connection_and_begins_the_bot_battle_in_room_1()
    {
        using var client = Client();
        var frames = 0;

        var context = Open(client);
        var screen = Screen!;
        // The sound count is noted for each frame, so that moments in the middle of the wait can
        // be checked after it is over.
        var soundsAt = new List<(int Frame, int Sounds)>();
        client.Client.StepUntil(() =>
        {
            frames++;
            soundsAt.Add((frames, screen.SearchingSounds));
            return screen.IsMatched;
        });

        // 3 s at 60 frames a second, one frame either way.
        Assert.InRange(frames, 179, 181);
        Assert.True(screen.FoundView!.ActiveSelf);
        Assert.False(screen.BackButton!.Interactable);
        // Once at the start and again at 1.5 s; the 3 s repeat is not heard, the match comes first.
        Assert.Equal(1, soundsAt.Single(entry => entry.Frame == 80).Sounds);
        // The second sound is due at 1.5 s, which is frame 90. Frames 80 and 100 lie on either
        // side of it and leave room for a frame of drift.
        Assert.Equal(2, soundsAt.Single(entry => entry.Frame == 100).Sounds);
        // Net may be null when no connection was set up, and that counts as not connected.
        Assert.False(context.Net?.IsConnected ?? false);
        // Waits for the battle or an error, whichever comes first, so that a failed begin shows up
        // in the next check with its cause.
        client.Client.StepUntil(() => MatchingClient.Versus is not null || client.Client.Errors.Count > 0);

        Assert.Empty(client.Client.Errors);
        var versus = MatchingClient.Versus!;
        var begin = client.BeginSent();
        Assert.Equal((2, null, false), (begin.BotFlag, begin.Rival, begin.HasRival));
        Assert.Equal((Common.BattleType.TutorialPVP, true, true), (versus.ShareData.BattleType, versus.IsHost, versus.BotBattle));
        Assert.Equal(
            (1, client.PlayerId.ToString(System.Globalization.CultureInfo.InvariantCulture), "0", context.APIToken, "127.0.0.1"),
            (versus.MatchingData!.RoomID, versus.MatchingData.HostUserID, versus.MatchingData.GuestUserID, versus.MatchingData.Token, versus.MatchingData.GameServer));
        Assert.Equal(("挑戦者", 0), (versus.BeginResult!.rival_name, versus.BeginResult.rival_id));
        using var connection = server.Service<PlayerDatabase>().Open();
        // Reads the server's own database, since the versus data alone would not show that the
        // server recorded the match as begun.
        Assert.True(PVPSettlement.IsTutorialBegun(connection, client.PlayerId));
    }

    [Fact]
    public void A_back_press_before_the_match_goes_to_the_pvp_top_and_begins_nothing()
    {
        using var client = Client();
        Open(client);
        // 60 frames are one second, well before the match is announced at three.
        client.Client.StepFrames(60);

        Screen!.BackButton!.Press();
        client.Client.StepUntil(() => MatchingClient.OnPVPTop);
        // Four more seconds carry the test past the moment the match would have come, so a timer
        // still running after the back press would post its begin call here.
        client.Client.StepFrames(240);

        Assert.DoesNotContain(BeginPath, client.Client.PostedPaths());
        Assert.Empty(client.Client.Errors);
    }

    [Theory]
    [InlineData("server down")]
    [InlineData("another host")]
    public void A_matching_server_that_cannot_be_reached_or_is_not_the_configured_one_says_so_and_goes_home(string failure)
    {
        // For the second case the client's settings name another root address, so the matching
        // server it is told to use does not belong to the configured host.
        using var client = Client(failure == "another host" ? "http://localhost:1" : null);
        if (failure == "server down")
        {
            // Just the matching service is shut down, so the screen can still open and fails at
            // the connection.
            server.Service<MatchingServer>().Dispose();
        }

        Open(client);
        client.Client.StepUntil(() => MatchingClient.DialogMessage() is not null);

        Assert.Equal(PVPMatchingScene.ConnectErrorMessage, MatchingClient.DialogMessage());
        Assert.False(Screen!.BackButton!.GameObject.ActiveSelf);
        client.AnswerDialog(() => MatchingClient.AtHome);
        Assert.DoesNotContain(BeginPath, client.Client.PostedPaths());
    }

    [Fact]
    public void With_pvp_closed_the_maintenance_dialog_shows_no_connection_is_made_and_ok_goes_to_the_pvp_top()
    {
        using var client = Client();
        // The maintenance answer is limited to the standby call, so the steps before it still
        // succeed and the screen gets that far.
        server.Switches.Current = new SwitchState(FeatureMaintenance: true, OnlyPath: "pvp/standby_pvp_battle.php");

        var context = Open(client);
        client.Client.StepUntil(() => MatchingClient.DialogMessage() is not null);

        Assert.True(context.IsStop);
        Assert.Equal(DialogOpenHelper.MaintenanceMessage, MatchingClient.DialogMessage());
        Assert.False(context.Net?.IsConnected ?? false);
        client.AnswerDialog(() => MatchingClient.OnPVPTop);
        // The screen may already be gone after the change to the PVP top, and that counts as no
        // sound.
        Assert.Equal(0, Screen?.SearchingSounds ?? 0);
    }

    /// <summary>
    /// The first value is not used by the test; it gives the case a readable name. The second is
    /// the one call that is refused while the others are answered as usual.
    /// </summary>
    [Theory]
    [InlineData("alter_select_character", "character/alter_select_character.php")]
    [InlineData("standby", "pvp/standby_pvp_battle.php")]
    [InlineData("begin", BeginPath)]
    public void A_refused_call_of_the_match_goes_to_the_error_event(string _, string path)
    {
        using var client = Client();
        server.Switches.Current = new SwitchState(ErrorCode: 100008, OnlyPath: path);

        SceneController.ChangeScene(TutorialPVPMatchingSceneContext.SceneName, new TutorialPVPMatchingSceneContext());
        client.Client.StepUntil(() => client.Client.Errors.Count > 0);
        // The extra frames would reveal a second error or a battle that begins in spite of the
        // refusal.
        client.Client.StepFrames(10);

        Assert.Equal(100008, Assert.IsType<Orvik.WebAPI.WebAPIException>(Assert.Single(client.Client.Errors)).ErrorCode);
        Assert.Null(MatchingClient.Versus);
    }

    public void Dispose() => server.Dispose();

    private MatchingClient Client(string? serverRoot = null)
    {
        var client = new MatchingClient(server);
        World.Current.Registry.Add(new GameSettings { HashKey = server.HashKey, AssetKey = server.AssetKey }.WithServer(new Uri(serverRoot ?? server.BaseUrl)));
        TutorialPVPMatchingScene.RegisterScene();
        return client;
    }

    private static TutorialPVPMatchingSceneContext Open(MatchingClient client)
    {
        var context = new TutorialPVPMatchingSceneContext();
        SceneController.ChangeScene(TutorialPVPMatchingSceneContext.SceneName, context);
        // Waits for the screen that holds this very context, so an earlier screen does not satisfy
        // it. A stop, a dialog or an error ends the wait too, and a caller therefore cannot take a
        // running match for granted.
        client.Client.StepUntil(() => Screen?.Context == context || context.IsStop || MatchingClient.DialogMessage() is not null || client.Client.Errors.Count > 0);
        return context;
    }
}
