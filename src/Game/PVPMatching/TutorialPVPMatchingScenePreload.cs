using System.Collections;
using Data;
using Navigation;
using Orvik.AssetManagement;
using WebAPI;

namespace PVPMatching;

/// <summary>
/// The first PVP match's preload: loads the fighter's matching picture and the league's name, stores fighter and deck
/// with the server and stands the player by for the PVP token and the matching server. A refused call throws, so the
/// switcher raises the error event; with PVP closed the maintenance dialog opens, whose OK leads back to the PVP top,
/// and the screen stays still.
/// </summary>
public sealed class TutorialPVPMatchingScenePreload : IScenePreload<TutorialPVPMatchingSceneContext>
{
    public IEnumerator Preload(TutorialPVPMatchingSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The tutorial match needs a signed-in player.");
        var (fighter, deck) = MatchingEntry.Selection(player);
        context.Assets?.Dispose();
        var assets = context.Assets = AssetManager.GetLoader();
        yield return MatchingEntry.LoadPictures(assets, fighter, context.LeagueInfo.LeagueID);
        yield return Checked(new AlterSelectCharacter { Request = { player_id = player.PlayerID, character_id = fighter } });
        yield return Checked(new AlterSelectDeck { Request = { player_id = player.PlayerID, character_id = fighter, deck_id = deck } });
        var standby = new StandbyPvpBattle { Request = { player_id = player.PlayerID, character_id = fighter, deck_id = deck } };
        yield return standby.Call();
        var answer = standby.Response;
        if (MatchingEntry.StopsForMaintenance(answer))
        {
            context.IsStop = true;
            yield break;
        }
        if (standby.Error is { } error || answer is null)
        {
            throw standby.Error ?? new InvalidDataException($"{standby.Path} brought no answer.");
        }
        yield return MatchingEntry.ReadySounds();
        context.APIToken = answer.pvp_token ?? string.Empty;
        context.StandbyData = answer;
        context.Net?.ServerAddress = answer.maching_server ?? string.Empty;
        context.Net?.ServerPort = answer.port;
        context.MatchPoint = answer.match_point;
        yield return null;
    }

    /// <summary>Runs the call; a refusal throws, so the switcher raises it.</summary>
    private static IEnumerator Checked<TRequest, TResponse>(Orvik.WebAPI.WebAPI<TRequest, TResponse> call)
        where TRequest : Orvik.WebAPI.RequestBase, new()
        where TResponse : Orvik.WebAPI.ResponseBase
    {
        yield return call.Call();
        if (call.Error is { } error)
        {
            throw error;
        }
    }
}
