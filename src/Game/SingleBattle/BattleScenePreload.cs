using System.Collections;
using Battle;
using Battle.Data;
using Engine;
using Navigation;
using Orvik.AssetManagement;
using Orvik.Sound;

namespace SingleBattle;

/// <summary>
/// The single-player battle's preload: loads every fighter's skeleton, icon, name, motion sounds and voices and the
/// stage background scene in one loader, adds the four layer scenes and the stage, and readies the stage sounds, the
/// battle sounds and the stage music.
/// </summary>
public sealed class BattleScenePreload : IScenePreload<BattleSceneContext>
{
    public IEnumerator Preload(BattleSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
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
