namespace Orvik.AssetManagement.Internal;

/// <summary>How an asset name maps to its bundle and to its path inside it.</summary>
public static class AssetPaths
{
    /// <summary>The bundle of an asset: the root and the name's first two segments, with the bundle extension; empty for a name of fewer segments.</summary>
    public static string BundleName(string root, string? assetName)
    {
        if (string.IsNullOrEmpty(assetName))
        {
            return string.Empty;
        }
        var parts = Normalise(assetName).Split('/');
        return parts.Length < 2 ? string.Empty : $"{root}/{parts[0]}/{parts[1]}{AssetSettings.AssetBundleExtension}";
    }

    /// <summary>The asset's path inside its bundle: the root and the name joined.</summary>
    public static string AssetPath(string root, string assetName) => $"{root}/{Normalise(assetName)}";

    private static string Normalise(string name) => name.Replace('\\', '/');
}
