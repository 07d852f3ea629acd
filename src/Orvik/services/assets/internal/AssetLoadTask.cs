/*
 * Loads a set of named assets and hands each to a callback. StartLoad sets off Plan, which awaits
 * the manifest, has Queue fill the bundle table and the queue, and then starts LoadNext up to four
 * times. Each LoadBundle that succeeds calls LoadNext again, so a finished bundle makes room for
 * the next until the shared count reaches zero. StartLoad returns no task, so the end shows only
 * in IsDone and Error.
 */
namespace Orvik.AssetManagement.Internal;

/// <summary>
/// One run of an asset loader's load: waits for the manifest, groups the names by bundle, queues the bundles'
/// dependencies before them, and loads up to four bundles at once, taking one reference token on each. Disposing it
/// returns the tokens. Main thread.
/// </summary>
internal sealed class AssetLoadTask : IDisposable
{
    public const int ParallelLoadCount = 4;

    private readonly AssetBundleManager manager;
    private readonly List<string> manifest;
    private readonly List<IDisposable> disposables = [];
    private readonly Dictionary<string, List<string>> assetTable = new(StringComparer.Ordinal);
    private readonly List<string> requireAssetBundleQueue = [];
    private Action<string, object?>? onLoad;
    /// <summary>
    /// Bundles not yet loaded successfully, including those still queued. A failed bundle is never
    /// subtracted, so Finish cannot run after one.
    /// </summary>
    private int uncompletedLoadCount;
    private bool disposed;

    public AssetLoadTask(AssetBundleManager manager, IEnumerable<string> assetNames)
    {
        this.manager = manager;
        manifest = [.. assetNames];
    }

    public bool IsDone { get; private set; }

    public Exception? Error { get; private set; }

    public void StartLoad(Action<string, object?> onLoad)
    {
        this.onLoad = onLoad;
        _ = Plan();
    }

    public void Dispose()
    {
        // Set before the tokens go back, because returning the last one cancels a load in flight,
        // and the LoadBundle awaiting it must then see the flag and stop.
        disposed = true;
        foreach (var token in disposables)
        {
            token.Dispose();
        }
        disposables.Clear();
    }

    private async Task Plan()
    {
        try
        {
            await manager.GetManifestLoader().LoadAsync();
            Queue(manager.GetManifestLoader().Manifest ?? throw new AssetLoadException("The bundle manifest is not loaded."));
        }
        catch (Exception failure)
        {
            Fail(failure);
            return;
        }
        // Counted before any bundle starts: a loader that is already done completes at once,
        // inside the loop below.
        uncompletedLoadCount = requireAssetBundleQueue.Count;
        if (uncompletedLoadCount == 0)
        {
            Finish();
            return;
        }
        for (var i = 0; i < ParallelLoadCount; i++)
        {
            LoadNext();
        }
    }

    /// <summary>Groups the names by bundle and queues the bundles' dependencies, each once, before the bundles themselves.</summary>
    private void Queue(Engine.Bundles.AssetBundleManifest listed)
    {
        foreach (var (asset, bundle) in manifest.Select(name => (name, AssetPaths.BundleName(manager.AssetsRootPath, name))))
        {
            if (string.IsNullOrEmpty(asset) || string.IsNullOrEmpty(bundle))
            {
                continue;
            }
            // The lower-case key merges names whose bundles differ only in case, and LoadBundle
            // looks its assets up by the same key.
            var key = bundle.ToLowerInvariant();
            if (!assetTable.TryGetValue(key, out var assets))
            {
                assetTable[key] = assets = [];
            }
            assets.Add(asset);
        }
        // A dependency that also holds requested assets is left out here, since it is queued with
        // the table's own keys. If A and B are requested and A depends on B and C, the queue is C,
        // A, B.
        var dependencies = assetTable.Keys.SelectMany(listed.GetAllDependencies).Distinct(StringComparer.Ordinal).Where(d => !assetTable.ContainsKey(d));
        requireAssetBundleQueue.AddRange(dependencies);
        requireAssetBundleQueue.AddRange(assetTable.Keys);
    }

    private void LoadNext()
    {
        if (requireAssetBundleQueue.Count == 0 || disposed)
        {
            return;
        }
        var name = requireAssetBundleQueue[0];
        requireAssetBundleQueue.RemoveAt(0);
        _ = LoadBundle(name);
    }

    private async Task LoadBundle(string name)
    {
        try
        {
            var loader = manager.GetAssetBundle(name);
            // The token is taken before the await, so another holder returning its own cannot
            // unload the bundle meanwhile.
            disposables.Add(loader.GetToken());
            await loader.LoadAsync();
            if (disposed)
            {
                return;
            }
            if (assetTable.TryGetValue(name, out var assets))
            {
                foreach (var asset in assets)
                {
                    LoadAsset(loader, asset);
                }
            }
            if (loader.Error is not null)
            {
                Fail(loader.Error);
                return;
            }
            // With six bundles, four start and two wait; the first two successes start those, the
            // next three find the queue empty, and the sixth finishes the run.
            if (--uncompletedLoadCount > 0)
            {
                LoadNext();
            }
            else
            {
                Finish();
            }
        }
        catch (Exception failure)
        {
            // An exception thrown by the onLoad callback ends up here too.
            Fail(failure);
        }
    }

    private void LoadAsset(AssetBundleLoader loader, string asset)
    {
        if (loader.AssetBundle is not { } bundle)
        {
            // Without a bundle the asset is only reported and the callback is not called; an asset
            // missing from a loaded bundle is reported and also passed on as null.
            Engine.Content.MissingAssets.Report(asset);
            return;
        }
        var request = bundle.LoadAssetAsync(AssetPaths.AssetPath(manager.AssetsRootPath, asset));
        if (request.Asset is null)
        {
            Engine.Content.MissingAssets.Report(asset);
        }
        onLoad?.Invoke(asset, request.Asset);
    }

    private void Fail(Exception failure)
    {
        Error = failure;
        IsDone = true;
    }

    private void Finish()
    {
        manifest.Clear();
        onLoad = null;
        assetTable.Clear();
        requireAssetBundleQueue.Clear();
        IsDone = true;
    }
}
