using System.Collections;
using Common;
using CommonUI;
using Data;
using Navigation;
using Orvik.AssetManagement;
using Orvik.Sound;
using Sound.Data;
using WebAPI;

namespace PVPMatching;

/// <summary>
/// The matching screen's preload: stores the selected fighter and its deck with the server, enters the player for
/// matching (the PVP token and the matching server), and loads the fighter's matching background and the league's name.
/// With PVP closed it opens the maintenance dialog, whose OK leads back to the PVP top, and the screen stays still.
/// </summary>
public sealed class PVPMatchingScenePreload : IScenePreload<PVPMatchingSceneContext>
{
    private const int FeatureClosed = 2;

    /// <summary>The deck of a fighter whose record the store does not hold.</summary>
    private const int FirstDeck = 1;

    private static readonly string[] sounds = [SoundIDWork.SEMatchingWait, SoundIDWork.SEMatchingFind, SoundIDWork.SECancel];

    public IEnumerator Preload(PVPMatchingSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.IsStop = false;
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The matching screen needs a signed-in player.");
        var fighter = player.SelectedCharacterID;
        var deck = Data.Player.Character.Manager.Get(fighter)?.DeckID ?? FirstDeck;
        context.Assets?.Dispose();
        var assets = context.Assets = AssetManager.GetLoader();
        assets.Add(PVPMatchingSceneContext.BackgroundPath(fighter));
        assets.Add(AssetPathGetting.GetPVPLeagueName(context.LeagueInfo.LeagueID));
        yield return assets.Load();
        yield return new AlterSelectCharacter { Request = { player_id = player.PlayerID, character_id = fighter } }.Call();
        yield return new AlterSelectDeck { Request = { player_id = player.PlayerID, character_id = fighter, deck_id = deck } }.Call();
        var standby = new StandbyPvpBattle { Request = { player_id = player.PlayerID, character_id = fighter, deck_id = deck } };
        yield return standby.Call();
        var answer = standby.Response;
        if (answer?.game_status == FeatureClosed)
        {
            context.IsStop = true;
            DialogOpenHelper.OpenMaintenanceErrorDialog(() => SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext()));
            yield break;
        }
        if (SoundManager.Current is { IsDestroyed: false })
        {
            foreach (var sound in sounds)
            {
                yield return SoundManager.Ready(sound);
            }
        }
        context.APIToken = answer?.pvp_token ?? string.Empty;
        context.StandbyData = answer;
        context.MatchPoint = answer?.match_point ?? 0;
        if (context.Net is { } net)
        {
            net.ServerAddress = answer?.maching_server ?? string.Empty;
            net.ServerPort = answer?.port ?? 0;
        }
        yield return null;
    }
}
