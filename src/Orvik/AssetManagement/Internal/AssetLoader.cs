/*
 * Gathers requested asset names and loads them through bundles. Load hands the names to an
 * AssetLoadTask and polls it once per step, while the task fills the dictionary that Get reads.
 * The task copies the names when it is created, so a name added during a load waits for the next
 * Load.
 */
using System.Collections;

namespace Orvik.AssetManagement.Internal;

/// <summary>
/// The asset loader over bundles. Each <see cref="Load"/> is a new task over the whole requested set; a failed task
/// asks the retry confirmer, and a retry starts another. The tasks are kept until the loader is disposed, which
/// returns every bundle reference they took. Main thread.
/// </summary>
public sealed class AssetLoader : IAssetLoader
{
    private readonly AssetBundleManager manager;
    private readonly List<string> manifest = [];
    private readonly Dictionary<string, object?> assets = new(StringComparer.Ordinal);
    private readonly List<AssetLoadTask> disposables = [];

    public AssetLoader(AssetBundleManager manager) => this.manager = manager;

    public Exception? Error { get; private set; }

    public void Add(string? assetName)
    {
        if (!string.IsNullOrEmpty(assetName) && !manifest.Contains(assetName))
        {
            manifest.Add(assetName);
        }
    }

    public void Add(IEnumerable<string?> assetNames)
    {
        ArgumentNullException.ThrowIfNull(assetNames);
        foreach (var name in assetNames)
        {
            Add(name);
        }
    }

    /// <summary>
    /// Takes the name out of later loads only; an asset already loaded stays readable and counted
    /// until Dispose.
    /// </summary>
    public void UnLoad(string? assetName)
    {
        if (!string.IsNullOrEmpty(assetName))
        {
            manifest.Remove(assetName);
        }
    }

    public int GetTotalAssetCount() => manifest.Count;

    /// <summary>
    /// Counts names handed over with a null asset too, so Get can return null for a counted name.
    /// </summary>
    public int GetLoadedAssetCount() => assets.Count;

    public object? Get(string assetName) => assets.GetValueOrDefault(assetName);

    public T? Get<T>(string assetName) where T : class => Get(assetName) as T;

    public IEnumerator Load()
    {
        var task = StartTask();
        while (true)
        {
            if (task.IsDone)
            {
                if (task.Error is not null)
                {
                    Error = task.Error;
                }
                yield break;
            }
            yield return null;
            // A declined retry, or no confirmer, leaves the failed task in place; the next pass
            // then records its error and ends. A retry replaces the task first, so that failure
            // never reaches Error.
            if (task.IsDone && task.Error is not null && AssetSettings.RetryConfirmer is { } confirmer)
            {
                var confirmation = confirmer.ConfirmRetry();
                while (!confirmation.IsDone)
                {
                    yield return null;
                }
                if (confirmation.IsRetryRequested)
                {
                    task = StartTask();
                }
            }
        }
    }

    public void Dispose()
    {
        manifest.Clear();
        assets.Clear();
        foreach (var task in disposables)
        {
            // Also marks the task disposed, so a bundle finishing later does not refill the
            // cleared dictionary.
            task.Dispose();
        }
        disposables.Clear();
    }

    private AssetLoadTask StartTask()
    {
        var task = new AssetLoadTask(manager, manifest);
        disposables.Add(task);
        // The indexer overwrites, because a retry or second Load hands over the same names again.
        task.StartLoad((name, asset) => assets[name] = asset);
        return task;
    }
}
