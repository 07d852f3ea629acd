using Microsoft.Data.Sqlite;
using StandIn.Content;

namespace StandIn.Players;

/// <summary>Each player's points in each limited-time event, and the point rewards collected into the present box.</summary>
public sealed class EventPoints(SampleContent content)
{
    public const string PresentTitle = "イベントポイント報酬";

    /// <summary>Days a point reward waits in the present box.</summary>
    public const int PresentDays = 30;

    /// <summary>Points a won stage of a point event brings for each of its stars, and for the win itself.</summary>
    public const int PointsPerStar = 100;

    public static int Of(SqliteConnection connection, int playerId, int eventId) =>
        (int)(PlayerDatabase.Scalar(connection, "SELECT points FROM player_event_points WHERE player_id = $p AND event_id = $e", ("$p", playerId), ("$e", eventId)) ?? 0);

    public static int Add(SqliteConnection connection, int playerId, int eventId, int points)
    {
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_event_points VALUES ($p, $e, $n) ON CONFLICT (player_id, event_id) DO UPDATE SET points = points + $n",
            ("$p", playerId), ("$e", eventId), ("$n", points));
        return Of(connection, playerId, eventId);
    }

    public IReadOnlyList<EventContent.PointReward> Rewards(int eventId) =>
        [.. content.Events.point_rewards.Where(reward => reward.event_id == eventId).OrderBy(reward => reward.point)];

    public static bool Collected(SqliteConnection connection, int playerId, int rewardId) =>
        PlayerDatabase.Scalar(connection, "SELECT 1 FROM player_event_rewards WHERE player_id = $p AND reward_id = $r", ("$p", playerId), ("$r", rewardId)) is not null;

    /// <summary>The rewards a gain of points from <paramref name="before"/> to <paramref name="after"/> reaches.</summary>
    public List<EventContent.PointReward> Crossed(int eventId, int before, int after) =>
        [.. Rewards(eventId).Where(reward => reward.point > before && reward.point <= after)];

    /// <summary>
    /// Puts every reward the player's points reach and that was not collected yet into the present box, each once;
    /// returns those collected.
    /// </summary>
    public List<EventContent.PointReward> Collect(SqliteConnection connection, int playerId, int eventId, long now)
    {
        var points = Of(connection, playerId, eventId);
        var given = new List<EventContent.PointReward>();
        foreach (var reward in Rewards(eventId).Where(reward => reward.point <= points))
        {
            if (PlayerDatabase.Execute(connection, "INSERT OR IGNORE INTO player_event_rewards VALUES ($p, $r)", ("$p", playerId), ("$r", reward.id)) == 1)
            {
                PresentBox.Add(
                    connection, playerId, PresentTitle, reward.reward.item_name ?? string.Empty, reward.reward.item_category, reward.reward.item_id ?? 0,
                    reward.reward.item_num, JapanTime.Text(now), JapanTime.Text(now + (PresentDays * 24L * 60 * 60)));
                given.Add(reward);
            }
        }
        if (given.Count > 0)
        {
            PlayerStateStore.Changed(connection, playerId, "present_count");
        }
        return given;
    }
}
