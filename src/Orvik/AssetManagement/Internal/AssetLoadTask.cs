namespace Orvik.AssetManagement.Internal;

/// <summary>
/// One run of an asset loader's load: waits for the manifest, groups the names by bundle, queues every bundle after
/// the bundles it depends on, and loads up to four bundles at once, taking one reference token on each. The fetches
/// run side by side and end in any order, so a bundle hands its assets over, and counts as loaded, only once the
/// bundles it depends on are loaded; one whose dependency failed hands nothing. Disposing it returns the tokens. Main
/// thread.
/// </summary>
internal sealed class AssetLoadTask : IDisposable
{
    public const int ParallelLoadCount = 4;

    private readonly AssetBundleManager manager;
    private readonly List<string> manifest;
    private readonly List<IDisposable> disposables = [];
    private readonly Dictionary<string, List<string>> assetTable = new(StringComparer.Ordinal);
    private readonly List<string> requireAssetBundleQueue = [];
    private readonly Dictionary<string, string[]> dependenciesQueuedBefore = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TaskCompletionSource<bool>> loaded = new(StringComparer.Ordinal);
    private Action<string, object?>? onLoad;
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

    /// <summary>
    /// Groups the names by bundle and queues the bundles' dependencies, each once, before the bundles themselves; a
    /// requested bundle another one needs moves before it. Where the manifest goes round in a circle, the bundle met
    /// first waits for no bundle queued after it.
    /// </summary>
    private void Queue(Engine.Bundles.AssetBundleManifest listed)
    {
        foreach (var (asset, bundle) in manifest.Select(name => (name, AssetPaths.BundleName(manager.AssetsRootPath, name))))
        {
            if (string.IsNullOrEmpty(asset) || string.IsNullOrEmpty(bundle))
            {
                continue;
            }
            var key = bundle.ToLowerInvariant();
            if (!assetTable.TryGetValue(key, out var assets))
            {
                assetTable[key] = assets = [];
            }
            assets.Add(asset);
        }
        var dependencies = assetTable.Keys.SelectMany(listed.GetAllDependencies).Distinct(StringComparer.Ordinal).Where(d => !assetTable.ContainsKey(d));
        foreach (var bundle in dependencies.Concat(assetTable.Keys))
        {
            QueueAfterItsDependencies(listed, bundle);
        }
    }

    private void QueueAfterItsDependencies(Engine.Bundles.AssetBundleManifest listed, string bundle)
    {
        if (dependenciesQueuedBefore.ContainsKey(bundle))
        {
            return;
        }
        var needed = listed.GetAllDependencies(bundle);
        // Marked before its dependencies are visited, so that a circle ends here.
        dependenciesQueuedBefore[bundle] = [];
        foreach (var dependency in needed)
        {
            QueueAfterItsDependencies(listed, dependency);
        }
        dependenciesQueuedBefore[bundle] = [.. needed.Where(requireAssetBundleQueue.Contains)];
        requireAssetBundleQueue.Add(bundle);
    }

    private void LoadNext()
    {
        if (requireAssetBundleQueue.Count == 0 || disposed)
        {
            return;
        }
        var name = requireAssetBundleQueue[0];
        requireAssetBundleQueue.RemoveAt(0);
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var dependencies = dependenciesQueuedBefore[name].Select(dependency => loaded[dependency].Task).ToArray();
        loaded[name] = done;
        _ = LoadBundle(name, dependencies, done);
    }

    /// <param name="dependencies">Whether each bundle it depends on was loaded; all of them were started before it.</param>
    /// <param name="done">Told whether this bundle was loaded, when its turn ends.</param>
    private async Task LoadBundle(string name, Task<bool>[] dependencies, TaskCompletionSource<bool> done)
    {
        var handed = false;
        try
        {
            var loader = manager.GetAssetBundle(name);
            disposables.Add(loader.GetToken());
            await loader.LoadAsync();
            var dependenciesLoaded = (await Task.WhenAll(dependencies)).All(static each => each);
            if (disposed || !dependenciesLoaded)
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
            handed = true;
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
            Fail(failure);
        }
        finally
        {
            done.TrySetResult(handed);
        }
    }

    private void LoadAsset(AssetBundleLoader loader, string asset)
    {
        if (loader.AssetBundle is not { } bundle)
        {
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
        dependenciesQueuedBefore.Clear();
        loaded.Clear();
        IsDone = true;
    }
}
