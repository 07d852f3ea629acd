/*
 * Checks how a PVP battle enters its room on the game server and passes the barrier that waits for
 * both sides to load. Battle opens a room in the server's database and builds the host's context
 * from it; Guest then enters the same room as the rival, using the token and match that Battle
 * left in the fields. Routines run on a RoutineRunner while the test steps the frames itself.
 * Failures of the connection are collected from the scene controller's error event.
 */
using Battle.Data;
using BattleHarness;
using Common;
using Data;
using Engine;
using Engine.Hosting;
using Navigation;
using Orvik.SceneManagement;
using PVPBase.Packets;
using PVPBattle;
using StandIn.Players;
using StandIn.PVP;
using StandIn.Tests.Support;
using TestSupport;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>
/// The PVP battle's connection and load barrier against the stand-in's game server: the room entered with the mode
/// of its rival, the tutorial's battle connecting nowhere, and a connection gone while the rival loads ending the
/// barrier instead of holding it for ever, and a refusal of the game server reaching the error event.
/// </summary>
public sealed class PVPBattleLoadRoadTests : IDisposable
{
    private const int HostPlayer = 7811;
    private const int GuestPlayer = 7812;

    /// <summary>
    /// The limit is in wall-clock time, because the answers come over real sockets and not from the
    /// frame clock.
    /// </summary>
    private static readonly TimeSpan realLimit = TimeSpan.FromSeconds(30);
    private readonly StandInHost server = StandInHost.Start();
    private readonly List<Exception> errors = [];
    private readonly HeadlessHost host;
    private readonly RoutineRunner runner;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pvp-load-");

    public PVPBattleLoadRoadTests()
    {
        Log.SilenceConsole();
        // The world comes first: the player, the preferences and the runner's object are all
        // placed in it.
        host = GameWorld.Start(new WorldOptions { Seed = 1 });
        PlayerData.Manager.Add(new PlayerData { PlayerID = HostPlayer });
        // The battle takes the device's options, which live in the preferences.
        World.Current.Registry.Add(new Engine.Device.Preferences(folder.FullName));
        SceneController.OnError.AddListener(errors.Add);
        runner = new GameObject("Runner").AddComponent<RoutineRunner>();
    }

    [Fact]
    public void A_bot_battle_enters_its_bot_room_and_its_barrier_passes_at_once()
    {
        using var battle = Battle(bot: true, BattleType.PVP);

        Run(new PVPBattleScenePreload().Connect(battle), "the connection did not enter the room");
        Step(30);
        // Two frames must be enough, since a bot room has no rival whose loading could hold the
        // barrier.
        Run(battle.SyncLoadComplete(), "the load barrier did not pass", 2);

        Assert.Empty(errors);
        Assert.True(battle.Net!.IsConnected);
        Assert.True(battle.SyncComplete);
    }

    [Fact]
    public void The_load_barrier_holds_until_the_rival_has_loaded_too()
    {
        using var battle = Battle(bot: false, BattleType.PVP);
        // Must follow Battle, which fills the token and the match that Guest reads.
        using var guest = Guest();
        Run(new PVPBattleScenePreload().Connect(battle), "the connection did not enter the room");
        // Started without waiting for its end, because the point is that it stays open: after 120
        // frames it must still not have passed.
        runner.StartCoroutine(battle.SyncLoadComplete());
        Step(120);
        Assert.False(battle.SyncComplete);

        // The rival reports the same sync point, and that is what lets the host's barrier go.
        using var guestWait = guest.Messaging.Sync(PVPBase.Net.SyncID.LoadComplete);
        Frames.StepUntil(host, () => battle.SyncComplete, realLimit, "the load barrier did not pass once both had loaded");

        Assert.Empty(errors);
        Assert.True(battle.Net!.IsConnected);
    }

    [Fact]
    public void A_connection_closed_while_the_rival_still_loads_ends_the_load_barrier()
    {
        using var battle = Battle(bot: false, BattleType.PVP);
        using var guest = Guest();
        Run(new PVPBattleScenePreload().Connect(battle), "the connection did not enter the room");
        runner.StartCoroutine(battle.SyncLoadComplete());
        Step(120);
        Assert.False(battle.SyncComplete);

        // A pause on the versus screen closes the connection once the battle has loaded.
        battle.Net!.Dispose();
        // The guest never reports its loading here, so only the closed connection can end the
        // wait.
        Frames.StepUntil(host, () => battle.SyncComplete, realLimit, "the load barrier waited on a closed connection");

        Assert.Empty(errors);
    }

