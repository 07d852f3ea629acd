using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Collection;
using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Bench;

/// <summary>
/// The collection against the stand-in server in this process over loopback HTTP: its preload (the list call, the
/// records and the 45 cards' and every revealed fighter's pictures) cold, from an empty device cache, and warm, from
/// the cache; and the build of one page of 15 card icons from those pictures, which a page turn does and which must
/// stay well under a 16.7 ms frame.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 1)]
[MemoryDiagnoser]
[BenchmarkNote("the collection's preload cold and warm, and one 15-icon page", "about 2 min")]
public class CollectionBenchmark
{
    private SignedInRig rig = null!;
    private CollectionSceneContext shown = null!;
    private Prefab layout = null!;
    private SkillCollectionViewer viewer = null!;
    private List<SkillCollection> page = [];
    private string coldCache = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        rig = new SignedInRig("collection");
        AssetSettings.EnableLog = false;
        UnusedAssetRelease.Handler = UnusedAssetRelease.NextFrame;
        shown = new CollectionSceneContext();
        rig.Client.RunToEnd(shown.Preload());
        layout = Prefab.Load(GameFiles.Path("Collection/Collection.prefab.yaml"));
        var canvas = GameObject.CreateUI("CollectionCanvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.SizeDelta = new System.Numerics.Vector2(1280, 720);
        var screen = layout.Instantiate(canvas.Transform);
        screen.SetActive(true);
        viewer = screen.GetComponentInChildren<SkillCollectionViewer>(includeInactive: true)!;
        page = shown.SkillList.Take(SkillCollectionViewer.IconLimit).ToList();
        viewer.Initialize(shown.Assets!, page, static (_, _) => null);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        shown.Dispose();
        layout.Dispose();
        rig.Dispose();
    }

    [IterationSetup(Target = nameof(PreloadCold))]
    public void EmptyCache()
    {
        coldCache = Directory.CreateTempSubdirectory("bench-collection-cold-").FullName;
        rig.UseAssetCache(coldCache);
    }

    [IterationCleanup(Target = nameof(PreloadCold))]
    public void DropCache()
    {
        rig.UseAssetCache(null);
        Directory.Delete(coldCache, recursive: true);
    }

    [Benchmark]
    public int PreloadCold() => Preload();

    [Benchmark]
    public int PreloadWarm() => Preload();

    /// <summary>One page of 15 card icons built anew from the pictures in the loader.</summary>
    [Benchmark]
    public int Page()
    {
        viewer.CreateSkillIconList(page);
        return viewer.PageTable[1].Count;
    }

    private int Preload()
    {
        using var context = new CollectionSceneContext();
        rig.Client.RunToEnd(context.Preload());
        return context.Assets!.GetLoadedAssetCount();
    }
}
