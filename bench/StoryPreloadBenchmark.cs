using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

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
    private SignedInRig rig = null!;

    [GlobalSetup]
    public void Setup()
    {
        rig = new SignedInRig("story");
        AssetSettings.EnableLog = false;
        UnusedAssetRelease.Handler = UnusedAssetRelease.NextFrame;
    }

    [GlobalCleanup]
    public void Cleanup() => rig.Dispose();

    /// <summary>Back from the first battle of the story, whose drop and enemy icons the map loads too.</summary>
    [Benchmark]
    public int Warm()
    {
        using var context = new StorySceneContext(StorySceneContext.FromBattle, 20101001, 30100101);
        rig.Client.RunToEnd(context.Preload());
        return context.Assets!.GetLoadedAssetCount();
    }
}
