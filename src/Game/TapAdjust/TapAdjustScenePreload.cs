using System.Collections;
using Battle;
using Engine.Bundles;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;

namespace TapAdjust;

/// <summary>
/// The calibration screen's preload: loads the stage into the screen's loader (the loading bar follows it), readies
/// the screen's sounds one after another and adds the stage scene, which stands behind the screen.
/// </summary>
public sealed class TapAdjustScenePreload : IScenePreload<TapAdjustSceneContext>
{
    public IEnumerator Preload(TapAdjustSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var assets = context.Assets = AssetManager.GetLoader();
        var stage = AssetPathGetting.GetBattleStage(TapAdjustSceneContext.StageName);
        assets.Add(stage);
        ILoadingScreen.Current?.SetAssets(assets);
        yield return assets.Load();
        if (assets.Get<TextAsset>(stage) is { } stageFile)
        {
            assets.Add(BattleSceneLoading.StagePictures(stageFile.Text));
            yield return assets.Load();
        }
        foreach (var sound in TapAdjustSceneContext.Sounds)
        {
            yield return SoundManager.Ready(sound);
        }
        BattleSceneLoading.RegisterStageScene(TapAdjustSceneContext.StageName, assets);
        yield return SceneController.AddScene(TapAdjustSceneContext.StageName);
    }
}
