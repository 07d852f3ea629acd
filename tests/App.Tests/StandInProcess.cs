extern alias StandInAssembly;

using Engine.Automation;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using StandInAssembly::StandIn;
using TestSupport;

namespace App.Tests;

/// <summary>
/// A stand-in server on a free loopback port with a data folder of its own, and the settings that point the game at it
/// (server, asset root, device folder), for the window tests that download or call. The servers share one built
/// asset folder.
/// </summary>
internal sealed class StandInProcess : IDisposable
{
    /// <summary>
    /// The bundles every test server shares: built by the first to start and current for the rest (the build holds a
    /// lock on the folder); the folder of the stand-in's tests, named after the builder's sources, the tables and the key.
    /// </summary>
    public static readonly string SharedAssets = AssetBuilder.Building.AssetBuild.SharedFolderOf(
        Path.Combine(AppContext.BaseDirectory, "data", "master"),
        AssetBuilder.Building.AssetKeySetting.Read(Path.Combine(AppContext.BaseDirectory, "appsettings.json")) ?? throw new InvalidOperationException("The stand-in's settings file sets no asset key."),
        "standin-tests-assets-");

    private readonly DirectoryInfo state = Directory.CreateTempSubdirectory("standin-window");
    private readonly WebApplication server;

    /// <param name="clock">The server's clock, which the game follows through the time of each answer; the machine's by default.</param>
    public StandInProcess(TimeProvider? clock = null)
    {
        server = StandInServer.Create(
            ["--StandIn:Url=http://127.0.0.1:0", $"--StandIn:DataFolder={state.FullName}", $"--StandIn:AssetFolder={SharedAssets}"],
            builder =>
            {
                builder.Logging.ClearProviders();
                builder.Services.AddSingleton<StandInAssembly::StandIn.Assets.IArtWorkshop, App.BuilderWorkshop>();
                if (clock is not null)
                {
                    builder.Services.AddSingleton(clock);
                }
            });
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
    /// Steps until the condition holds, for at least <paramref name="maxFrames"/> frames and their time on a busy
    /// machine (<see cref="GameDriver.BusyMachineTime"/>), since the server's answers come in real time; a headless
    /// host, whose frames take no time, waits a millisecond a frame.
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
        }, maxFrames, GameDriver.BusyMachineTime(maxFrames));
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("GAME_SERVER_ROOT", null);
        Environment.SetEnvironmentVariable("GAME_ASSET_ROOT", null);
        Environment.SetEnvironmentVariable("GAME_DATA_ROOT", null);
        Task.Run(() => server.StopAsync()).GetAwaiter().GetResult();
        ((IDisposable)server).Dispose();
        TestFolders.Delete(state.FullName);
        TestFolders.Delete(Device.FullName);
    }
}
