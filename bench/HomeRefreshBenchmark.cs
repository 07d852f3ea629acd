extern alias StandInAssembly;

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Data;
using MasterDataClient;
using Microsoft.Extensions.DependencyInjection;
using Orvik.AssetManagement;
using Orvik.Sound;
using Orvik.WebResourcesManagement;
using StandInAssembly::StandIn;
using WebAPI;

namespace Bench;

/// <summary>
/// One home-page preload after sign-in (every part asked for, the stores rebuilt, the advice chosen, the page's art
/// loaded from a warm device cache, the music readied and the banners fetched) against the stand-in server in this
/// process, over loopback HTTP; the day's login bonus is taken once in the setup. The target is under 0.5 s.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 1)]
[MemoryDiagnoser]
[BenchmarkNote("a warm full home-page refresh against the stand-in server in-process", "about 2 min")]
public class HomeRefreshBenchmark
{
    private InProcessStandIn server = null!;
    private ClientProcess client = null!;
    private string cacheRoot = null!;

    [GlobalSetup]
    public void Setup()
    {
        server = new InProcessStandIn();
        var settings = server.App.Services.GetRequiredService<StandInSettings>();
        cacheRoot = Directory.CreateTempSubdirectory("bench-home-cache-").FullName;
        client = new ClientProcess(server.Url, settings.HashKey, Path.Combine(cacheRoot, "master"));
        client.SignUpAndUpdate();
        var player = new GetPlayerData { Request = { player_id = client.PlayerId } };
        client.RunToEnd(player.Call());
        PlayerData.StoreFrom(player.Response!);
        AssetPathSources.Install();
        TutorialManager.CreateManager();
        AssetManager.Initialize(server.Url + "/assetbundle/android", new AssetSettings { CryptoKey = settings.AssetKeyBytes, TemporaryCachePath = Path.Combine(cacheRoot, "assets") });
        SoundManager.Initialize("Sound/Work", new AssetSoundClipSource());
        WebResourcesManager.Initialize(server.Url + "/static");
        // The first visit of the day hands over to the login bonus; the next fills the device cache.
        client.RunToEnd(new MypageSceneContext().Preload());
        Refresh();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        client.Dispose();
        server.Dispose();
        Directory.Delete(cacheRoot, recursive: true);
    }

    [Benchmark]
    public void Refresh()
    {
        var home = new MypageSceneContext { FromTitle = true };
        client.RunToEnd(home.Preload());
        if (home.GotoLoginBonus || home.BannerTextureList.Count == 0)
        {
            throw new InvalidOperationException("The refresh did not reach the banners.");
        }
        home.Dispose();
    }
}
