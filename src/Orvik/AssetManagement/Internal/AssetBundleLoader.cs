using System.Collections;
using Engine;
using Engine.Bundles;

namespace Orvik.AssetManagement.Internal;

/// <summary>
/// The shared loader of one bundle: brings it into the engine once, whichever screens ask, and unloads it when the
/// last reference token is returned. A loader done with a bundle never loads again; one done without (a failure, or a
/// bundle the manifest does not list) loads again at its next start. Its fields belong to the main thread.
/// </summary>
public sealed partial class AssetBundleLoader : IDisposable
{
    private readonly AssetBundleManager manager;
    private readonly List<RefToken> tokens = [];
    private readonly CancellationTokenSource disposables = new();
    private readonly RepeatableFetch<AssetBundle> fetch = new();
    private int refCount;

    public AssetBundleLoader(AssetBundleManager manager, string assetBundleName)
    {
        this.manager = manager;
        AssetBundleName = assetBundleName;
    }

    /// <summary>The lower-case bundle name.</summary>
    public string AssetBundleName { get; }

    public AssetBundle? AssetBundle => fetch.Result;

    /// <summary>The failure of the last load, read once it is done.</summary>
    public Exception? Error => fetch.Error;

    public bool IsDisposed { get; private set; }

    public bool IsDone => fetch.IsDone;

    public int RefCount => refCount;

    /// <summary>One more reference; disposing the token returns it.</summary>
    public IDisposable GetToken()
    {
        var token = new RefToken(this);
        tokens.Add(token);
        refCount++;
        return token;
    }

    /// <summary>Starts the load if needed and completes once the loader is done; never fails.</summary>
    public Task LoadAsync()
    {
        if (IsDisposed)
        {
            Log.Warning($"{AssetBundleName} loader is disposed!");
            return Task.CompletedTask;
        }
        StartLoad();
        return fetch.Running;
    }

    /// <summary>The same as a routine stepped once per frame.</summary>
    public IEnumerator Load()
    {
        if (IsDisposed)
        {
            Log.Warning($"{AssetBundleName} loader is disposed!");
            yield break;
        }
        StartLoad();
        while (!fetch.IsDone)
        {
            yield return null;
        }
    }

    /// <summary>Cancels a load in flight, voids every token still out and unloads the bundle, keeping the assets taken from it.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        IsDisposed = true;
        disposables.Cancel();
        foreach (var token in tokens)
        {
            token.Detach();
        }
        tokens.Clear();
        refCount = 0;
        AssetBundle?.Unload(false);
        fetch.Reset();
    }

    private void StartLoad() => fetch.Start(Fetch, Finished, disposables.Token);

    private Task<AssetBundle?> Fetch(CancellationToken cancel) => manager.WithBuffer(
        buffer => manager.GetManifestLoader().GetHash(AssetBundleName) is { } hash
            ? AssetBundleLoadManager.LoadFromCacheOrDownload(manager, buffer, AssetBundleName, hash, manager.GetAssetBundleUrl(AssetBundleName), cancel)
            : Task.FromResult<AssetBundle?>(null),
        cancel);

    /// <summary>Logs the outcome; a bundle that arrives after the loader was disposed is unloaded at once.</summary>
    private bool Finished(AssetBundle? bundle, Exception? failure)
    {
        if (IsDisposed)
        {
            bundle?.Unload(false);
            return false;
        }
        if (failure is null)
        {
            manager.Runtime.Info($"[AssetBundleLoader] Load complete: {AssetBundleName}");
        }
        else
        {
            manager.Runtime.Error($"[AssetBundleLoader] Load failed: {AssetBundleName}\n---\n{failure}");
        }
        return true;
    }

    private void Return()
    {
        refCount--;
        if (refCount < 1)
        {
            Dispose();
        }
    }
}
