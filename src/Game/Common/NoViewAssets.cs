using Engine.Drawing;
using Engine.Skeletons;

namespace Common;

/// <summary>The views' asset loader of a screen that has none (a showcase or a test without a server): no pictures, no skeletons, so places stay empty rather than white.</summary>
public sealed class NoViewAssets : IViewAssetLoader
{
    public Texture? GetTexture(string path) => null;

    public SkeletonData? GetSkeleton(string path) => null;

    public void UnLoad(string path)
    {
    }
}
