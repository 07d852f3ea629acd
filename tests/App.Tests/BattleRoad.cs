extern alias StandInAssembly;

using System.Globalization;
using Battle;
using BattleHarness;
using Boot;
using Common;
using Engine;
using Engine.Automation;
using Engine.Hosting;
using Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using Result;
using Result.Common;
using SingleBattle;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>
/// The first story stage fought from the quest start against the stand-in: the player signed in, the sounds set up,
/// the battle begun and the versus screen opened; it records the scene loads, the errors and, at every round start,
/// the first byte of the decrypted interrupt file.
/// </summary>
internal sealed class BattleRoad : IDisposable
{
    public const int FrameLimit = 60 * 60 * 8;


    /// <summary>
    /// Signs a player in and starts the development stage (or the stage given with its record); <paramref name="builtUp"/>
    /// gives the player a fighter that outlasts the development stage. The stage is opened on the server, as the story
    /// only begins open stages.
    /// </summary>
    public BattleRoad(GameDriver driver, StandInProcess standIn, bool builtUp = true, string? deviceId = null, (int ID, global::Battle.Data.ShareStageData Record)? stage = null)
    {
        var (stageID, record) = stage ?? (BattleQuestStart.DevelopmentStageID, BattleQuestStart.DevelopmentStage());
        Driver = driver;
        StandIn = standIn;
        Log.Written += Capture;
        StandInProcess.StepUntil(driver, () => GameObject.Find(CommonModule.SceneName) is not null, maxFrames: 600);
        var playerId = PlayerId = WindowPlayer.SignIn(driver, standIn, deviceId);
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
        {
            if (builtUp)
            {
                PlayerDatabase.Execute(connection, "UPDATE player_characters SET hit_point = 30, attack = 30, defense = 20, speed = 30 WHERE player_id = $p", ("$p", playerId));
            }
            return PlayerDatabase.Execute(connection, "INSERT OR IGNORE INTO player_stages (player_id, stage_id, announced) VALUES ($p, $s, 1)", ("$p", playerId), ("$s", stageID));
        });
        WindowPlayer.StorePlayer(driver, playerId);
        GameStartup.StartSound();
        SceneErrors.Listen(Errors);
        NextBattleRules.Source = new RandomSource(3);
        CommonModule.I.StartCoroutine(BattleQuestStart.Start(stageID, record));
    }

    public GameDriver Driver { get; }

    public StandInProcess StandIn { get; }

    public int PlayerId { get; }

    public List<Exception> Errors { get; } = [];

    public static List<string> Phases { get; } = [];

    /// <summary>How the battle ended and where it stood then; none while it goes on.</summary>
    public string? Outcome { get; private set; }

    public List<string> SceneLoads { get; } = [];

    /// <summary>The warnings and errors logged, for a failure's message.</summary>
    public List<string> Problems { get; } = [];

    /// <summary>The round and the interrupt file's first byte at each round start.</summary>
    public List<(int Round, byte MapHeader)> Snapshots { get; } = [];

    public static BattleScene? Battle => GameObject.FindObjectOfType<BattleScene>();

    public static bool IsResultShown => GameObject.FindObjectOfType<ResultScene>()?.Context is not null;

    /// <summary>The battle's piece of that type, shown or hidden.</summary>
    public static T? Part<T>()
        where T : Component => Battle?.GameObject.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault();

    /// <summary>The continue offer is on screen.</summary>
    public static bool IsContinueOffered => Part<global::Battle.Window.ContinueWindow>()?.GameObject.ActiveInHierarchy == true;

    /// <summary>Gives up at the continue offer and confirms the retire, closing the defeat tip when one shows.</summary>
    public void GiveUp()
    {
        Part<global::Battle.Window.ContinueWindow>()!.GiveUpButton!.Press();
        Driver.Step(2);
        var retire = Part<global::Battle.Window.ConfirmRetireWindow>()!;
        Assert.True(retire.GameObject.ActiveInHierarchy, "The retire question did not open.");
        retire.RetireButton!.Press();
        Driver.Step(2);
        if (retire.LoseTipsWindow is { } tip && tip.GameObject.ActiveInHierarchy)
        {
            tip.OkButton!.Press();
        }
    }

    /// <summary>The game started headless against the stand-in, the development stage begun and its battle running.</summary>
    public static BattleRoad Start(IHost host, StandInProcess standIn, bool builtUp, out GameDriver driver, string? deviceId = null)
    {
        GameStartup.Start(GameSettings.Load(Path.Combine(AppContext.BaseDirectory, GameSettings.FileName)));
        SceneManager.LoadSceneAsync(CommonModule.SceneName);
        driver = new GameDriver(host);
        var road = new BattleRoad(driver, standIn, builtUp, deviceId);
        var wait = driver;
        Within(road, () => StandInProcess.StepUntil(wait, () => Battle?.Manager is not null || road.Errors.Count > 0, maxFrames: 20000));
        road.WaitForBattle();
        return road;
    }

    /// <summary>Runs a wait; a timeout tells where the battle stands and the problems logged meanwhile.</summary>
    public static T Within<T>(BattleRoad road, Func<T> wait)
    {
        try
        {
            return wait();
        }
        catch (TimeoutException exception)
        {
            throw new TimeoutException($"{exception.Message} {State()} Logged: {string.Join(" | ", road.Problems.TakeLast(8))}", exception);
        }
    }

    public static void Within(BattleRoad road, Action wait) => Within(road, () =>
    {
        wait();
        return 0;
    });

    /// <summary>Plays into the second round until its snapshot is saved and returns that snapshot as the files hold it.</summary>
    public global::Battle.Data.BattleInterruptData PlayIntoRoundTwo(IHost host)
    {
        var tapper = new PointerTapper(host);
        var manager = Battle!.Manager!;
        global::Battle.Data.BattleInterruptData? saved = null;
        Within(this, () => tapper.StepUntil(() =>
        {
            using var files = BattleSaveFiles.Open()!;
            saved = files.LoadInterruptData(manager);
            return saved?.CurrentRound == 1 || Errors.Count > 0 || Outcome is not null;
        }, FrameLimit));
        Assert.Empty(Errors);
        return saved!;
    }

    /// <summary>The battles the server holds open for the player.</summary>
    public long UnfinishedBattles() => Scalar("SELECT COUNT(*) FROM unfinished_battles WHERE player_id = $p");

    /// <summary>The premium currency the server holds for the player.</summary>
    public long Stones() => Scalar("SELECT free_stones + charges_stones FROM player_state WHERE player_id = $p");

    /// <summary>Gives the player exactly this much free premium currency on the server and in the client's record.</summary>
    public void SetStones(int stones)
    {
        StandIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET free_stones = $s, charges_stones = 0 WHERE player_id = $p", ("$s", stones), ("$p", PlayerId)));
        Data.PlayerData.Manager.Get()!.Stones = stones;
    }

    /// <summary>
    /// Waits for the result screen to have played (closing its reward popups, paging through a help it opens) and
    /// leaves it with its next button, or the button of the screen's that <paramref name="button"/> names ("Retry/Button").
    /// </summary>
    public void LeaveResult(string button = "Next")
    {
        var manager = GameObject.FindObjectOfType<ResultManager>() ?? throw new InvalidOperationException("No result screen.");
        ResultPopups.StepThrough(Driver, manager, maxFrames: 3600);
        Driver.Step(10);
        if (manager.IsDescriptionActive && manager.DescriptionWindow is { } help)
        {
            StandInProcess.StepUntil(Driver, () => help.GameObject.ActiveInHierarchy, maxFrames: 600);
            for (var page = 0; page < help.PageCount; page++)
            {
                Driver.Click(help.NextButton.GameObject);
                Driver.Step(10);
            }
            StandInProcess.StepUntil(Driver, () => manager.IsDescriptionEnded && !help.GameObject.ActiveInHierarchy, maxFrames: 600);
        }
        Driver.Click($"{ResultSceneContext.SceneName}/Screen/{button}");
    }

    /// <summary>Steps until the battle scene runs, then watches its round starts.</summary>
    public BattleScene WaitForBattle()
    {
        StandInProcess.StepUntil(Driver, () => Battle?.Manager is not null || Errors.Count > 0, maxFrames: 20000);
        Assert.Empty(Errors);
        var battle = Battle!;
        battle.Manager!.OnEndBattle.AddListener(() => Outcome = $"won; {State()}");
        battle.Manager.OnRetireBattle.AddListener(() => Outcome = $"lost; {State()}");
        // The first round's start phase began in the scene's start, before anyone could listen.
        if (battle.Manager.Phase.CurrentPhase is global::Battle.Interface.IRoundStartPhase)
        {
            Snapshots.Add((battle.Manager.Round.CurrentRound, InterruptHeader()));
        }
        battle.Manager.Phase.OnStartPhase.AddListener(phase =>
        {
            Phases.Add($"{phase.GetType().Name}{(battle.Manager.Phase.IsByPlayer ? "+" : "-")}");
            if (phase is global::Battle.Interface.IRoundStartPhase)
            {
                Snapshots.Add((battle.Manager.Round.CurrentRound, InterruptHeader()));
            }
        });
        return battle;
    }

    /// <summary>Where the battle stands: its phase, round, both HPs and the marker record.</summary>
    public static string State()
    {
        if (Battle?.Manager is not { } hub)
        {
            return "No battle.";
        }
        var record = hub.Env.Record;
        return string.Create(CultureInfo.InvariantCulture,
            $"Phase {hub.Phase.CurrentPhase?.GetType().Name}, round {hub.Round.CurrentRound}, HP {hub.Env.Player.Params.CurrentHP.Value}/{hub.Env.Enemy?.Params.CurrentHP.Value}, markers {record.MarkerCount} ({record.ExcellentCount} excellent, {record.MissCount} missed), time scale {Time.TimeScale}, phases {string.Join(" ", Phases)}, at {hub.Env.Player.Spine?.Transform.Position}/{hub.Env.Enemy?.Spine?.Transform.Position}.");
    }

    public void Dispose() => Log.Written -= Capture;

    private long Scalar(string sql) => StandIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$p", PlayerId);
        return (long)command.ExecuteScalar()!;
    });

    private static byte InterruptHeader()
    {
        var files = BattleSaveFiles.Open() ?? throw new InvalidOperationException("The settings give no save-file key.");
        using (files)
        {
            var settings = World.Current.Registry.Get<GameSettings>();
            using var filter = new Orvik.Utility.BinaryFilter(settings.SaveKey!);
            return filter.Decrypt(File.ReadAllBytes(files.InterruptFile))[0];
        }
    }

    private void Capture(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning)
        {
            Problems.Add(message);
        }
        if (message.StartsWith("[SceneController] LoadScene(", StringComparison.Ordinal))
        {
            SceneLoads.Add(message);
        }
    }
}
