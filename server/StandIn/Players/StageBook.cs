using System.Numerics;
using Microsoft.Data.Sqlite;
using StandIn.Content;

namespace StandIn.Players;

/// <summary>
/// Which story and event stages each player has open, cleared and has seen, with the stage missions achieved. A row
/// is an open stage; clearing a stage the first time opens the next, which the open-stage check then announces once.
/// Every operation runs on a connection whose transaction the caller holds.
/// </summary>
public sealed class StageBook(SampleContent content)
{
    /// <summary>Opens the first story stage and the first stage of every event chapter, with nothing to announce.</summary>
    public void EnsureStarted(SqliteConnection connection, int playerId)
    {
        var first = content.Events.chapters.Where(chapter => chapter.stages.Count > 0).Select(chapter => chapter.stages[0].id).Prepend(content.Stages.FirstStoryStage);
        foreach (var stageId in first)
        {
            PlayerDatabase.Execute(
                connection, "INSERT OR IGNORE INTO player_stages (player_id, stage_id, announced) VALUES ($p, $s, 1)", ("$p", playerId), ("$s", stageId));
        }
    }

    /// <summary>The player's open stages by id.</summary>
    public Dictionary<int, StageState> States(SqliteConnection connection, int playerId)
    {
        EnsureStarted(connection, playerId);
        var states = new Dictionary<int, StageState>();
        using var command = PlayerDatabase.Command(
            connection, "SELECT stage_id, missions, clear_flag, new_flag FROM player_stages WHERE player_id = $p ORDER BY stage_id", ("$p", playerId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            states.Add(reader.GetInt32(0), new StageState(reader.GetInt32(1), reader.GetInt32(2) == 1, reader.GetInt32(3) == 1));
        }
        return states;
    }

    /// <summary>
    /// Records a clear with the missions achieved (bit n − 1 for mission n), keeping those achieved before. The first
    /// clear opens the next stage. Returns whether this was the first clear.
    /// </summary>
    public bool Clear(SqliteConnection connection, int playerId, StagePlace place, int missions)
    {
        var before = States(connection, playerId).GetValueOrDefault(place.Stage.id)
            ?? throw new InvalidOperationException($"The stage {place.Stage.id} is not open.");
        PlayerDatabase.Execute(
            connection,
            "UPDATE player_stages SET missions = missions | $m, clear_flag = 1 WHERE player_id = $p AND stage_id = $s",
            ("$m", missions), ("$p", playerId), ("$s", place.Stage.id));
        if (before.Cleared)
        {
            return false;
        }
        if (place.NextStageId is { } next)
        {
            PlayerDatabase.Execute(
                connection, "INSERT OR IGNORE INTO player_stages (player_id, stage_id, announced) VALUES ($p, $s, 0)", ("$p", playerId), ("$s", next));
        }
        return true;
    }

    /// <summary>The stages opened since the last check of their kind, story or event; from now on they are announced.</summary>
    public List<StagePlace> TakeNewlyOpened(SqliteConnection connection, int playerId, bool isEvent)
    {
        var opened = new List<StagePlace>();
        using (var command = PlayerDatabase.Command(
            connection, "SELECT stage_id FROM player_stages WHERE player_id = $p AND announced = 0 ORDER BY stage_id", ("$p", playerId)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                if (content.Stages.Find(reader.GetInt32(0)) is { } place && place.IsEvent == isEvent)
                {
                    opened.Add(place);
                }
            }
        }
        foreach (var place in opened)
        {
            PlayerDatabase.Execute(
                connection, "UPDATE player_stages SET announced = 1 WHERE player_id = $p AND stage_id = $s", ("$p", playerId), ("$s", place.Stage.id));
        }
        return opened;
    }

    /// <summary>The stages have been listed to the player: they are no longer new.</summary>
    public static void MarkSeen(SqliteConnection connection, int playerId, IEnumerable<int> stageIds)
    {
        foreach (var stageId in stageIds)
        {
            PlayerDatabase.Execute(
                connection, "UPDATE player_stages SET new_flag = 0 WHERE player_id = $p AND stage_id = $s", ("$p", playerId), ("$s", stageId));
        }
    }

    /// <summary>An open stage's standing; the stars are the missions achieved.</summary>
    public sealed record StageState(int Missions, bool Cleared, bool IsNew)
    {
        public int Stars => BitOperations.PopCount((uint)Missions);

        public bool Achieved(int mission) => (Missions & (1 << (mission - 1))) != 0;
    }
}
