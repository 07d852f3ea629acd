using System.Collections;
using Data;
using Navigation;
using Orvik.AssetManagement;
using WebAPI;

namespace PVPMatching;

/// <summary>
/// The matching screen's preload: stores the selected fighter and its deck with the server, enters the player for
/// matching (the PVP token and the matching server), and loads the fighter's matching background and the league's
/// name. With PVP closed it opens the maintenance dialog, whose OK leads back to the PVP top, and the screen stays
/// still.
/// </summary>
public sealed class PVPMatchingScenePreload : IScenePreload<PVPMatchingSceneContext>
{
    public IEnumerator Preload(PVPMatchingSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.IsStop = false;
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The matching screen needs a signed-in player.");
        var (fighter, deck) = MatchingEntry.Selection(player);
        context.Assets?.Dispose();
        var assets = context.Assets = AssetManager.GetLoader();
        yield return MatchingEntry.LoadPictures(assets, fighter, context.LeagueInfo.LeagueID);
        yield return new AlterSelectCharacter { Request = { player_id = player.PlayerID, character_id = fighter } }.Call();
        yield return new AlterSelectDeck { Request = { player_id = player.PlayerID, character_id = fighter, deck_id = deck } }.Call();
        var standby = new StandbyPvpBattle { Request = { player_id = player.PlayerID, character_id = fighter, deck_id = deck } };
        yield return standby.Call();
        var answer = standby.Response;
        if (MatchingEntry.StopsForMaintenance(answer))
        {
            context.IsStop = true;
            yield break;
        }
        yield return MatchingEntry.ReadySounds();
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
