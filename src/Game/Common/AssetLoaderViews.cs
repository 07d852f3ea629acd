using Engine.Drawing;
using Engine.Skeletons;
using Orvik.AssetManagement;

namespace Common;

/// <summary>
/// The common views' asset seam over a screen's asset loader: its loaded assets by name (a picture whether it came as
/// a texture or as a sprite), and leaving a name out of later loads.
/// </summary>
public sealed class AssetLoaderViews(IAssetLoader loader) : IViewAssetLoader
{
    public Texture? GetTexture(string path) => loader.Get<Texture>(path) ?? loader.Get<Sprite>(path)?.Texture;

    public SkeletonData? GetSkeleton(string path) => loader.Get<SkeletonData>(path);

    public void UnLoad(string path) => loader.UnLoad(path);
}
