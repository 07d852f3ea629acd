using Engine.Content;
using Engine.Drawing;
using Engine.Skeletons;

namespace Common;

/// <summary>The views' asset loader until the asset manager's is wired: everything through the engine's asset lookup, nothing to let go.</summary>
public sealed class LookupAssetLoader : IViewAssetLoader
{
    public Texture? GetTexture(string path) => AssetLookup.Find(path, typeof(Texture)) as Texture;

    public SkeletonData? GetSkeleton(string path) => AssetLookup.Find(path, typeof(SkeletonData)) as SkeletonData;

    public void UnLoad(string path)
    {
    }
}
