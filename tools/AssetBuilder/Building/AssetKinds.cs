/*
 * Picks, from the ending of an asset's path, the kind BundlePacker records in its bundle entry.
 */
using Engine.Bundles;

namespace AssetBuilder.Building;

/// <summary>The kind of an asset by its file name, as the bundles record it.</summary>
internal static class AssetKinds
{
    public static AssetKind Of(string path)
    {
        // Lower-casing lets the ordinal tests below match any casing, so "Icon.PNG" is a Texture.
        var name = path.ToLowerInvariant();
        // An unmatched ending falls to Data without an error: "hero_SkeletonData.asset" gives
        // Skeleton, but "hero.asset" gives Data.
        return name switch
        {
            _ when name.EndsWith(".png", StringComparison.Ordinal) || name.EndsWith(".jpg", StringComparison.Ordinal) => AssetKind.Texture,
            _ when name.EndsWith(".wav", StringComparison.Ordinal) => AssetKind.Audio,
            _ when name.EndsWith(".txt", StringComparison.Ordinal) => AssetKind.Text,
            _ when name.EndsWith("_skeletondata.asset", StringComparison.Ordinal) => AssetKind.Skeleton,
            _ when name.EndsWith(".prefab", StringComparison.Ordinal) || name.EndsWith(".prefab.yaml", StringComparison.Ordinal) => AssetKind.Prefab,
            _ when name.EndsWith(".scene.yaml", StringComparison.Ordinal) => AssetKind.Scene,
            _ => AssetKind.Data,
        };
    }
}
