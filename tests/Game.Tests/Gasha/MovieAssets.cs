using System.Collections;
using Engine.Audio;
using Engine.Drawing;
using Engine.Skeletons;
using Game.Tests.CommonUI.Meta;
using Orvik.AssetManagement;

namespace Game.Tests.Gasha;

/// <summary>
/// The draw screen's loaders in one: the movie's two small figures, a silent clip of a second for every sound path and
/// a small picture for every picture path. It records what it was asked for, what it played out and what it let go of.
/// </summary>
internal sealed class MovieAssets : IAssetLoader
{
    private readonly FigureAssets figures = new("Vorn", "Kadmir");
    private readonly Dictionary<string, object> held = new(StringComparer.Ordinal);

    public List<string> Added { get; } = [];

    public List<string> Released { get; } = [];

    /// <summary>The sound paths taken, in order.</summary>
    public List<string> Sounds { get; } = [];

    public Exception? Error => null;

    public void Add(string? assetName)
    {
        if (assetName is not null)
        {
            Added.Add(assetName);
        }
    }

    public void Add(IEnumerable<string?> assetNames)
    {
        foreach (var name in assetNames)
        {
            Add(name);
        }
    }

    public void UnLoad(string? assetName)
    {
        if (assetName is not null)
        {
            Released.Add(assetName);
        }
    }

    public int GetTotalAssetCount() => Added.Count;

    public int GetLoadedAssetCount() => Added.Count;

    public object? Get(string assetName) => assetName.EndsWith(".png", StringComparison.Ordinal) ? Get<Texture>(assetName) : Get<AudioClip>(assetName);

    public T? Get<T>(string assetName)
        where T : class
    {
        if (typeof(T) == typeof(SkeletonData))
        {
            return figures.GetSkeleton(assetName) as T;
        }
        if (typeof(T) == typeof(AudioClip) && assetName.EndsWith(".wav", StringComparison.Ordinal))
        {
            Sounds.Add(assetName);
            return Held(assetName, () => AudioClip.Create(Path.GetFileNameWithoutExtension(assetName), new float[8000], 1, 8000)) as T;
        }
        if (typeof(T) == typeof(Texture) && assetName.EndsWith(".png", StringComparison.Ordinal))
        {
            return Held(assetName, () => new Texture(2, 2, new byte[16]) { Name = assetName }) as T;
        }
        return null;
    }

    public IEnumerator Load()
    {
        yield break;
    }

    public void Dispose()
    {
    }

    private object Held(string path, Func<object> make)
    {
        if (!held.TryGetValue(path, out var asset))
        {
            asset = make();
            held.Add(path, asset);
        }
        return asset;
    }
}
