using System.Collections;
using Orvik.AssetManagement;
using Orvik.Sound;
using Sound.Data;

namespace Battle.Versus;

/// <summary>What the versus screens before the single-player and tutorial battles load alike.</summary>
public static class VersusLoading
{
    /// <summary>Loads both sides' pictures into the loader and readies the two versus jingles.</summary>
    public static IEnumerator Load(IAssetLoader assets, VersusAssets player, VersusEnemyAssets enemy)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(enemy);
        assets.Add([player.BodyPath, player.HeadPath, player.NamePath]);
        assets.Add(enemy.BodyPathNames);
        assets.Add(enemy.HeadPathNames);
        assets.Add(enemy.GetNamePath());
        yield return assets.Load();
        yield return SoundManager.Ready(SoundIDWork.JingleVSStart1);
        yield return SoundManager.BGMPlayer.Ready([SoundIDWork.BGMVSStart]);
    }
}
