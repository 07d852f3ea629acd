extern alias StandInAssembly;

using System.Collections;
using Data;
using Engine;
using Engine.Automation;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;
using Orvik.AssetManagement;
using Orvik.WebAPI;
using StandInAssembly::StandIn;
using WebAPI;

namespace App.Tests;

/// <summary>
/// A stand-in server on a free loopback port with a data folder of its own, and the settings that point the game at it
/// (server, asset root, device folder), for the window tests that download or call.
/// </summary>
internal sealed class StandInProcess : IDisposable
{
    private readonly DirectoryInfo state = Directory.CreateTempSubdirectory("standin-window");
    private readonly WebApplication server;

    public StandInProcess()
    {
        server = StandInServer.Create(
            ["--StandIn:Url=http://127.0.0.1:0", $"--StandIn:DataFolder={state.FullName}"],
            builder => builder.Logging.ClearProviders());
        // Off the test thread: the server builds its bundles on start.
        Task.Run(() => server.StartAsync()).GetAwaiter().GetResult();
        Environment.SetEnvironmentVariable("GAME_SERVER_ROOT", Url);
        Environment.SetEnvironmentVariable("GAME_ASSET_ROOT", Url + "/assetbundle/android");
        Environment.SetEnvironmentVariable("GAME_DATA_ROOT", Device.FullName);
    }

    public string Url => server.Urls.First();

    /// <summary>The server's services, for tests that set a player's state up directly.</summary>
    public IServiceProvider Services => server.Services;

    /// <summary>The game's data folder for the run.</summary>
    public DirectoryInfo Device { get; } = Directory.CreateTempSubdirectory("device-window");

    /// <summary>
    /// Signs a new player in as the title would, loads the master tables, lets <paramref name="prepare"/> change the
    /// player's state on the server, reads the player record and points the asset manager at the stand-in.
    /// </summary>
    public int SignIn(GameDriver driver, Action<int>? prepare = null)
    {
        var settings = World.Current.Registry.Get<GameSettings>();
        WebAPIController.Initialize(new WebAPISettings
        {
            HashKey = settings.HashKey,
            BaseURL = Url,
            URLSuffix = string.Empty,
            AppVersionString = "1.0.0",
            ClientFactory = new WebRequestClientFactory(),
            RequestConverter = new MsgpackConverter(),
            ResponseConverter = new MsgpackConverter(),
        });
        var deviceId = Guid.NewGuid().ToString();
        var nonce = Run(driver, new GetNonce());
        var playerId = Run(driver, new CreateUser
        {
            Request = { platform_id = deviceId, platform_type = "3", nonce_data = nonce.Response!.nonce_data, ad_id = string.Empty },
        }).Response!.player_id;
        Run(driver, new Login { Request = { player_id = playerId, platform_id = deviceId, hash = WebAPIController.GetLoginHash(playerId, deviceId) } });
        MasterDataManager.TemporaryCachePath = Device.FullName;
        RunRoutine(driver, MasterDataManager.Initialize(playerId));
        prepare?.Invoke(playerId);
        PlayerData.StoreFrom(Run(driver, new GetPlayerData { Request = { player_id = playerId } }).Response!);
        AssetManager.Initialize(Url + "/assetbundle/android", new AssetSettings { CryptoKey = settings.AssetKey, TemporaryCachePath = Device.FullName });
        return playerId;
    }

    /// <summary>Runs a routine on the common module and steps until it has ended.</summary>
    public static void RunRoutine(GameDriver driver, IEnumerator routine)
    {
        var done = false;
        CommonModule.I.StartCoroutine(Then(routine, () => done = true));
        StepUntil(driver, () => done, maxFrames: 3600);
    }

    /// <summary>
    /// Steps until the condition holds, as <see cref="GameDriver.StepUntil"/>; a headless host, whose frames take no
    /// time, waits a millisecond a frame, so the server's answers have real time to arrive.
    /// </summary>
    public static void StepUntil(GameDriver driver, Func<bool> condition, int maxFrames)
    {
        driver.StepUntil(() =>
        {
            if (driver.Host.IsHeadless)
            {
                Thread.Sleep(1);
            }
            return condition();
        }, maxFrames);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("GAME_SERVER_ROOT", null);
        Environment.SetEnvironmentVariable("GAME_ASSET_ROOT", null);
        Environment.SetEnvironmentVariable("GAME_DATA_ROOT", null);
        Task.Run(() => server.StopAsync()).GetAwaiter().GetResult();
        ((IDisposable)server).Dispose();
        state.Delete(recursive: true);
        Device.Delete(recursive: true);
    }

    /// <summary>Sends a call and steps until it has answered; it must succeed.</summary>
    public static WebAPI<TRequest, TResponse> Run<TRequest, TResponse>(GameDriver driver, WebAPI<TRequest, TResponse> call)
        where TRequest : RequestBase, new()
        where TResponse : ResponseBase
    {
        RunRoutine(driver, call.Call());
        Assert.Null(call.Error);
        return call;
    }

    private static IEnumerator Then(IEnumerator routine, Action after)
    {
        yield return routine;
        after();
    }
}
