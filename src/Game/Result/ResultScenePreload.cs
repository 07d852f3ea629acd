using System.Collections;
using Common;
using Common.BattleResult;
using Navigation;
using Orvik.AssetManagement;

namespace Result;

/// <summary>
/// The result screen's preload: loads the fighters, the icons of what was gained and the header's pictures, refreshes
/// the player's items from the server and readies the screen's sounds before the scene is shown.
/// </summary>
public sealed class ResultScenePreload : IScenePreload<ResultSceneContext>
{
    public IEnumerator Preload(ResultSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.AssetsData is not { } assets || context.ResultData is not { } result)
        {
            throw new InvalidOperationException("The result screen was opened without its records.");
        }
        context.Assets?.Dispose();
        var loader = AssetManager.GetLoader();
        context.Assets = loader;
        result.Assets = loader;
        loader.Add(assets.PlayerSpinePath);
        if (!ResultAssetsData.IsEmpty(assets.EnemyCharacterName))
        {
            loader.Add(assets.EnemySpinePath);
        }
        if (!ResultAssetsData.IsEmpty(assets.AnlockCharacterID))
        {
            loader.Add(assets.GetAnlockCharacterNamePath());
        }
        loader.Add(assets.GetAllGettingItemPaths());
        loader.Add(assets.GetAllGettingSkillPaths());
        loader.Add(assets.GetGettingSkillsCharacterIconPaths());
        loader.Add(assets.GetGettingSkillsCharacterNamePaths());
        loader.Add(ResultArt.Paths);
        yield return ResultItemRefresh.Run(context);
        if (!ResultAssetsData.IsEmpty(assets.GettingTreasureBoxRarity))
        {
            loader.Add(assets.GetTreasureBoxImagePath());
        }
        yield return loader.Load();
        yield return PreloadSounds.ReadyEach(ResultSceneContext.Sounds);
    }
}
