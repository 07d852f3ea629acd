using Battle.Interface;
using Orvik.AssetManagement;

namespace Battle.Stage;

/// <summary>The battle's assets from the battle scene's loader.</summary>
public sealed class LoaderBattleAssets(IAssetLoader loader) : IBattleAssets
{
    public T? Get<T>(string assetName)
        where T : class => loader.Get<T>(assetName);
}
