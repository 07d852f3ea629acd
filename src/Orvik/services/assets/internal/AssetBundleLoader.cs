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
    private Task loading = Task.CompletedTask;
    private int refCount;
    private bool isLoading;
    private bool isDone;

    public AssetBundleLoader(AssetBundleManager manager, string assetBundleName)
    {
        this.manager = manager;
        AssetBundleName = assetBundleName;
    }

    /// <summary>The lower-case bundle name.</summary>
    public string AssetBundleName { get; }

    public AssetBundle? AssetBundle { get; private set; }

    /// <summary>The failure of the last load, read once it is done.</summary>
    public Exception? Error { get; private set; }

    public bool IsDisposed { get; private set; }

    public bool IsDone => isDone;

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
        return loading;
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
        while (!isDone)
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
        AssetBundle = null;
    }

    private void StartLoad()
    {
        if (isLoading || (isDone && AssetBundle is not null))
        {
            return;
        }
        isLoading = true;
        isDone = false;
        loading = Fetch(disposables.Token);
    }

    private async Task Fetch(CancellationToken cancel)
    {
        AssetBundle? bundle = null;
        Exception? failure = null;
        try
        {
            bundle = await manager.WithBuffer(
                buffer => manager.GetManifestLoader().GetHash(AssetBundleName) is { } hash
                    ? AssetBundleLoadManager.LoadFromCacheOrDownload(manager, buffer, AssetBundleName, hash, manager.GetAssetBundleUrl(AssetBundleName), cancel)
                    : Task.FromResult<AssetBundle?>(null),
                cancel);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return;
        }
        catch (Exception caught)
        {
            failure = caught;
        }
        if (IsDisposed)
        {
            bundle?.Unload(false);
            return;
        }
        if (failure is null)
        {
            manager.Runtime.Info($"[AssetBundleLoader] Load complete: {AssetBundleName}");
        }
        else
        {
            manager.Runtime.Error($"[AssetBundleLoader] Load failed: {AssetBundleName}\n---\n{failure}");
        }
        AssetBundle = bundle;
        Error = failure;
        isLoading = false;
        isDone = true;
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
