using System.Collections;
using Orvik.AssetManagement.Internal;

namespace Orvik.AssetManagement;

/// <summary>
/// Fills the device cache ahead of time: lists the bundles without a cached copy, then downloads them one after
/// another, enciphered as served, without deciphering or loading them. A failing item ends the download quietly; the
/// rest load on demand later. Main thread; the cache writes run on the thread pool.
/// </summary>
public sealed class CacheSaving(AssetBundleManager manager)
{
    /// <summary>The bundles to download, in manifest or list order.</summary>
    public List<string> AddDownloadList { get; } = [];

    /// <summary>Items of the current download that have ended, the failed one included.</summary>
    public int DownloadCount { get; private set; }

    /// <summary>The current item's request progress, 0 to 1; the previous item's last value until the next reports.</summary>
    public float DownloadProgress { get; private set; }

    public bool CheckExistAddDownloadData() => AddDownloadList.Count > 0;

    /// <summary>Lists every bundle of the manifest without a cached copy (a stale copy counts as present).</summary>
    public IEnumerator CheckCache() => CheckAllDownloadCache([]);

    /// <summary>Lists every bundle of the manifest without a cached copy whose name starts with none of the excluded prefixes.</summary>
    public IEnumerator CheckAllDownloadCache(IReadOnlyList<string> excludedPrefixes)
    {
        ArgumentNullException.ThrowIfNull(excludedPrefixes);
        yield return manager.GetManifestLoader().Load();
        AddDownloadList.Clear();
        foreach (var name in manager.GetManifestLoader().Manifest?.GetAllAssetBundles() ?? [])
        {
            if (!manager.Cache.Exists(name) && !excludedPrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            {
                AddDownloadList.Add(name);
            }
        }
    }

    /// <summary>Lists the tutorial's fighters that have no cached copy, in the tutorial list's order.</summary>
    public IEnumerator CheckTutorialCache()
    {
        yield return manager.GetManifestLoader().Load();
        AddDownloadList.Clear();
        AddDownloadList.AddRange(TutorialDownloadList.GetTutorialDownloadList().Where(name => !manager.Cache.Exists(name)));
    }

    /// <summary>Downloads the listed bundles into the cache one at a time; ends at the first failure, reporting none.</summary>
    public IEnumerator SaveCache()
    {
        DownloadCount = 0;
        var run = SaveAll();
        while (!run.IsCompleted)
        {
            yield return null;
        }
    }

    public void DeleteCache() => manager.Cache.Delete();

    private async Task SaveAll()
    {
        foreach (var name in AddDownloadList.ToArray())
        {
            var saved = await SaveOne(name);
            DownloadCount++;
            manager.Runtime.Info($"[AssetBundleLoader] Load complete: {name}");
            if (!saved)
            {
                return;
            }
        }
    }

    /// <summary>One item; false when it failed. A name the manifest does not list has no hash to record and is skipped.</summary>
    private async Task<bool> SaveOne(string name)
    {
        try
        {
            return await manager.WithBuffer(async buffer =>
            {
                if (manager.GetManifestLoader().GetHash(name) is { } hash)
                {
                    await manager.Downloader.Download(buffer, name, manager.GetAssetBundleUrl(name), progress => DownloadProgress = progress, CancellationToken.None);
                    await manager.Cache.SaveCacheAsync(buffer, name, hash);
                }
                return true;
            });
        }
        catch (Exception failure) when (failure is AssetLoadException or InvalidOperationException)
        {
            manager.Runtime.Error($"[AssetBundleLoader] Load failed: {name}\n---\n{failure.Message}");
            return false;
        }
    }
}
