extern alias StandInAssembly;

using System.Collections;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Data;
using Engine;
using Engine.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Orvik.WebAPI;
using StandInAssembly::StandIn;
using WebAPI;

namespace Bench;

/// <summary>
/// One <see cref="MasterDataManager.Initialize"/> over the full sample data against the stand-in server in this
/// process, over loopback HTTP: cold (no device cache: every table downloaded in one call, stored and saved) and
/// warm (nothing changed: one small call, every table read from its cache file). Frames are stepped back to back.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 1)]
[MemoryDiagnoser]
public class MasterDataBenchmark
{
    private WebApplication server = null!;
    private HeadlessHost host = null!;
    private Runner runner = null!;
    private string stateFolder = null!;
    private string cacheRoot = null!;
    private int playerId;

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceConsole();
        stateFolder = Directory.CreateTempSubdirectory("bench-standin-").FullName;
        cacheRoot = Directory.CreateTempSubdirectory("bench-master-cache-").FullName;
        server = StandInServer.Create(
            ["--StandIn:Url=http://127.0.0.1:0", $"--StandIn:DataFolder={stateFolder}"],
            builder => builder.Logging.ClearProviders());
        // Off the main thread, whose synchronisation context only runs when frames are stepped.
        Task.Run(() => server.StartAsync()).GetAwaiter().GetResult();

        host = new HeadlessHost(new WorldOptions { Seed = 1 });
        var converter = new MsgpackConverter();
        WebAPIController.Initialize(new WebAPISettings
        {
            HashKey = server.Services.GetRequiredService<StandInSettings>().HashKey,
            BaseURL = server.Urls.First(),
            URLSuffix = string.Empty,
            AppVersionString = "1.0.0",
            ClientFactory = new WebRequestClientFactory(),
            RequestConverter = converter,
            ResponseConverter = converter,
        });
        // The calls take the common UI's input lock, which the benchmark has no screen for.
        Orvik.Utility.InputLockSource.NotCover = () => EmptyDisposable.Instance;
        runner = new GameObject("BenchRunner").AddComponent<Runner>();
        MasterDataManager.TemporaryCachePath = cacheRoot;
        playerId = CreatePlayer();
        Initialize();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Task.Run(async () =>
        {
            await server.StopAsync();
            await server.DisposeAsync();
        }).GetAwaiter().GetResult();
        Directory.Delete(stateFolder, recursive: true);
        Directory.Delete(cacheRoot, recursive: true);
    }

    [IterationSetup(Target = nameof(Cold))]
    public void DeleteCache() => MasterDataManager.DeleteCache();

    [Benchmark]
    public void Cold() => Initialize();

    [Benchmark]
    public void Warm() => Initialize();

    private void Initialize() => RunToEnd(MasterDataManager.Initialize(playerId));

    private int CreatePlayer()
    {
        var nonce = new GetNonce();
        RunToEnd(nonce.Call());
        var user = new CreateUser
        {
            Request = { platform_id = Guid.NewGuid().ToString(), platform_type = "3", nonce_data = nonce.Response!.nonce_data, ad_id = string.Empty },
        };
        RunToEnd(user.Call());
        user.ThrowIfError(WebAPIExceptionType.NoError);
        return user.Response!.player_id;
    }

    private void RunToEnd(IEnumerator routine)
    {
        var running = runner.StartCoroutine(routine);
        while (!running.IsDone)
        {
            host.Step();
        }
        if (running.Exception is { } error)
        {
            throw new InvalidOperationException("The routine failed.", error);
        }
    }

    private sealed class Runner : Component;
}
