using Microsoft.Data.Sqlite;
using Orvik.MsgPackEasy;
using StandIn.Players;
using WebAPI;

namespace StandIn.Battles;

/// <summary>
/// The single-player battle each player has begun and not yet finished or given up, with the battle description it
/// began with, in the players' SQLite file. Every operation runs on the caller's transaction.
/// </summary>
public sealed class UnfinishedBattleStore
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS unfinished_battles (
            player_id   INTEGER PRIMARY KEY REFERENCES players (player_id),
            stage_id    INTEGER NOT NULL,
            battle_info BLOB    NOT NULL,
            begun_at    INTEGER NOT NULL
        );
        """;

    public UnfinishedBattleStore(PlayerDatabase database)
    {
        using var connection = database.Open();
        PlayerDatabase.Execute(connection, Schema);
    }

    /// <summary>The player's open battle from now on; one begun earlier and left open is replaced.</summary>
    public void Record(SqliteConnection connection, int playerId, BeginBattle.BattleInfo battle, long now) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT OR REPLACE INTO unfinished_battles (player_id, stage_id, battle_info, begun_at) VALUES ($p, $stage, $info, $now)",
            ("$p", playerId), ("$stage", battle.stage_id), ("$info", MsgPack.Serialize(battle)), ("$now", now));

    /// <summary>The player's open battle as it began; none when there is none.</summary>
    public BeginBattle.BattleInfo? Find(SqliteConnection connection, int playerId)
    {
        using var command = PlayerDatabase.Command(connection, "SELECT battle_info FROM unfinished_battles WHERE player_id = $p", ("$p", playerId));
        return command.ExecuteScalar() is byte[] stored
            ? MsgPack.Deserialize<BeginBattle.BattleInfo>(stored) ?? throw new InvalidDataException($"Player {playerId}'s open battle is unreadable.")
            : null;
    }

    /// <summary>Closes the player's open battle of <paramref name="stageId"/>; false when the player has no such battle.</summary>
    public bool Close(SqliteConnection connection, int playerId, int stageId) =>
        PlayerDatabase.Execute(connection, "DELETE FROM unfinished_battles WHERE player_id = $p AND stage_id = $stage", ("$p", playerId), ("$stage", stageId)) == 1;
}
