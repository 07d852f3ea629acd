using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Common.Tutorial;
using Data;
using Engine;
using Navigation;
using Orvik.WebResourcesManagement;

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
    private SignedInRig rig = null!;

    [GlobalSetup]
    public void Setup()
    {
        rig = new SignedInRig("home");
        AssetPathSources.Install();
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        WebResourcesManager.Initialize(rig.Server.Url + "/static");
        // The first visit of the day hands over to the login bonus; the next fills the device cache.
        rig.Client.RunToEnd(new MypageSceneContext().Preload());
        Refresh();
    }

    [GlobalCleanup]
    public void Cleanup() => rig.Dispose();

    [Benchmark]
    public void Refresh()
    {
        var home = new MypageSceneContext { FromTitle = true };
        rig.Client.RunToEnd(home.Preload());
        if (home.GotoLoginBonus || home.BannerTextureList.Count == 0)
        {
            throw new InvalidOperationException("The refresh did not reach the banners.");
        }
        home.Dispose();
    }
}
