using System.Collections;
using BattleHarness;
using Engine;
using Engine.Hosting;
using Orvik.AssetManagement;
using StandIn.Tests.Support;
using TestSupport;

namespace StandIn.Tests.Assets;

/// <summary>
/// The game's asset manager on a headless world against a stand-in server: a cache folder of its own, the server's
/// asset key, HTTP counted. Frames are stepped by the test; downloads, cache I/O and decryption run on the thread pool.
/// </summary>
public sealed class AssetRig : IDisposable
{
    // A guard against a hang, not a speed check: a loaded machine building the sample set for the first time takes long.
    private static readonly TimeSpan waitLimit = TimeSpan.FromMinutes(4);
    private readonly RoutineRunner runner;

    static AssetRig() => Log.SilenceConsole();

    /// <param name="settings">Settings to start from (the key, cache folder and HTTP handler are the rig's own).</param>
    public AssetRig(byte[] assetKey, AssetSettings? settings = null)
    {
        Host = GameWorld.Start(new WorldOptions { Seed = 1 });
        CacheRoot = Directory.CreateTempSubdirectory("asset-cache-").FullName;
        Settings = new AssetSettings
        {
            CryptoKey = assetKey,
            TemporaryCachePath = CacheRoot,
            HttpHandler = Http,
            IsNetworkReachable = settings?.IsNetworkReachable,
        };
        runner = new GameObject("TestRunner").AddComponent<RoutineRunner>();
    }

    public HeadlessHost Host { get; }

    public string CacheRoot { get; }

    public AssetSettings Settings { get; }

    public CountingHandler Http { get; } = new();

    /// <summary>Sets up the asset manager on the asset root, as the start-up does.</summary>
    public void Initialize(string assetRoot) => AssetManager.Initialize(assetRoot, Settings);

    /// <summary>Starts the routine without waiting; <paramref name="done"/> is called at its end.</summary>
    public void Start(IEnumerator routine, Action done) => runner.StartCoroutine(Finishing(routine, done));

    /// <summary>Runs the routine to its end, stepping frames.</summary>
    public void Run(IEnumerator routine)
    {
        var done = false;
        Start(routine, () => done = true);
        StepUntil(() => done);
    }

    /// <summary>A loader of the names, loaded to its end.</summary>
    public IAssetLoader Load(params string[] assetNames)
    {
        var loader = AssetManager.GetLoader();
        loader.Add(assetNames);
        Run(loader.Load());
        return loader;
    }

    public void StepUntil(Func<bool> condition) => Frames.StepUntil(Host, condition, waitLimit, "The asset manager did not get there in time.");

    public void Dispose()
    {
        Host.Dispose();
        Http.Dispose();
        TestFolders.Delete(CacheRoot);
    }

    private static IEnumerator Finishing(IEnumerator routine, Action done)
    {
        yield return routine;
        done();
    }
}
