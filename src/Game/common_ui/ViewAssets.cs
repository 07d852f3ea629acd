using Engine.Content;
using Engine.Drawing;
using Engine.Skeletons;

namespace Common;

/// <summary>
/// Where the common views take pictures and skeletons by asset path: the engine's asset lookup, which the asset
/// manager's loader takes over when it is installed.
/// </summary>
public static class ViewAssets
{
    public static string ItemIconPath(int id) => $"ItemIcon/Item_{id:0000000}.png";

    public static Texture? Texture(string path) => AssetLookup.Find(path, typeof(Texture)) as Texture;

    public static SkeletonData? Skeleton(string path) => AssetLookup.Find(path, typeof(SkeletonData)) as SkeletonData;
}
