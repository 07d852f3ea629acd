using System.Collections;
using Common;
using Data;
using Navigation;
using Orvik.AssetManagement;
using Sound.Data;
using WebAPI;

namespace PVPMatching;

/// <summary>
/// What both matching preloads share: the fighter and deck entered, the pictures shown while matching, the stop when
/// PVP is closed and the screen's sounds.
/// </summary>
internal static class MatchingEntry
{
    /// <summary>The game status of PVP closed for maintenance.</summary>
    private const int FeatureClosed = 2;

    /// <summary>The deck of a fighter whose record the store does not hold.</summary>
    private const int FirstDeck = 1;

    private static readonly string[] sounds = [SoundIDWork.SEMatchingWait, SoundIDWork.SEMatchingFind, SoundIDWork.SECancel];

    /// <summary>The player's selected fighter and that fighter's deck.</summary>
    public static (int Fighter, int Deck) Selection(PlayerData player)
    {
        var fighter = player.SelectedCharacterID;
        return (fighter, Data.Player.Character.Manager.Get(fighter)?.DeckID ?? FirstDeck);
    }

    /// <summary>Loads the fighter's matching background and the league's name on <paramref name="assets"/>.</summary>
    public static IEnumerator LoadPictures(IAssetLoader assets, int fighter, int leagueId)
    {
        assets.Add(PVPMatchingSceneContext.BackgroundPath(fighter));
        assets.Add(AssetPathGetting.GetPVPLeagueName(leagueId));
        yield return assets.Load();
    }

    /// <summary>True when the standby answer says PVP is closed: the maintenance dialog opens, its OK leading back to the PVP top.</summary>
    public static bool StopsForMaintenance(StandbyPvpBattle.ResponseParams? answer)
    {
        if (answer?.game_status != FeatureClosed)
        {
            return false;
        }
        DialogOpenHelper.OpenMaintenanceErrorDialog(() => SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext()));
        return true;
    }

    /// <summary>Readies the matching sounds one after another; a world without sound skips them.</summary>
    public static IEnumerator ReadySounds() => PreloadSounds.ReadyEach(sounds);
}
