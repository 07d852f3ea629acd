using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>
/// The collection entries each player has looked at, per kind, in the players' SQLite file: an obtained card or
/// fighter is new until it is here, and counted so on the home page. Every operation runs on the caller's transaction.
/// </summary>
public sealed class CollectionSeen
{
    public const int CardKind = 1;
    public const int FighterKind = 2;

    /// <summary>The home-page badge keys of the new cards and the new fighters.</summary>
    public const string CardCountPart = "skill_new_flg_total";
    public const string FighterCountPart = "character_new_flg_total";

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS player_collection_seen (
            player_id INTEGER NOT NULL REFERENCES players (player_id),
            kind      INTEGER NOT NULL,
            item_id   INTEGER NOT NULL,
            PRIMARY KEY (player_id, kind, item_id)
        );
        """;

    public CollectionSeen(PlayerDatabase database)
    {
        ArgumentNullException.ThrowIfNull(database);
        using var connection = database.Open();
        PlayerDatabase.Execute(connection, Schema);
    }

    /// <summary>The ids of one kind the player has seen.</summary>
    public HashSet<int> Seen(SqliteConnection connection, int playerId, int kind)
    {
        using var command = PlayerDatabase.Command(
            connection, "SELECT item_id FROM player_collection_seen WHERE player_id = $p AND kind = $k", ("$p", playerId), ("$k", kind));
        using var reader = command.ExecuteReader();
        var seen = new HashSet<int>();
        while (reader.Read())
        {
            seen.Add(reader.GetInt32(0));
        }
        return seen;
    }

    /// <summary>The entries of one kind the player holds and has not seen.</summary>
    public int NewCount(SqliteConnection connection, int playerId, int kind)
    {
        var (table, column) = kind == CardKind ? ("player_skills", "skill_id") : ("player_characters", "character_id");
        return (int)(PlayerDatabase.Scalar(
            connection,
            $"SELECT COUNT(*) FROM {table} h WHERE h.player_id = $p "
            + $"AND NOT EXISTS (SELECT 1 FROM player_collection_seen s WHERE s.player_id = $p AND s.kind = $k AND s.item_id = h.{column})",
            ("$p", playerId), ("$k", kind)) ?? 0);
    }

    /// <summary>Marks entries of one kind seen; an entry seen already stays as it is.</summary>
    public void Mark(SqliteConnection connection, int playerId, int kind, IEnumerable<int> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        var marked = 0;
        foreach (var id in ids)
        {
            marked += PlayerDatabase.Execute(
                connection,
                "INSERT INTO player_collection_seen VALUES ($p, $k, $i) ON CONFLICT DO NOTHING",
                ("$p", playerId), ("$k", kind), ("$i", id));
        }
        if (marked > 0)
        {
            PlayerStateStore.Changed(connection, playerId, kind == CardKind ? CardCountPart : FighterCountPart);
        }
    }
}
