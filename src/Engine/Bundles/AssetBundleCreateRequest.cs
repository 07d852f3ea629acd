namespace Engine.Bundles;

/// <summary>The build of a bundle from memory; <see cref="Bundle"/> is null when the data held no bundle.</summary>
public sealed class AssetBundleCreateRequest(AssetBundle? bundle) : AsyncOperation
{
    public override bool IsDone => true;

    public AssetBundle? Bundle { get; } = bundle;
}
