extern alias StandInAssembly;

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Microsoft.Extensions.DependencyInjection;
using Orvik.AssetManagement;
using StandInAssembly::StandIn;
using StandInAssembly::StandIn.Assets;

namespace Bench;

/// <summary>
/// Every bundle of the sample set through one asset loader, against the stand-in server in this process over loopback
/// HTTP: cold (no device cache: manifest and every bundle downloaded, cached, deciphered and built) and warm (a fresh
/// bundle manager: the manifest downloaded, every bundle read from the cache, deciphered and built). Frames are stepped
/// back to back.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 8, invocationCount: 1)]
[MemoryDiagnoser]
public class AssetBundleLoadBenchmark
{
    private InProcessStandIn server = null!;
    private HeadlessRoutines routines = null!;
    private string cacheRoot = null!;
    private string assetRoot = null!;
    private AssetSettings settings = null!;
    private string[] assetNames = [];

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceConsole();
        cacheRoot = Directory.CreateTempSubdirectory("bench-asset-cache-").FullName;
        server = new InProcessStandIn();
        if (!server.App.Services.GetRequiredService<AssetStore>().Ready.GetAwaiter().GetResult())
        {
            throw new InvalidOperationException("The stand-in server could not build the sample bundles.");
        }
        assetRoot = server.Url + AssetEndpoint.Root;
        settings = new AssetSettings { CryptoKey = server.App.Services.GetRequiredService<StandInSettings>().AssetKeyBytes, TemporaryCachePath = cacheRoot };
        routines = new HeadlessRoutines();
        AssetSettings.EnableLog = false;
        AssetManager.Initialize(assetRoot, settings);
        var manifest = AssetManager.GetAssetBundleManager().GetManifestLoader();
        routines.RunToEnd(manifest.Load());
        assetNames = [.. (manifest.Manifest ?? throw new InvalidOperationException("No manifest.")).GetAllAssetBundles().Select(AssetNameOf)];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        routines.Dispose();
        server.Dispose();
        Directory.Delete(cacheRoot, recursive: true);
    }

    [IterationSetup(Target = nameof(Cold))]
    public void DeleteCache()
    {
        AssetManager.Initialize(assetRoot, settings);
        AssetManager.GetCacheSaving().DeleteCache();
    }

    [IterationSetup(Target = nameof(Warm))]
    public void FreshManager() => AssetManager.Initialize(assetRoot, settings);

    [Benchmark]
    public int Cold() => LoadAll();

    [Benchmark]
    public int Warm() => LoadAll();

    /// <summary>A name in the bundle: its own asset for a one-file bundle, a name in the folder for a folder bundle.</summary>
    private static string AssetNameOf(string bundle)
    {
        var name = bundle["assets/assetbundle/".Length..^AssetSettings.AssetBundleExtension.Length];
        return name[(name.LastIndexOf('/') + 1)..].Contains('.') ? name : name + "/any";
    }

    private int LoadAll()
    {
        using var loader = AssetManager.GetLoader();
        loader.Add(assetNames);
        routines.RunToEnd(loader.Load());
        return loader.Error is null ? loader.GetLoadedAssetCount() : throw new InvalidOperationException("The load failed.", loader.Error);
    }
}
