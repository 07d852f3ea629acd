using System.Collections;
using Engine.Bundles;
using Orvik.Utility;

namespace Orvik.AssetManagement.Internal;

/// <summary>
/// Fetches the manifest bundle once per bundle manager, never from the device cache, and answers bundle hashes. A
/// failed fetch is tried again at the next start; a fetched manifest stays until <see cref="Dispose"/>. Main thread.
/// </summary>
public sealed class AssetBundleManifestLoader : IDisposable
{
    public const string ManifestBundleName = "AssetBundleManifest";
    private const string MissingManifest = "Load SingleManifest something error";

    private readonly AssetBundleManager manager;
    private CancellationTokenSource disposables = new();
    private Task loading = Task.CompletedTask;
    private bool isLoading;
    private bool isDone;

    public AssetBundleManifestLoader(AssetBundleManager manager) => this.manager = manager;

    public Exception? Error { get; private set; }

    public AssetBundleManifest? Manifest { get; private set; }

    public bool IsDone => isDone;

    /// <summary>Starts the fetch if needed and ends on the first frame check that finds it done, with or without a manifest.</summary>
    public IEnumerator Load()
    {
        StartLoad();
        while (!isDone)
        {
            yield return null;
        }
    }

    /// <summary>Starts the fetch if needed and completes when it is done; fails with <see cref="Error"/>.</summary>
    public async Task LoadAsync()
    {
        StartLoad();
        await loading;
        if (Error is not null)
        {
            throw Error;
        }
    }

    /// <summary>The 16 bytes of the bundle's hash, or null (logged) when the manifest does not list it.</summary>
    /// <exception cref="InvalidOperationException">No manifest is loaded.</exception>
    public byte[]? GetHash(string assetBundleName)
    {
        var manifest = Manifest ?? throw new InvalidOperationException("The bundle manifest is not loaded; load it before asking for hashes.");
        var hash = manifest.GetAssetBundleHash(assetBundleName);
        if (hash.IsValid)
        {
            return Hash.HashToBuffer(hash);
        }
        manager.Runtime.Info($"[AssetBundleLoader] {assetBundleName} hash is invalid.");
        return null;
    }

    /// <summary>Cancels a fetch in flight and drops the manifest.</summary>
    public void Dispose()
    {
        disposables.Cancel();
        disposables.Dispose();
        disposables = new CancellationTokenSource();
        Manifest = null;
        isLoading = false;
        isDone = false;
    }

    private void StartLoad()
    {
        if (isLoading || (isDone && Manifest is not null))
        {
            return;
        }
        isLoading = true;
        isDone = false;
        Error = null;
        loading = Fetch(disposables.Token);
    }

    private async Task Fetch(CancellationToken cancel)
    {
        AssetBundleManifest? manifest = null;
        Exception? failure = null;
        try
        {
            var bundle = await manager.WithBuffer(buffer => AssetBundleLoadManager.DownloadAsync(manager, buffer, ManifestBundleName, manager.GetAssetBundleManifestUrl(), cancel), cancel);
            manifest = bundle?.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
            bundle?.Unload(false);
            if (manifest is null)
            {
                failure = new AssetLoadException(MissingManifest);
            }
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return;
        }
        catch (Exception caught)
        {
            failure = caught;
        }
        if (failure is not null)
        {
            manager.Runtime.Error($"[AssetBundleLoader] manifest load error\n{failure}");
        }
        Manifest = manifest;
        Error = failure;
        isLoading = false;
        isDone = true;
    }
}
