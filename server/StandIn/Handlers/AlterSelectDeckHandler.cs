/*
 * Stores a deck id on the row of the fighter it belongs to, after one query has confirmed both
 * fighter and deck. Check and update run in a single transaction, and a refusal is thrown before
 * anything is written.
 */
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Makes one of a fighter's decks its selected deck; a fighter or deck the player does not own is refused.</summary>
public sealed class AlterSelectDeckHandler(PlayerDatabase database)
    : ApiHandler<AlterSelectDeck, AlterSelectDeck.RequestParams, AlterSelectDeck.ResponseParams>
{
    protected override AlterSelectDeck.ResponseParams Handle(AlterSelectDeck.RequestParams request, ApiCall call)
        => database.InTransaction(connection =>
        {
            // The deck must belong to this very fighter: if deck 2 exists only for fighter 5,
            // asking for it with fighter 6 counts 0 and is refused.
            var owned = PlayerDatabase.Scalar(
                connection,
                "SELECT COUNT(*) FROM player_characters c WHERE c.player_id = $p AND c.character_id = $c "
                + "AND EXISTS (SELECT 1 FROM player_decks d WHERE d.player_id = $p AND d.character_id = $c AND d.deck_id = $d)",
                ("$p", call.Player), ("$c", request.character_id), ("$d", request.deck_id));
            if (owned is not > 0)
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            // Only this fighter's row changes, so other fighters keep their own selected decks.
            PlayerDatabase.Execute(
                connection, "UPDATE player_characters SET deck_id = $d WHERE player_id = $p AND character_id = $c",
                ("$d", request.deck_id), ("$p", call.Player), ("$c", request.character_id));
            PlayerStateStore.Changed(connection, call.Player, "character_info");
            return new AlterSelectDeck.ResponseParams();
        });
}
