namespace Engine.Bundles;

/// <summary>The load of one asset of a bundle; <see cref="Asset"/> is null when the bundle does not hold the path.</summary>
public sealed class AssetBundleRequest(object? asset) : AsyncOperation
{
    public override bool IsDone => true;

    public object? Asset { get; } = asset;
}
