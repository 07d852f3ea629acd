extern alias StandInAssembly;

using System.Collections;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Engine.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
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
    private WebApplication server = null!;
    private HeadlessHost host = null!;
    private Runner runner = null!;
    private string stateFolder = null!;
    private string cacheRoot = null!;
    private string assetRoot = null!;
    private AssetSettings settings = null!;
    private string[] assetNames = [];

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceConsole();
        stateFolder = Directory.CreateTempSubdirectory("bench-standin-").FullName;
        cacheRoot = Directory.CreateTempSubdirectory("bench-asset-cache-").FullName;
        server = StandInServer.Create(
            ["--StandIn:Url=http://127.0.0.1:0", $"--StandIn:DataFolder={stateFolder}"],
            builder => builder.Logging.ClearProviders());
        Task.Run(() => server.StartAsync()).GetAwaiter().GetResult();
        if (!server.Services.GetRequiredService<AssetStore>().Ready.GetAwaiter().GetResult())
        {
            throw new InvalidOperationException("The stand-in server could not build the sample bundles.");
        }
        assetRoot = server.Urls.First() + AssetEndpoint.Root;
        settings = new AssetSettings { CryptoKey = server.Services.GetRequiredService<StandInSettings>().AssetKey, TemporaryCachePath = cacheRoot };
        host = new HeadlessHost(new WorldOptions { Seed = 1 });
        AssetSettings.EnableLog = false;
        runner = new GameObject("BenchRunner").AddComponent<Runner>();
        AssetManager.Initialize(assetRoot, settings);
        var manifest = AssetManager.GetAssetBundleManager().GetManifestLoader();
        RunToEnd(manifest.Load());
        assetNames = [.. (manifest.Manifest ?? throw new InvalidOperationException("No manifest.")).GetAllAssetBundles().Select(AssetNameOf)];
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
        RunToEnd(loader.Load());
        return loader.Error is null ? loader.GetLoadedAssetCount() : throw new InvalidOperationException("The load failed.", loader.Error);
    }

    private void RunToEnd(IEnumerator routine)
    {
        var running = runner.StartCoroutine(routine);
        while (!running.IsDone)
        {
            host.Step();
        }
    }

    private sealed class Runner : Component;
}
