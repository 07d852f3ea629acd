using System.Collections;
using Orvik.AssetManagement.Internal;

namespace Orvik.AssetManagement;

/// <summary>
/// Fills the device cache ahead of time: lists the bundles without a cached copy, then downloads them one after
/// another, enciphered as served, without deciphering or loading them. A failing item ends the download and is named
/// (<see cref="FailedName"/>), so the download can go on from it (<see cref="ContinueCache"/>) with what came before
/// kept; whatever stays missing loads on demand later. Main thread; the cache writes run on the thread pool.
/// </summary>
public sealed class CacheSaving(AssetBundleManager manager)
{
    private int? stoppedAt;

    /// <summary>The bundles to download, in manifest or list order.</summary>
    public List<string> AddDownloadList { get; } = [];

    /// <summary>Items of the current download that have ended, the failed one included.</summary>
    public int DownloadCount { get; private set; }

    /// <summary>The current item's request progress, 0 to 1; the previous item's last value until the next reports.</summary>
    public float DownloadProgress { get; private set; }

    /// <summary>The bundle the last download failed at, which ended it; null when it went through its list.</summary>
    public string? FailedName => stoppedAt is { } index && index < AddDownloadList.Count ? AddDownloadList[index] : null;

    public bool CheckExistAddDownloadData() => AddDownloadList.Count > 0;

    /// <summary>Lists every bundle of the manifest without a cached copy (a stale copy counts as present).</summary>
    public IEnumerator CheckCache() => CheckAllDownloadCache([]);

    /// <summary>Lists every bundle of the manifest without a cached copy whose name starts with none of the excluded prefixes.</summary>
    public IEnumerator CheckAllDownloadCache(IReadOnlyList<string> excludedPrefixes)
    {
        ArgumentNullException.ThrowIfNull(excludedPrefixes);
        yield return manager.GetManifestLoader().Load();
        NewList();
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
        NewList();
        AddDownloadList.AddRange(TutorialDownloadList.GetTutorialDownloadList().Where(name => !manager.Cache.Exists(name)));
    }

    /// <summary>Downloads the listed bundles into the cache one at a time; ends at the first failure, which <see cref="FailedName"/> names.</summary>
    public IEnumerator SaveCache() => Save(0);

    /// <summary>
    /// Goes on with the last download from the bundle it failed at: the ones before it stay cached and are not asked
    /// for again, and <see cref="DownloadCount"/> counts on from them. Nothing is downloaded after a download that went
    /// through its list.
    /// </summary>
    public IEnumerator ContinueCache() => Save(stoppedAt ?? AddDownloadList.Count);

    public void DeleteCache() => manager.Cache.Delete();

    private void NewList()
    {
        AddDownloadList.Clear();
        stoppedAt = null;
    }

    private IEnumerator Save(int from)
    {
        DownloadCount = from;
        stoppedAt = null;
        var run = SaveFrom(from);
        while (!run.IsCompleted)
        {
            yield return null;
        }
    }

    private async Task SaveFrom(int from)
    {
        var names = AddDownloadList.ToArray();
        for (var index = from; index < names.Length; index++)
        {
            var saved = await SaveOne(names[index]);
            DownloadCount++;
            manager.Runtime.Info($"[AssetBundleLoader] Load complete: {names[index]}");
            if (!saved)
            {
                stoppedAt = index;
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
