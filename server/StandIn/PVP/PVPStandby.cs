using Microsoft.Data.Sqlite;
using StandIn.Players;

namespace StandIn.PVP;

/// <summary>
/// The players waiting to be matched: each with the PVP token its standby call was given, and the fighter and deck it
/// fights with. A new standby replaces the player's earlier token; beginning the battle spends it, and a spent token
/// enters no match again.
/// </summary>
public static class PVPStandby
{
    /// <summary>A player's standby: the fighter and deck entered with the token.</summary>
    public sealed record Entry(int PlayerId, string Token, int CharacterId, int DeckId);

    public static string Enter(SqliteConnection connection, int playerId, int characterId, int deckId)
    {
        var token = PVPTokens.Issue();
        PlayerDatabase.Execute(
            connection,
            "INSERT OR REPLACE INTO pvp_standby (player_id, pvp_token, character_id, deck_id) VALUES ($p, $t, $c, $d)",
            ("$p", playerId), ("$t", token), ("$c", characterId), ("$d", deckId));
        return token;
    }

    /// <summary>The unspent standby that holds <paramref name="token"/>, or null.</summary>
    public static Entry? ByToken(SqliteConnection connection, string token) =>
        Find(connection, "SELECT player_id, pvp_token, character_id, deck_id FROM pvp_standby WHERE pvp_token = $k AND begun = 0", token);

    /// <summary>The player's last standby, spent or not, or null.</summary>
    public static Entry? Of(SqliteConnection connection, int playerId) =>
        Find(connection, "SELECT player_id, pvp_token, character_id, deck_id FROM pvp_standby WHERE player_id = $k", playerId);

    /// <summary>Spends the player's token <paramref name="token"/>; false when it is not the player's or was spent already.</summary>
    public static bool Spend(SqliteConnection connection, int playerId, string token) =>
        PlayerDatabase.Execute(
            connection, "UPDATE pvp_standby SET begun = 1 WHERE player_id = $p AND pvp_token = $t AND begun = 0", ("$p", playerId), ("$t", token)) == 1;

    private static Entry? Find(SqliteConnection connection, string sql, object key)
    {
        using var command = PlayerDatabase.Command(connection, sql, ("$k", key));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new Entry(reader.GetInt32(0), reader.GetString(1), reader.GetInt32(2), reader.GetInt32(3)) : null;
    }
}
