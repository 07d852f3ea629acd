extern alias StandInAssembly;

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Data;
using MasterDataClient;
using Microsoft.Extensions.DependencyInjection;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using StandInAssembly::StandIn;
using StandInAssembly::StandIn.Assets;
using WebAPI;

namespace Bench;

/// <summary>
/// The story screen's preload against the stand-in server in this process over loopback HTTP, warm: the master tables,
/// the story music and the map's bundles are on the device already, so one run is the four story calls, the stage
/// table and every map picture read from the cache, deciphered and built. The target is under half a second.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 1)]
[MemoryDiagnoser]
[BenchmarkNote("the story screen's warm preload against the stand-in server in-process", "about 1 min")]
public class StoryPreloadBenchmark
{
    private InProcessStandIn server = null!;
    private ClientProcess client = null!;
    private string cacheRoot = null!;

    [GlobalSetup]
    public void Setup()
    {
        cacheRoot = Directory.CreateTempSubdirectory("bench-story-cache-").FullName;
        server = new InProcessStandIn();
        if (!server.App.Services.GetRequiredService<AssetStore>().Ready.GetAwaiter().GetResult())
        {
            throw new InvalidOperationException("The stand-in server could not build the sample bundles.");
        }
        var settings = server.App.Services.GetRequiredService<StandInSettings>();
        client = new ClientProcess(server.Url, settings.HashKey, cacheRoot);
        client.SignUpAndUpdate();
        var player = new GetPlayerData { Request = { player_id = client.PlayerId } };
        client.RunToEnd(player.Call());
        PlayerData.StoreFrom(player.Response ?? throw new InvalidOperationException("No player record."));
        AssetSettings.EnableLog = false;
        AssetManager.Initialize(server.Url + AssetEndpoint.Root, new AssetSettings { CryptoKey = settings.AssetKeyBytes, TemporaryCachePath = cacheRoot });
        SoundManager.Initialize("Sound/Work", new AssetSoundClipSource());
        UnusedAssetRelease.Handler = UnusedAssetRelease.NextFrame;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        client.Dispose();
        server.Dispose();
        Directory.Delete(cacheRoot, recursive: true);
    }

    /// <summary>Back from the first battle of the story, whose drop and enemy icons the map loads too.</summary>
    [Benchmark]
    public int Warm()
    {
        using var context = new StorySceneContext(StorySceneContext.FromBattle, 20101001, 30100101);
        client.RunToEnd(context.Preload());
        return context.Assets!.GetLoadedAssetCount();
    }
}
