using System.Collections;

namespace Orvik.AssetManagement.Internal;

/// <summary>An asset loader without bundles, manifest, network or cache: its load records every requested name with no asset.</summary>
public sealed class AssetLoaderSimulator(AssetSettings settings) : IAssetLoader
{
    private readonly List<string> manifest = [];
    private readonly Dictionary<string, object?> assets = new(StringComparer.Ordinal);

    /// <summary>Always null: nothing can fail.</summary>
    public Exception? Error => null;

    /// <summary>Adds the name, even an empty one.</summary>
    public void Add(string? assetName)
    {
        var name = assetName ?? string.Empty;
        if (!manifest.Contains(name))
        {
            manifest.Add(name);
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

    public void UnLoad(string? assetName) => manifest.Remove(assetName ?? string.Empty);

    public int GetTotalAssetCount() => manifest.Count;

    public int GetLoadedAssetCount() => assets.Count;

    public object? Get(string assetName) => assets.GetValueOrDefault(assetName);

    public T? Get<T>(string assetName) where T : class => Get(assetName) as T;

    public IEnumerator Load() => Load(null);

    /// <summary>Ends in its first step: every requested name is recorded with no asset and handed to <paramref name="onLoad"/>; the requested set is emptied.</summary>
    public IEnumerator Load(Action<string>? onLoad)
    {
        var names = manifest.ToArray();
        manifest.Clear();
        var runtime = AssetRuntime.Current;
        foreach (var name in names)
        {
            runtime.Info($"[AssetLoaderSimulator] Load Asset: {name}\nfrom: {AssetPaths.AssetPath(settings.AssetsRootPath, name)}");
            assets[name] = null;
            onLoad?.Invoke(name);
        }
        yield break;
    }

    public void Dispose()
    {
        manifest.Clear();
        assets.Clear();
    }
}
