using Orvik.AssetManagement;

namespace Common;

/// <summary>The loaders of the running world's screens, by scene name, while a loaded screen holds one.</summary>
internal sealed class LayoutPicturesState
{
    public Dictionary<string, IAssetLoader> Loaders { get; } = new(StringComparer.Ordinal);
}
