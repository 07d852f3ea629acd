using System.Collections;
using Common;
using Navigation;
using Orvik.AssetManagement;
using Sound.Data;

namespace PVPBattleLoad;

/// <summary>
/// The PVP versus screen's preload: both sides from the begin answer (portraits, names, titles, levels, stat charts,
/// who moves first), the shared title covers, both sides' pictures and the two jingles.
/// </summary>
public sealed class PVPBattleLoadScenePreload : IScenePreload<PVPBattleLoadSceneContext>
{
    public IEnumerator Preload(PVPBattleLoadSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.FillVersus();
        // The versus layout names the shared title covers, which a road straight to this screen has not loaded yet.
        yield return CommonPictures.Load();
        var assets = context.Assets = AssetManager.GetLoader();
        var (player, enemy) = (context.Player, context.Enemy);
        assets.Add([player.BodyPath, player.HeadPath, player.NamePath, enemy.BodyPath, enemy.HeadPath, enemy.NamePath]);
        yield return assets.Load();
        yield return PreloadSounds.ReadyEach([SoundIDWork.JingleVSStart1]);
        yield return PreloadSounds.ReadyMusic(SoundIDWork.BGMVSStart);
    }
}
