namespace Engine.Bundles;

/// <summary>One asset of a bundle: its path inside the bundle, its kind and its bytes.</summary>
public sealed record AssetBundleEntry(string Path, AssetKind Kind, byte[] Data);
