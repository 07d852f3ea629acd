using System.Collections;
using Battle;
using Battle.Data;
using Common;
using Engine;
using Engine.Device;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;

namespace SingleBattle;

/// <summary>
/// The single-player battle's preload: loads every fighter's skeleton, icon, name, motion sounds and voices and the
/// stage background scene in one loader, adds the four layer scenes and the stage, and readies the stage sounds, the
/// battle sounds and the stage music. The battle takes the device options as it loads.
/// </summary>
public sealed class BattleScenePreload : IScenePreload<BattleSceneContext>
{
    [Service] private Preferences preferences = null!;

    public IEnumerator Preload(BattleSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        new UtilityOption(preferences).CopyTo(context.Environment.Option);
        Input.MultiTouchEnabled = true;
        var assets = context.Assets = AssetManager.GetLoader();
        var environment = context.Environment;
        var stage = environment.Stage.BackgroundMaster;
        yield return BattleSceneLoading.Build(assets, BattleAssetPaths.Gather(environment), BattleSceneContext.LayerScenes, stage);
        if (stage is not null)
        {
            yield return SoundManager.Ready(stage.WallHitSoundID);
        }
        yield return SoundManager.Ready(BattleSoundID.GetBattleSoundIDs());
        yield return SoundManager.BGMPlayer.Ready([environment.Stage.StageBGM]);
    }
}
