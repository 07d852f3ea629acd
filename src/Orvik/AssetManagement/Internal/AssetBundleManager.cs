using System.Globalization;
using Orvik.Utility;

namespace Orvik.AssetManagement.Internal;

/// <summary>
/// The hub under the asset loaders, one per set-up of the asset manager: one shared loader per bundle name, the server
/// and cache file names, the server addresses, the bundle cipher, the manifest loader, and the four pooled buffers
/// every bundle passes through, lent in arrival order. The registry and the pool each have a lock of their own; the
/// rest belongs to the main thread.
/// </summary>
public sealed class AssetBundleManager : IDisposable
{
    public const int BufferCount = 4;

    private readonly Lock registryGate = new();
    private readonly Lock poolGate = new();
    private readonly Dictionary<string, AssetBundleLoader> assetBundles = new(StringComparer.Ordinal);
    private readonly List<BinaryBuffer> buffers = [];
    private readonly LinkedList<TaskCompletionSource<BinaryBuffer>> bufferObserverQueue = new();
    private readonly AssetBundleManifestLoader manifestLoader;

    /// <param name="settings">The key and folders; without them there is no cipher and no cache, and every fetch fails at decryption.</param>
    /// <param name="serverPath">The asset server root, without a trailing '/'.</param>
    public AssetBundleManager(AssetSettings? settings, string serverPath)
    {
        ArgumentNullException.ThrowIfNull(serverPath);
        Runtime = AssetRuntime.Current;
        ServerPath = serverPath.TrimEnd('/');
        AssetsRootPath = settings?.AssetsRootPath ?? AssetSettings.DefaultAssetsRootPath;
        Filter = settings is null ? null : new AssetBundleCipher(settings.GetKey());
        Cache = new AssetBundleCacheManager(settings?.TemporaryCachePath, Runtime);
        Downloader = new AssetBundleDownloadManager(settings?.HttpHandler, settings?.IsNetworkReachable, Runtime);
        manifestLoader = new AssetBundleManifestLoader(this);
        for (var i = 0; i < BufferCount; i++)
        {
            buffers.Add(new BinaryBuffer());
        }
    }

    public string ServerPath { get; }

    public string AssetsRootPath { get; }

    public AssetBundleCipher? Filter { get; }

    public AssetBundleCacheManager Cache { get; }

    public AssetBundleDownloadManager Downloader { get; }

    internal AssetRuntime Runtime { get; }

    /// <summary>The shared loader of a bundle, whatever the letter case of its name; a new one once the last was disposed. Any thread.</summary>
    public AssetBundleLoader GetAssetBundle(string assetBundleName)
    {
        ArgumentNullException.ThrowIfNull(assetBundleName);
        var name = assetBundleName.ToLowerInvariant();
        lock (registryGate)
        {
            if (!assetBundles.TryGetValue(name, out var loader) || loader.IsDisposed)
            {
                loader = new AssetBundleLoader(this, name);
                assetBundles[name] = loader;
            }
            return loader;
        }
    }

    /// <summary>
    /// The name of a bundle's file on the server and in the cache: the URL-safe Base64 (no '=', '-' for '+', '_' for
    /// '/') of the MD5 of the lower-cased name's UTF-8 bytes, followed by the name's extension as written.
    /// </summary>
    public static string EncryptAssetBundleName(string assetBundleName)
    {
        ArgumentNullException.ThrowIfNull(assetBundleName);
        var lastSegment = assetBundleName[(assetBundleName.LastIndexOf('/') + 1)..];
        var dot = lastSegment.LastIndexOf('.');
        var extension = dot < 0 ? string.Empty : lastSegment[dot..];
        var digest = Hash.MD5Hash(assetBundleName.ToLowerInvariant());
        return System.Buffers.Text.Base64Url.EncodeToString(digest) + extension;
    }

    public string GetAssetBundleUrl(string assetBundleName) => ServerPath + "/" + EncryptAssetBundleName(assetBundleName);

    public string GetAssetBundleManifestUrl() => ServerPath + "/" + AssetSettings.SingleManifestFileName;

    public AssetBundleManifestLoader GetManifestLoader() => manifestLoader;

    /// <summary>Lends a free buffer at once, or when one is returned, in the order asked; cancelling leaves the queue.</summary>
    public Task<BinaryBuffer> GetBuffer(CancellationToken cancel = default)
    {
        TaskCompletionSource<BinaryBuffer> waiter;
        LinkedListNode<TaskCompletionSource<BinaryBuffer>> place;
        lock (poolGate)
        {
            if (buffers.Count > 0)
            {
                var free = buffers[0];
                buffers.RemoveAt(0);
                return Task.FromResult(free);
            }
            waiter = new TaskCompletionSource<BinaryBuffer>(TaskCreationOptions.RunContinuationsAsynchronously);
            place = bufferObserverQueue.AddLast(waiter);
        }
        if (cancel.CanBeCanceled)
        {
            var registration = cancel.Register(() =>
            {
                lock (poolGate)
                {
                    if (place.List is null)
                    {
                        return;
                    }
                    bufferObserverQueue.Remove(place);
                }
                waiter.TrySetCanceled(cancel);
            });
            waiter.Task.ContinueWith(_ => registration.Dispose(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
        return waiter.Task;
    }

    /// <summary>Returns a buffer: the oldest waiter gets it, after the lock is let go; with none waiting it is free again.</summary>
    public void ReleaseBuffer(BinaryBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        TaskCompletionSource<BinaryBuffer>? waiter = null;
        lock (poolGate)
        {
            if (bufferObserverQueue.First is { } first)
            {
                waiter = first.Value;
                bufferObserverQueue.RemoveFirst();
            }
            else
            {
                buffers.Add(buffer);
            }
        }
        waiter?.TrySetResult(buffer);
    }

    /// <summary>Runs <paramref name="use"/> with a lent buffer and returns the buffer when it has ended, whatever the outcome.</summary>
    public async Task<T> WithBuffer<T>(Func<BinaryBuffer, Task<T>> use, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(use);
        var buffer = await GetBuffer(cancel);
        try
        {
            return await use(buffer);
        }
        finally
        {
            ReleaseBuffer(buffer);
        }
    }

    /// <summary>Returns the free buffers to one mebibyte each; lent ones are left alone.</summary>
    public void ShrinkMemory()
    {
        lock (poolGate)
        {
            foreach (var buffer in buffers)
            {
                buffer.Shrink();
            }
        }
    }

    /// <summary>The number of buffers free at the moment.</summary>
    public int FreeBufferCount
    {
        get
        {
            lock (poolGate)
            {
                return buffers.Count;
            }
        }
    }

    /// <summary>Disposes the cipher and the manifest loader and every bundle loader (unloading its bundle), then forgets them.</summary>
    public void Dispose()
    {
        Filter?.Dispose();
        manifestLoader.Dispose();
        AssetBundleLoader[] loaders;
        lock (registryGate)
        {
            loaders = [.. assetBundles.Values];
            assetBundles.Clear();
        }
        foreach (var loader in loaders)
        {
            loader.Dispose();
        }
        TaskCompletionSource<BinaryBuffer>[] waiting;
        lock (poolGate)
        {
            waiting = [.. bufferObserverQueue];
            buffers.Clear();
            bufferObserverQueue.Clear();
        }
        foreach (var waiter in waiting)
        {
            waiter.TrySetCanceled();
        }
        Downloader.Dispose();
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{nameof(AssetBundleManager)} {{ {ServerPath} }}");
}
