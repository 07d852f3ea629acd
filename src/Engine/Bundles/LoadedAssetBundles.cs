namespace Engine.Bundles;

/// <summary>The bundles of one world that are built and not yet unloaded.</summary>
internal sealed class LoadedAssetBundles
{
    public HashSet<AssetBundle> Bundles { get; } = [];

    public static LoadedAssetBundles Current => World.Current.Registry.GetOrAdd(() => new LoadedAssetBundles());
}