    [Fact]
    public void A_refusal_of_the_game_server_goes_to_the_error_event_and_closes_the_connection()
    {
        using var battle = Battle(bot: true, BattleType.PVP);
        // The room was opened with the issued token, so an entry with this one is refused. It has
        // to be replaced before Connect sends it.
        battle.MatchingData!.Token = "not-the-room-token";

        Run(new PVPBattleScenePreload().Connect(battle), "the entry was not answered");
        // Connect comes to its end even when the entry is refused. The refusal arrives by the
        // error event, perhaps some frames later, and needs its own wait.
        Frames.StepUntil(host, () => errors.Count > 0, realLimit, "the refusal did not reach the error event");

        Assert.Equal("refused by the game server", Assert.Single(errors).Message);
        Assert.False(battle.Net!.IsConnected);
    }

    [Fact]
    public void The_tutorial_s_battle_connects_nowhere_passes_its_barrier_and_sends_no_heartbeat()
    {
        using var battle = Battle(bot: true, BattleType.TutorialPVP);

        Run(new PVPBattleScenePreload().Connect(battle), "the tutorial's battle did not get ready", 2);
        Run(battle.SyncLoadComplete(), "the tutorial's load barrier did not pass", 2);
        // Steps 1200 frames, which is 20 seconds at 60 frames a second, so a heartbeat would have
        // had time to leave a ping in the list.
        Step(60 * 20);

        Assert.True(battle.SyncComplete);
        Assert.False(battle.Net!.IsConnected);
        Assert.Empty(battle.InGameNet!.pingTimeList);
        Assert.Empty(errors);
    }

    public void Dispose()
    {
        // The host goes before the server it talks to, and the folder last, because the
        // preferences kept in it belong to the host's world.
        host.Dispose();
        server.Dispose();
        TestFolders.Delete(folder);
    }

    /// <summary>
    /// Both fields are set by Battle and read by Guest. The token stays null for a bot battle, so
    /// Guest can only be used after Battle with bot set to false.
    /// </summary>
    private MatchingResult? match;
    private string? guestToken;

    /// <summary>The rival of the room, entered and loading.</summary>
    private PVPSide Guest()
    {
        var guest = new PVPSide(GuestPlayer, isHost: false, bot: false, guestToken!, match!);
        var game = server.Service<GameServer>();
        guest.Enter(game.Host, game.Port);
        Frames.StepUntil(host, () => guest.Entered, realLimit, "the rival did not enter the room");
        return guest;
    }

    /// <summary>
    /// Opens a room for the host and either the guest or the bot, and turns it into the context
    /// that the battle scene would be given. With a bot there is no guest token and no rival id.
    /// </summary>
    private PVPBattleSceneContext Battle(bool bot, BattleType type)
    {
        var hostToken = PVPTokens.Issue();
        guestToken = bot ? null : PVPTokens.Issue();
        var room = server.Service<PlayerDatabase>().InTransaction(connection =>
            PVPRooms.Open(connection, HostPlayer, hostToken, bot ? PVPRooms.Bot : GuestPlayer, guestToken));
        match = server.Service<MatchingServer>().Result(room);
        // The tutorial's battle gets a hand-made match in place of the room's own, while the other
        // type carries the result the matching server gives for the room.
        return new PVPBattleSceneContext(new ShareStageData { BattleType = type })
        {
            APIToken = hostToken,
            IsHost = true,
            MatchingData = type == BattleType.TutorialPVP ? new MatchingResult { RoomID = 1, Token = hostToken, GameServer = "127.0.0.1" } : match,
            BeginResult = new BeginPvpBattle.ResponseParams { rival_id = bot ? null : GuestPlayer },
            BotBattle = bot,
        };
    }

    /// <summary>Runs the routine to its end, or for at most <paramref name="frames"/> frames when it must end within them.</summary>
    private void Run(System.Collections.IEnumerator routine, string failure, int? frames = null)
    {
        var done = false;
        runner.StartCoroutine(Then(routine, () => done = true));
        // With a frame count every one of those frames is stepped, even if the routine ends early,
        // and only then is the flag checked. Without one the wait is bounded by the wall-clock
        // limit.
        if (frames is { } count)
        {
            Step(count);
            Assert.True(done, failure);
            return;
        }
        Frames.StepUntil(host, () => done, realLimit, failure);
    }

    /// <summary>Steps <paramref name="frames"/> frames, giving the sockets a moment in each.</summary>
    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Runs the given routine nested and calls the action once it has ended. If the routine never
    /// ends, the action is never called, which is how Run notices a hang.
    /// </summary>
    private static System.Collections.IEnumerator Then(System.Collections.IEnumerator routine, Action after)
    {
        yield return routine;
        after();
    }
}
