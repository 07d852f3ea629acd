using Battle.Interface;
using Engine.Skeletons;
using Orvik.AssetManagement;

namespace Battle.Stage;

/// <summary>The battle's assets from the battle scene's loader; a loaded skeleton is handed out as stage skeleton data.</summary>
public sealed class LoaderBattleAssets(IAssetLoader loader) : IBattleAssets
{
    private readonly Dictionary<string, SpineFighterSkeletonData> skeletons = new(StringComparer.OrdinalIgnoreCase);

    public T? Get<T>(string assetName)
        where T : class
    {
        if (typeof(T) == typeof(IFighterSkeletonData))
        {
            if (!skeletons.TryGetValue(assetName, out var wrapped) && loader.Get<SkeletonData>(assetName) is { } data)
            {
                wrapped = new SpineFighterSkeletonData(data);
                skeletons.Add(assetName, wrapped);
            }
            return wrapped as T;
        }
        return loader.Get<T>(assetName);
    }
}
