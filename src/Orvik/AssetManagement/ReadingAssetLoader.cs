using System.Collections;

namespace Orvik.AssetManagement;

/// <summary>
/// An asset loader over a reading function instead of bundles, for showcases and tests without an asset server: each
/// name asked for is read once, one a frame, and kept until the loader is disposed. A name read as null has no asset;
/// a read that fails on a file is recorded in <see cref="Error"/> and gives no asset.
/// </summary>
public sealed class ReadingAssetLoader(Func<string, object?> read) : IAssetLoader
{
    private readonly List<string> queued = [];
    private readonly Dictionary<string, object?> loaded = new(StringComparer.Ordinal);
    private readonly List<string> loadOrder = [];

    public Exception? Error { get; private set; }

    /// <summary>The names read so far, in the order they were read.</summary>
    public IReadOnlyList<string> LoadedNames => loadOrder;

    public bool IsDisposed { get; private set; }

    public void Add(string? assetName)
    {
        if (assetName is not null && !queued.Contains(assetName))
        {
            queued.Add(assetName);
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

    public void UnLoad(string? assetName) => queued.Remove(assetName ?? string.Empty);

    public int GetTotalAssetCount() => loaded.Count + queued.Count(name => !loaded.ContainsKey(name));

    public int GetLoadedAssetCount() => loaded.Count;

    public object? Get(string assetName) => loaded.GetValueOrDefault(assetName);

    public T? Get<T>(string assetName) where T : class => Get(assetName) as T;

    public IEnumerator Load()
    {
        foreach (var name in queued.Where(name => !loaded.ContainsKey(name)).ToArray())
        {
            yield return null;
            loaded[name] = Read(name);
            loadOrder.Add(name);
        }
        queued.Clear();
    }

    public void Dispose()
    {
        IsDisposed = true;
        loaded.Clear();
        queued.Clear();
    }

    private object? Read(string name)
    {
        try
        {
            return read(name);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            Error = exception;
            return null;
        }
    }
}
