using System.Collections;

namespace Orvik.AssetManagement;

/// <summary>
/// A screen's set of downloadable assets: add the names, run <see cref="Load"/> to its end in the preload, check
/// <see cref="Error"/>, take the assets by name, dispose it when the screen goes.
/// </summary>
public interface IAssetLoader : IDisposable
{
    /// <summary>The last load failure; a later successful load does not clear it.</summary>
    Exception? Error { get; }

    void Add(string? assetName);

    void Add(IEnumerable<string?> assetNames);

    /// <summary>Leaves the name out of later loads; an asset already loaded stays available.</summary>
    void UnLoad(string? assetName);

    int GetTotalAssetCount();

    int GetLoadedAssetCount();

    object? Get(string assetName);

    T? Get<T>(string assetName) where T : class;

    /// <summary>A routine stepped once per frame.</summary>
    IEnumerator Load();
}
