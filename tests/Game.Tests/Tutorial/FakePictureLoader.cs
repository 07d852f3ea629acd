/*
 * Stands in for the real loader so that a test decides which pictures exist and when they arrive.
 * Names go from Add into a queue, and Load moves the whole queue to Loaded one frame later.
 */
using System.Collections;
using Engine;
using Engine.Drawing;
using Orvik.AssetManagement;

namespace Game.Tests.Tutorial;

/// <summary>Pictures by path, loaded a frame after asking; a path it was not given has none. Records its loads and its release.</summary>
internal sealed class FakePictureLoader(params string[] paths) : IAssetLoader
{
    private readonly Dictionary<string, Sprite> pictures = paths.ToDictionary(
        path => path, path => new Sprite(new Texture(2, 2, Texture.Solid(2, 2, Color.White).Pixels) { Name = path }), StringComparer.Ordinal);

    private readonly List<string> queued = [];

    public List<string> Loaded { get; } = [];

    public bool IsDisposed { get; private set; }

    public Exception? Error => null;

    public void Add(string? assetName)
    {
        if (assetName is not null)
        {
            queued.Add(assetName);
        }
    }

    public void Add(IEnumerable<string?> assetNames)
    {
        foreach (var name in assetNames)
        {
            Add(name);
        }
    }

    public void UnLoad(string? assetName) => queued.Remove(assetName ?? "");

    /// <summary>
    /// Queued and loaded names both count, so the total stays level when Load moves names across.
    /// </summary>
    public int GetTotalAssetCount() => Loaded.Count + queued.Count;

    public int GetLoadedAssetCount() => Loaded.Count;

    public IEnumerator Load()
    {
        // The queue is read after the wait, so a name added during that frame still comes along.
        yield return null;
        Loaded.AddRange(queued);
        queued.Clear();
    }

    public object? Get(string assetName) => Get<Sprite>(assetName);

    /// <summary>
    /// A name still waiting in the queue gives null. One never queued is answered at once if it has
    /// a picture.
    /// </summary>
    public T? Get<T>(string assetName) where T : class =>
        (Loaded.Contains(assetName) || !queued.Contains(assetName)) && pictures.TryGetValue(assetName, out var sprite) ? sprite as T : null;

    public void Dispose() => IsDisposed = true;
}
