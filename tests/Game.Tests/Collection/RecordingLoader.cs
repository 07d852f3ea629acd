using System.Collections;
using Engine.Drawing;
using Orvik.AssetManagement;

namespace Game.Tests.Collection;

/// <summary>
/// A loader that keeps the names queued, in order and each once, and whose load gives every queued picture except
/// those named in <see cref="Never"/>; each load is recorded with the names it brought.
/// </summary>
internal sealed class RecordingLoader : IAssetLoader
{
    private readonly List<string> queued = [];
    private readonly Dictionary<string, Texture> loaded = new(StringComparer.Ordinal);

    public HashSet<string> Never { get; } = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Queued => queued;

    public List<IReadOnlyList<string>> Loads { get; } = [];

    public Exception? Error => null;

    public void Add(string? assetName)
    {
        if (assetName is not null && !queued.Contains(assetName))
        {
            queued.Add(assetName);
        }
    }

    /// <summary>Each list of names queued at once, as given.</summary>
    public List<IReadOnlyList<string>> Batches { get; } = [];

    public void Add(IEnumerable<string?> assetNames)
    {
        var batch = assetNames.OfType<string>().ToList();
        Batches.Add(batch);
        foreach (var name in batch)
        {
            Add(name);
        }
    }

    public void UnLoad(string? assetName)
    {
    }

    public int GetTotalAssetCount() => queued.Count;

    public int GetLoadedAssetCount() => loaded.Count;

    public object? Get(string assetName) => loaded.GetValueOrDefault(assetName);

    public T? Get<T>(string assetName)
        where T : class => loaded.GetValueOrDefault(assetName) as T;

    public IEnumerator Load()
    {
        var brought = queued.Where(name => !loaded.ContainsKey(name) && !Never.Contains(name)).ToList();
        yield return null;
        foreach (var name in brought)
        {
            loaded[name] = Pictures.GetValueOrDefault(name) ?? new Texture(2, 2, new byte[16]) { Name = name };
        }
        Loads.Add(brought);
    }

    /// <summary>The picture a later load brings under the name, instead of a small blank one.</summary>
    public Dictionary<string, Texture> Pictures { get; } = new(StringComparer.Ordinal);

    /// <summary>Makes the pictures present at once, as if loaded before.</summary>
    public void Hold(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            Add(name);
            loaded[name] = new Texture(2, 2, new byte[16]) { Name = name };
        }
    }

    public void Dispose()
    {
    }
}
