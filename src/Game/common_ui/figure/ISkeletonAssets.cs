using Engine.Skeletons;

namespace Common;

/// <summary>
/// What the menu figure needs of the screen's asset loader: the skeleton data it already holds by path, and letting
/// go of a costume's data when the figure changes costume.
/// </summary>
public interface ISkeletonAssets
{
    SkeletonData? Get(string path);

    void UnLoad(string path);
}
