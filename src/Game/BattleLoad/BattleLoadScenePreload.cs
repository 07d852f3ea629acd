using System.Collections;
using Battle.Versus;
using Common;
using Navigation;
using Orvik.AssetManagement;

namespace BattleLoad;

/// <summary>The versus screen's preload: the shared title covers, both sides' portraits and the two jingles.</summary>
public sealed class BattleLoadScenePreload : IScenePreload<BattleLoadSceneContext>
{
    public IEnumerator Preload(BattleLoadSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // The versus layout names the shared title covers, which a road straight to this screen has not loaded yet.
        yield return CommonPictures.Load();
        var assets = context.Assets = AssetManager.GetLoader();
        yield return VersusLoading.Load(assets, context.Player, context.Enemy);
    }
}
