using Engine;
using Orvik.AssetManagement.Internal;

namespace Orvik.AssetManagement;

/// <summary>
/// The facade every screen reaches downloadable assets through: asset loaders over the current bundle manager, the
/// bulk downloader, and the names of an asset's bundle and path. The live manager is an object kept across scene
/// changes, one per world, made on first use; it owns the bundle manager and disposes it when destroyed.
/// </summary>
public sealed class AssetManager : Component
{
    public const string ObjectName = "AssetManager";

    private AssetBundleManager? manager;
    private CacheSaving? cacheSaving;

    /// <summary>The asset server root given to the last <see cref="Initialize"/>.</summary>
    public string ServerPath { get; private set; } = string.Empty;

    public AssetSettings? Settings { get; private set; }

    /// <summary>
    /// Stores the server root and (when given) the settings, disposes the previous bundle manager (unloading its
    /// bundles) and makes a new one with a new bulk downloader. Loaders of the previous manager are served no more.
    /// </summary>
    public static void Initialize(string serverPath, AssetSettings? settings)
    {
        ArgumentNullException.ThrowIfNull(serverPath);
        FindInstance().Setup(serverPath, settings);
    }

    /// <summary>Whether <see cref="Initialize"/> has set the running world's asset manager up.</summary>
    public static bool IsSetUp => AssetRuntime.Current.Manager is { IsDestroyed: false, manager: not null };

    /// <summary>A new, empty loader over the current bundle manager.</summary>
    public static IAssetLoader GetLoader() => new AssetLoader(GetAssetBundleManager());

    public static AssetBundleManager GetAssetBundleManager() =>
        FindInstance().manager ?? throw new InvalidOperationException("The asset manager is not set up; the start-up calls AssetManager.Initialize.");

    public static CacheSaving GetCacheSaving() =>
        FindInstance().cacheSaving ?? throw new InvalidOperationException("The asset manager is not set up; the start-up calls AssetManager.Initialize.");

    /// <summary>The bundle of an asset, named by the asset's first two path segments; empty for a name with fewer.</summary>
    public static string GetAssetBundleName(string? assetName) => AssetPaths.BundleName(RootPath(), assetName);

    /// <summary>The asset's full path inside its bundle.</summary>
    public static string GetAssetPath(string assetName) => AssetPaths.AssetPath(RootPath(), assetName);

    protected override void Awake()
    {
        var runtime = AssetRuntime.Current;
        if (runtime.Manager is { } live && live != this && !live.IsDestroyed)
        {
            GameObject.Destroy(this);
            return;
        }
        runtime.Manager = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        manager?.Dispose();
        manager = null;
        cacheSaving = null;
        var runtime = AssetRuntime.Current;
        if (runtime.Manager == this)
        {
            runtime.Manager = null;
        }
    }

    private static AssetManager FindInstance()
    {
        var runtime = AssetRuntime.Current;
        if (runtime.Manager is { IsDestroyed: false } live)
        {
            return live;
        }
        runtime.Manager = GameObject.FindObjectOfType<AssetManager>() ?? new GameObject(ObjectName).AddComponent<AssetManager>();
        return runtime.Manager;
    }

    private static string RootPath() => FindInstance().Settings?.AssetsRootPath ?? AssetSettings.DefaultAssetsRootPath;

    private void Setup(string serverPath, AssetSettings? settings)
    {
        ServerPath = serverPath;
        Settings = settings ?? Settings;
        manager?.Dispose();
        manager = new AssetBundleManager(Settings, ServerPath);
        cacheSaving = new CacheSaving(manager);
    }
}
