using System.Collections;
using Engine.Drawing;
using Engine.Skeletons;
using Game.Tests.CommonUI.Meta;
using Orvik.AssetManagement;

namespace Game.Tests.Result;

/// <summary>
/// A loader that holds a small picture, named by its path, for every picture path asked for (what a view shows names
/// where it came from), and the small figures it is given.
/// </summary>
internal sealed class PictureLoader(FigureAssets figures) : IAssetLoader
{
    private readonly Dictionary<string, Texture> pictures = new(StringComparer.Ordinal);

    public Exception? Error => null;

    public void Add(string? assetName)
    {
    }

    public void Add(IEnumerable<string?> assetNames)
    {
    }

    public void UnLoad(string? assetName)
    {
    }

    public int GetTotalAssetCount() => pictures.Count;

    public int GetLoadedAssetCount() => pictures.Count;

    public object? Get(string assetName) => Get<Texture>(assetName);

    public T? Get<T>(string assetName)
        where T : class
    {
        if (typeof(T) == typeof(SkeletonData))
        {
            return figures.GetSkeleton(assetName) as T;
        }
        if (typeof(T) != typeof(Texture) || !assetName.EndsWith(".png", StringComparison.Ordinal))
        {
            return null;
        }
        if (!pictures.TryGetValue(assetName, out var picture))
        {
            picture = new Texture(2, 2, new byte[16]) { Name = assetName };
            pictures.Add(assetName, picture);
        }
        return picture as T;
    }

    public IEnumerator Load()
    {
        yield break;
    }

    public void Dispose()
    {
    }
}
