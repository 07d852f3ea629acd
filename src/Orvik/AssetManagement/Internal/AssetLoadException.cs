namespace Orvik.AssetManagement.Internal;

/// <summary>A failed fetch of a bundle or the manifest; its message is what reaches <see cref="IAssetLoader.Error"/>.</summary>
public sealed class AssetLoadException(string message) : Exception(message);
