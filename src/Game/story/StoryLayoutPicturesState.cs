using Orvik.AssetManagement;

/// <summary>The story screen's loader of the running world, while a loaded screen holds one.</summary>
internal sealed class StoryLayoutPicturesState
{
    public IAssetLoader? Loader { get; set; }
}
