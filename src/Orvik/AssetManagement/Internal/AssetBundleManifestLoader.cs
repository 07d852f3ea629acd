using System.Collections;
using Engine.Bundles;
using Orvik.Utility;

namespace Orvik.AssetManagement.Internal;

/// <summary>
/// Fetches the manifest bundle once per bundle manager and answers bundle hashes. Each fetch asks the server; the
/// device's copy is used only when the server answers that its file is unchanged, so an unchanged manifest costs no
/// download. A failed fetch is tried again at the next start; a fetched manifest stays until <see cref="Dispose"/>. Main thread.
/// </summary>
public sealed class AssetBundleManifestLoader : IDisposable
{
    public const string ManifestBundleName = "AssetBundleManifest";
    private const string MissingManifest = "Load SingleManifest something error";

    private readonly AssetBundleManager manager;
    private readonly RepeatableFetch<AssetBundleManifest> fetch = new();
    private CancellationTokenSource disposables = new();

    public AssetBundleManifestLoader(AssetBundleManager manager) => this.manager = manager;

    public Exception? Error => fetch.Error;

    public AssetBundleManifest? Manifest => fetch.Result;

    public bool IsDone => fetch.IsDone;

    /// <summary>Starts the fetch if needed and ends on the first frame check that finds it done, with or without a manifest.</summary>
    public IEnumerator Load()
    {
        StartLoad();
        while (!fetch.IsDone)
        {
            yield return null;
        }
    }

    /// <summary>Starts the fetch if needed and completes when it is done; fails with <see cref="Error"/>.</summary>
    public async Task LoadAsync()
    {
        StartLoad();
        await fetch.Running;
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
        fetch.Reset();
    }

    private void StartLoad() => fetch.Start(Fetch, Finished, disposables.Token);

    private async Task<AssetBundleManifest?> Fetch(CancellationToken cancel)
    {
        var bundle = await manager.WithBuffer(buffer => AssetBundleLoadManager.LoadManifestAsync(manager, buffer, ManifestBundleName, manager.GetAssetBundleManifestUrl(), cancel), cancel);
        var manifest = bundle?.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
        bundle?.Unload(false);
        return manifest ?? throw new AssetLoadException(MissingManifest);
    }

    private bool Finished(AssetBundleManifest? _, Exception? failure)
    {
        if (failure is not null)
        {
            manager.Runtime.Error($"[AssetBundleLoader] manifest load error\n{failure}");
        }
        return true;
    }
}
