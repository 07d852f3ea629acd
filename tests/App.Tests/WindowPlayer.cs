extern alias StandInAssembly;

using System.Collections;
using Boot;
using Common;
using Data;
using Engine;
using Engine.Automation;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using Orvik.WebAPI;
using StandInAssembly::StandIn.Players;
using WebAPI;

namespace App.Tests;

/// <summary>A new player signed in against a window test's stand-in as the title would, with the game's clients connected to the stand-in and the master tables loaded.</summary>
internal static class WindowPlayer
{
    /// <summary>A new player on a new device, or on <paramref name="deviceId"/> when one is given.</summary>
    public static int SignIn(GameDriver driver, StandInProcess standIn, string? deviceId = null)
    {
        GameStartup.Connect(ServerRoots.FromSettings(World.Current.Registry.Get<GameSettings>()));
        deviceId ??= Guid.NewGuid().ToString();
        var nonce = Run(driver, new GetNonce());
        var playerId = Run(driver, new CreateUser
        {
            Request = { platform_id = deviceId, platform_type = "3", nonce_data = nonce.Response!.nonce_data, ad_id = string.Empty },
        }).Response!.player_id;
        Run(driver, new Login { Request = { player_id = playerId, platform_id = deviceId, hash = WebAPIController.GetLoginHash(playerId, deviceId) } });
        MasterDataManager.TemporaryCachePath = standIn.Device.FullName;
        RunRoutine(driver, MasterDataManager.Initialize(playerId));
        StorePlayer(driver, playerId);
        return playerId;
    }

    /// <summary>
    /// A new player on the story's road: signed in with the sound started, fighter 100001 at level 1, the screens the
    /// story leads to stubbed, the scene errors collected, and <paramref name="cleared"/> stages cleared with their
    /// mission stars (bit n for mission n + 1), in order, as the finish call clears them.
    /// </summary>
    public static (int PlayerId, List<Exception> Errors) StoryPlayer(GameDriver driver, StandInProcess standIn, params (int Stage, int Missions)[] cleared)
    {
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        var playerId = SignIn(driver, standIn);
        GameStartup.StartSound();
        Data.Player.Character.Manager.Add(new Data.Player.Character { CharacterID = 100001, DeckID = 1, Level = 1, CostumeID = 1000011 });
        var errors = SceneErrors.Listen();
        BattleHarness.Stubs.StubScenes.Register();
        var stages = standIn.Services.GetRequiredService<StageBook>();
        var catalog = standIn.Services.GetRequiredService<StandInAssembly::StandIn.Content.SampleContent>().Stages;
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
        {
            foreach (var (stage, missions) in cleared)
            {
                stages.Clear(connection, playerId, catalog.Find(stage)!, missions);
            }
            return 0;
        });
        return (playerId, errors);
    }

    /// <summary>The player's stamina put <paramref name="missing"/> points below its maximum on the server (at 180 s a point), and the record fetched again.</summary>
    public static void SpendStamina(GameDriver driver, StandInProcess standIn, int playerId, int missing)
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET recovery_time = $time WHERE player_id = $p", ("$time", now + (missing * 180L)), ("$p", playerId)));
        StorePlayer(driver, playerId);
    }

    /// <summary>
    /// A routine registering the signed-in player's name as the name input does, the name kept on the device once the
    /// server took it; <paramref name="done"/> gets the call's error, null when there was none.
    /// </summary>
    public static IEnumerator RegisterName(string name, Action<Exception?> done)
    {
        var player = PlayerData.Manager.Get()!;
        var call = new RegisterPlayerName { Request = { player_id = player.PlayerID, player_name = name } };
        yield return call.Call();
        if (call.Error is null)
        {
            player.Name = name;
        }
        done(call.Error);
    }

    /// <summary>The player's record fetched again into the store.</summary>
    public static void StorePlayer(GameDriver driver, int playerId) =>
        PlayerData.StoreFrom(Run(driver, new GetPlayerData { Request = { player_id = playerId } }).Response!);

    public static WebAPI<TRequest, TResponse> Run<TRequest, TResponse>(GameDriver driver, WebAPI<TRequest, TResponse> call)
        where TRequest : RequestBase, new()
        where TResponse : ResponseBase
    {
        RunRoutine(driver, call.Call());
        Assert.Null(call.Error);
        return call;
    }

    public static void RunRoutine(GameDriver driver, IEnumerator routine)
    {
        var done = false;
        CommonModule.I.StartCoroutine(Then(routine, () => done = true));
        driver.StepUntil(() => done, routineTime);
    }

    /// <summary>The longest a routine of server calls (the sign-in's master data download the longest) may take on a machine under load, in real time.</summary>
    private static readonly TimeSpan routineTime = TimeSpan.FromSeconds(120);

    /// <summary>The longest the way home may take: the home page's calls and pictures on a machine under load.</summary>
    private static readonly TimeSpan homeTime = TimeSpan.FromSeconds(120);

    /// <summary>
    /// To the home page through the loading screen (the wait is in real time, for the answers). A day's first visit may hand the page over to the login bonus;
    /// back home from there, as it would return, the bonus is taken and the page stays.
    /// </summary>
    public static void GoHome(GameDriver driver, List<Exception> errors)
    {
        SceneRoutes.Home();
        driver.StepUntil(() => ((Loaded(MypageSceneContext.SceneName) || Loaded(LoginBonusSceneContext.SceneName)) && !Loaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, homeTime);
        if (Loaded(LoginBonusSceneContext.SceneName))
        {
            SceneRoutes.Home();
            driver.StepUntil(() => (Loaded(MypageSceneContext.SceneName) && !Loaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, homeTime);
        }
        Assert.Empty(errors);
    }

    private static bool Loaded(string scene) => Engine.Scenes.SceneManager.IsLoaded(scene);

    private static IEnumerator Then(IEnumerator routine, Action after)
    {
        yield return routine;
        after();
    }
}
