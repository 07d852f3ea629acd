/*
 * Checks that the player owns the fighter and then stores its id in the player's state row. Both
 * steps share one transaction, so the check still holds when the update runs.
 */
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Makes one of the player's own fighters the one shown at home; a fighter the player does not own is refused.</summary>
public sealed class AlterSelectCharacterHandler(PlayerDatabase database)
    : ApiHandler<AlterSelectCharacter, AlterSelectCharacter.RequestParams, AlterSelectCharacter.ResponseParams>
{
    protected override AlterSelectCharacter.ResponseParams Handle(AlterSelectCharacter.RequestParams request, ApiCall call)
        => database.InTransaction(connection =>
        {
            var owned = PlayerDatabase.Scalar(
                connection, "SELECT COUNT(*) FROM player_characters WHERE player_id = $p AND character_id = $c",
                ("$p", call.Player), ("$c", request.character_id));
            // The pattern refuses a null result as well as a count of 0, which means the player
            // has no such fighter.
            if (owned is not > 0)
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            PlayerDatabase.Execute(
                connection, "UPDATE player_state SET select_chara_id = $c WHERE player_id = $p",
                ("$c", request.character_id), ("$p", call.Player));
            // The choice is kept in player_state, so the part reported as changed is player_info,
            // not character_info.
            PlayerStateStore.Changed(connection, call.Player, "player_info");
            return new AlterSelectCharacter.ResponseParams();
        });
}
