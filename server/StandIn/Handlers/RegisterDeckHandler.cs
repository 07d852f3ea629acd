using System.Globalization;
using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Replaces the cards of an owned fighter's decks as the skill screen sends them, in one transaction: every deck
/// named must be one of the fighter's, every card id other than 0 an owned card of that fighter, and no card may
/// stand twice in one deck; otherwise nothing is changed. Names are kept: they change through the rename call only.
/// </summary>
public sealed class RegisterDeckHandler(PlayerDatabase database, MasterRows master)
    : ApiHandler<RegisterDeck, RegisterDeck.RequestParams, RegisterDeck.ResponseParams>
{
    protected override RegisterDeck.ResponseParams Handle(RegisterDeck.RequestParams request, ApiCall call)
    {
        if (request.deck_list is not { Count: > 0 } decks)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            var fighter = request.character_id;
            var replaced = decks.Select(entry => (Id: DeckId(connection, call.Player, fighter, entry.Key), Cards: Cards(entry.Value))).ToList();
            var owned = OwnedCards(connection, call.Player, fighter);
            if (replaced.Any(deck => deck.Cards.Distinct().Count() != deck.Cards.Count || deck.Cards.Any(card => !owned.Contains(card))))
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            foreach (var (id, cards) in replaced)
            {
                PlayerDatabase.Execute(
                    connection, "DELETE FROM player_decks WHERE player_id = $p AND character_id = $c AND deck_id = $d AND slot > 0",
                    ("$p", call.Player), ("$c", fighter), ("$d", id));
                for (var slot = 0; slot < cards.Count; slot++)
                {
                    PlayerDatabase.Execute(
                        connection,
                        "INSERT INTO player_decks SELECT player_id, character_id, deck_id, deck_name, $slot, $s FROM player_decks "
                        + "WHERE player_id = $p AND character_id = $c AND deck_id = $d AND slot = 0",
                        ("$slot", slot + 1), ("$s", cards[slot]), ("$p", call.Player), ("$c", fighter), ("$d", id));
                }
            }
            PlayerStateStore.Changed(connection, call.Player, "deck_info");
            return new RegisterDeck.ResponseParams();
        });
    }

    /// <summary>The number of a deck the fighter has, from its key in decimal; any other key is refused.</summary>
    private static int DeckId(SqliteConnection connection, int player, int fighter, string key)
    {
        if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            || PlayerDatabase.Scalar(
                connection, "SELECT COUNT(*) FROM player_decks WHERE player_id = $p AND character_id = $c AND deck_id = $d AND slot = 0",
                ("$p", player), ("$c", fighter), ("$d", id)) is not > 0)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return id;
    }

    /// <summary>The card ids of a deck in slot order, empty slots (0 or missing) left out.</summary>
    private static List<int> Cards(RegisterDeck.DeckListItem? deck) => deck is null
        ? throw ApiRefusal.Error(ErrorCodes.InvalidRequest)
        : [.. new[] { deck.skill_id_1, deck.skill_id_2, deck.skill_id_3, deck.skill_id_4, deck.skill_id_5, deck.skill_id_6, deck.skill_id_7, deck.skill_id_8 }
            .Where(card => card is not (null or 0)).Select(card => card!.Value)];

    /// <summary>The cards the player owns that belong to the fighter by the card master.</summary>
    private HashSet<int> OwnedCards(SqliteConnection connection, int player, int fighter)
    {
        var owned = new HashSet<int>();
        using var command = PlayerDatabase.Command(connection, "SELECT skill_id FROM player_skills WHERE player_id = $p", ("$p", player));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var card = reader.GetInt32(0);
            if (master.Skill(card)?.msb_restriction_id == fighter)
            {
                owned.Add(card);
            }
        }
        return owned;
    }
}
