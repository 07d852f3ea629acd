using Engine.Audio;
using Engine.Drawing;
using Engine.Skeletons;

namespace Engine.Bundles;

/// <summary>
/// A bundle of assets built from memory. Asset paths are matched without regard to letter case. An image asset is a
/// <see cref="Sprite"/> over its texture, a sound an <see cref="AudioClip"/>, skeleton data a <see cref="SkeletonData"/>
/// whose textures are the bundle's images beside it, the manifest an <see cref="AssetBundleManifest"/>, anything else a <see cref="TextAsset"/>; each
/// is made on its first load and the same object is given afterwards. Main thread only.
/// </summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, AssetBundleEntry> entries;
    private readonly Dictionary<string, object> loaded = new(StringComparer.OrdinalIgnoreCase);

    private AssetBundle(string name, IReadOnlyList<AssetBundleEntry> entries)
    {
        Name = name;
        this.entries = new Dictionary<string, AssetBundleEntry>(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in entries)
        {
            if (!this.entries.TryAdd(entry.Path, entry))
            {
                throw new InvalidDataException($"The bundle holds \"{entry.Path}\" twice.");
            }
        }
    }

    public string Name { get; }

    public bool IsUnloaded { get; private set; }

    /// <summary>The bundles of the running world that are built and not unloaded.</summary>
    public static IReadOnlyCollection<AssetBundle> GetAllLoadedAssetBundles() => LoadedAssetBundles.Current.Bundles;

    /// <summary>Builds a bundle from the container at the start of <paramref name="data"/> (bytes after it are ignored); null, with an error logged, when it holds none.</summary>
    public static AssetBundle? LoadFromMemory(byte[] data, string name = "")
    {
        ArgumentNullException.ThrowIfNull(data);
        AssetBundle bundle;
        try
        {
            bundle = new AssetBundle(name, AssetBundleFile.Read(data));
        }
        catch (InvalidDataException broken)
        {
            Log.Error($"[AssetBundle] {name}: {broken.Message}");
            return null;
        }
        LoadedAssetBundles.Current.Bundles.Add(bundle);
        return bundle;
    }

    public static AssetBundleCreateRequest LoadFromMemoryAsync(byte[] data, string name = "") => new(LoadFromMemory(data, name));

    public bool Contains(string path) => !IsUnloaded && entries.ContainsKey(path);

    public string[] GetAllAssetNames() => IsUnloaded ? [] : [.. entries.Keys];

    /// <summary>The asset at the path, or null when the bundle does not hold it, cannot read it or was unloaded.</summary>
    public object? LoadAsset(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (IsUnloaded || !entries.TryGetValue(path, out var entry))
        {
            return null;
        }
        if (loaded.TryGetValue(path, out var asset))
        {
            return asset;
        }
        try
        {
            asset = Read(entry);
        }
        catch (InvalidDataException broken)
        {
            Log.Error($"[AssetBundle] {Name}: {broken.Message}");
            return null;
        }
        loaded[path] = asset;
        return asset;
    }

    public T? LoadAsset<T>(string path) where T : class => LoadAsset(path) as T;

    public AssetBundleRequest LoadAssetAsync(string path) => new(LoadAsset(path));

    /// <summary>
    /// Frees the bundle's data. Objects already loaded stay usable unless <paramref name="unloadAllLoadedObjects"/>
    /// asks to drop them as well, in which case the bundle forgets them too.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded)
        {
            return;
        }
        IsUnloaded = true;
        entries.Clear();
        if (unloadAllLoadedObjects)
        {
            loaded.Clear();
        }
        if (World.IsRunning)
        {
            LoadedAssetBundles.Current.Bundles.Remove(this);
        }
    }

    public override string ToString() => Name;

    private object Read(AssetBundleEntry entry) => entry.Kind switch
    {
        AssetKind.Texture => new Sprite(PngCodec.Decode(entry.Data, entry.Path)) { Name = entry.Path },
        AssetKind.Audio => AudioClip.FromWav(entry.Data, System.IO.Path.GetFileNameWithoutExtension(entry.Path)),
        AssetKind.Skeleton => SkeletonJson.Read(entry.Data, name => LoadAsset<Sprite>(Beside(entry.Path, name))?.Texture, entry.Path),
        AssetKind.Manifest => AssetBundleManifest.Parse(entry.Data),
        _ => new TextAsset(entry.Path, entry.Kind, entry.Data),
    };

    /// <summary>The path of a file named by an asset, in the asset's own folder.</summary>
    private static string Beside(string path, string name) => path[..(path.LastIndexOf('/') + 1)] + name;
}
