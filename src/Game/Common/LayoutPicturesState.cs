using Orvik.AssetManagement;

namespace Common;

/// <summary>The loaders of the running world's screens, by scene name, while a loaded screen holds one, and its common pictures.</summary>
internal sealed class LayoutPicturesState : IDisposable
{
    public Dictionary<string, IAssetLoader> Loaders { get; } = new(StringComparer.Ordinal);

    public CommonPicturesState Common { get; } = new();

    public void Dispose() => Common.Dispose();
}
