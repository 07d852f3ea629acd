extern alias StandInAssembly;

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Data;
using Engine;
using Microsoft.Extensions.DependencyInjection;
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
[BenchmarkNote("master data cold and warm against the stand-in server in-process", "about 40 s")]
public class MasterDataBenchmark
{
    private InProcessStandIn server = null!;
    private HeadlessRoutines routines = null!;
    private string cacheRoot = null!;
    private int playerId;

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceConsole();
        cacheRoot = Directory.CreateTempSubdirectory("bench-master-cache-").FullName;
        server = new InProcessStandIn();

        routines = new HeadlessRoutines();
        var converter = new MsgpackConverter();
        WebAPIController.Initialize(new WebAPISettings
        {
            HashKey = server.App.Services.GetRequiredService<StandInSettings>().HashKey,
            BaseURL = server.Url,
            URLSuffix = string.Empty,
            AppVersionString = "1.0.0",
            ClientFactory = new WebRequestClientFactory(),
            RequestConverter = converter,
            ResponseConverter = converter,
        });
        // The calls take the common UI's input lock, which the benchmark has no screen for.
        Orvik.Utility.InputLockSource.NotCover = () => EmptyDisposable.Instance;
        MasterDataManager.TemporaryCachePath = cacheRoot;
        playerId = CreatePlayer();
        Initialize();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        routines.Dispose();
        server.Dispose();
        Directory.Delete(cacheRoot, recursive: true);
    }

    [IterationSetup(Target = nameof(Cold))]
    public void DeleteCache() => MasterDataManager.DeleteCache();

    [Benchmark]
    public void Cold() => Initialize();

    [Benchmark]
    public void Warm() => Initialize();

    private void Initialize() => routines.RunToEnd(MasterDataManager.Initialize(playerId));

    private int CreatePlayer()
    {
        var nonce = new GetNonce();
        routines.RunToEnd(nonce.Call());
        var user = new CreateUser
        {
            Request = { platform_id = Guid.NewGuid().ToString(), platform_type = "3", nonce_data = nonce.Response!.nonce_data, ad_id = string.Empty },
        };
        routines.RunToEnd(user.Call());
        user.ThrowIfError(WebAPIExceptionType.NoError);
        return user.Response!.player_id;
    }
}
