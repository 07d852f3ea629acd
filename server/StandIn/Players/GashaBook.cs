using Microsoft.Data.Sqlite;
using Orvik.MsgPackEasy;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The players' gacha uses, counted per gacha for its lifetime and per game day, each player's latest committed draw (the gacha's name, the prizes and
/// the surplus cards sold) and the draw a player holds undecided (a gacha of type 3 or 4, which can be redrawn until
/// it is committed), in the players' SQLite file. Every operation runs on the caller's transaction.
/// </summary>
public sealed class GashaBook
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS player_gasha_uses (
            player_id INTEGER NOT NULL REFERENCES players (player_id),
            gasha_id  INTEGER NOT NULL,
            used      INTEGER NOT NULL,
            PRIMARY KEY (player_id, gasha_id)
        );
        CREATE TABLE IF NOT EXISTS player_gasha_day_uses (
            player_id INTEGER NOT NULL REFERENCES players (player_id),
            gasha_id  INTEGER NOT NULL,
            game_day  INTEGER NOT NULL,
            used      INTEGER NOT NULL,
            PRIMARY KEY (player_id, gasha_id, game_day)
        );
        CREATE TABLE IF NOT EXISTS player_gasha_latest (
            player_id  INTEGER PRIMARY KEY REFERENCES players (player_id),
            gasha_name TEXT    NOT NULL,
            prizes     BLOB    NOT NULL,
            sold       BLOB    NOT NULL
        );
        CREATE TABLE IF NOT EXISTS player_gasha_held (
            player_id INTEGER PRIMARY KEY REFERENCES players (player_id),
            gasha_id  INTEGER NOT NULL,
            redraws   INTEGER NOT NULL,
            cards     BLOB    NOT NULL
        );
        """;

    public GashaBook(PlayerDatabase database)
    {
        ArgumentNullException.ThrowIfNull(database);
        using var connection = database.Open();
        PlayerDatabase.Execute(connection, Schema);
    }

    /// <summary>How many times the player used the gacha.</summary>
    public int Used(SqliteConnection connection, int playerId, int gashaId)
    {
        using var command = PlayerDatabase.Command(
            connection, "SELECT used FROM player_gasha_uses WHERE player_id = $p AND gasha_id = $g", ("$p", playerId), ("$g", gashaId));
        return command.ExecuteScalar() is long used ? (int)used : 0;
    }

    /// <summary>How many times the player used the gacha on the game day of <paramref name="now"/>.</summary>
    public int UsedToday(SqliteConnection connection, int playerId, int gashaId, long now) =>
        (int)(PlayerDatabase.Scalar(
            connection,
            "SELECT used FROM player_gasha_day_uses WHERE player_id = $p AND gasha_id = $g AND game_day = $d",
            ("$p", playerId), ("$g", gashaId), ("$d", GameDay.Of(now))) ?? 0);

    /// <summary>Counts one use of the gacha at <paramref name="now"/>, for its lifetime and for the game day.</summary>
    public void CountUse(SqliteConnection connection, int playerId, int gashaId, long now)
    {
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_gasha_uses (player_id, gasha_id, used) VALUES ($p, $g, 1) ON CONFLICT (player_id, gasha_id) DO UPDATE SET used = used + 1",
            ("$p", playerId), ("$g", gashaId));
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_gasha_day_uses VALUES ($p, $g, $d, 1) ON CONFLICT (player_id, gasha_id, game_day) DO UPDATE SET used = used + 1",
            ("$p", playerId), ("$g", gashaId), ("$d", GameDay.Of(now)));
    }

    /// <summary>Makes a committed draw the player's latest, replacing the one before.</summary>
    public void RecordLatest(SqliteConnection connection, int playerId, GetGashaLatestResult.ResponseParams draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        PlayerDatabase.Execute(
            connection,
            "INSERT OR REPLACE INTO player_gasha_latest (player_id, gasha_name, prizes, sold) VALUES ($p, $name, $prizes, $sold)",
            ("$p", playerId), ("$name", draw.gasha_name ?? string.Empty),
            ("$prizes", MsgPack.Serialize(draw.get_prize_list ?? [])), ("$sold", MsgPack.Serialize(draw.over_list ?? [])));
    }

    /// <summary>The player's latest committed draw; empty lists when the player never drew.</summary>
    public GetGashaLatestResult.ResponseParams Latest(SqliteConnection connection, int playerId)
    {
        using var command = PlayerDatabase.Command(connection, "SELECT gasha_name, prizes, sold FROM player_gasha_latest WHERE player_id = $p", ("$p", playerId));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return new GetGashaLatestResult.ResponseParams { gasha_name = string.Empty, get_prize_list = [], over_list = [] };
        }
        return new GetGashaLatestResult.ResponseParams
        {
            gasha_name = reader.GetString(0),
            get_prize_list = Read<OrderedDictionary<string, GetGashaLatestResult.GetPrizeListItem>>(reader, 1, playerId),
            over_list = Read<OrderedDictionary<string, GetGashaLatestResult.OverListItem>>(reader, 2, playerId),
        };
    }

    private static T Read<T>(SqliteDataReader reader, int column, int playerId) =>
        MsgPack.Deserialize<T>((byte[])reader.GetValue(column)) ?? throw new InvalidDataException($"Player {playerId}'s gacha records are unreadable.");

    /// <summary>The draw the player holds undecided; none when there is none.</summary>
    public HeldGashaDraw? Held(SqliteConnection connection, int playerId)
    {
        using var command = PlayerDatabase.Command(connection, "SELECT gasha_id, redraws, cards FROM player_gasha_held WHERE player_id = $p", ("$p", playerId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new HeldGashaDraw(reader.GetInt32(0), reader.GetInt32(1), Read<List<int>>(reader, 2, playerId)) : null;
    }

    /// <summary>Holds a draw undecided, in place of the one held before.</summary>
    public void Hold(SqliteConnection connection, int playerId, HeldGashaDraw draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        PlayerDatabase.Execute(
            connection,
            "INSERT OR REPLACE INTO player_gasha_held (player_id, gasha_id, redraws, cards) VALUES ($p, $g, $r, $cards)",
            ("$p", playerId), ("$g", draw.GashaId), ("$r", draw.Redraws), ("$cards", MsgPack.Serialize(draw.Cards)));
    }

    public void Release(SqliteConnection connection, int playerId) =>
        PlayerDatabase.Execute(connection, "DELETE FROM player_gasha_held WHERE player_id = $p", ("$p", playerId));
}
