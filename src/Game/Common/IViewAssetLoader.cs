using Engine.Drawing;
using Engine.Skeletons;

namespace Common;

/// <summary>
/// What the common views need of a screen's asset loader: pictures and skeleton data it already holds, by asset
/// path, and letting go of an asset the view no longer shows.
/// </summary>
public interface IViewAssetLoader
{
    Texture? GetTexture(string path);

    SkeletonData? GetSkeleton(string path);

    void UnLoad(string path);
}
