using Microsoft.Data.Sqlite;
using StandIn.Content;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The day's missions of each player, inside the caller's transaction: the counts of the current game day, which
/// renews at the date line (05:00 Japan time, the "APP_DATE_LINE" setting), and the missions received that day.
/// </summary>
public sealed class MissionBook(SampleContent content)
{
    /// <summary>The home-page badge key of the missions that can be claimed.</summary>
    public const string CountPart = "mission_count";

    private const string PresentTitle = "デイリーミッション報酬";

    /// <summary>The day's missions in the sample's order.</summary>
    public GetMissionList.MissionList List(SqliteConnection connection, int playerId, long now)
    {
        var day = GameDay.Of(now);
        return new GetMissionList.MissionList
        {
            daily_mission_list =
            [
                .. content.Achievements.missions.Select(mission => new GetMissionList.DailyMissionListItem
                {
                    mission_id = MissionIds.Of(day, mission.number),
                    category_id = mission.category_id,
                    text = mission.text,
                    current_value = Math.Min(ProgressCounters.Today(connection, playerId, mission.counts, now), mission.desired),
                    desired_value = mission.desired,
                    received_flg = Received(connection, playerId, MissionIds.Of(day, mission.number)) ? 1 : 0,
                    reward_data = [.. mission.rewards.Select(Item)],
                }),
            ],
        };
    }

    /// <summary>Whether the mission of today's id can be claimed: reached and not received.</summary>
    public static bool CanClaim(SqliteConnection connection, int playerId, SampleMission mission, int missionId, long now) =>
        !Received(connection, playerId, missionId) && ProgressCounters.Today(connection, playerId, mission.counts, now) >= mission.desired;

    /// <summary>How many of the day's missions can be claimed.</summary>
    public int Claimable(SqliteConnection connection, int playerId, long now)
    {
        var day = GameDay.Of(now);
        return content.Achievements.missions.Count(mission => CanClaim(connection, playerId, mission, MissionIds.Of(day, mission.number), now));
    }

    /// <summary>Marks a claimable mission received and delivers its rewards, which it returns as the answer lists them.</summary>
    public static List<GetMissionList.RewardDataItem> Claim(SqliteConnection connection, int playerId, SampleMission mission, int missionId, long now)
    {
        PlayerDatabase.Execute(connection, "INSERT INTO player_missions_received VALUES ($p, $m)", ("$p", playerId), ("$m", missionId));
        PlayerStateStore.Changed(connection, playerId, CountPart);
        foreach (var reward in mission.rewards)
        {
            RewardDelivery.Deliver(connection, playerId, now, PresentTitle, $"デイリーミッション「{mission.text}」の報酬です。", reward);
        }
        return [.. mission.rewards.Select(Item)];
    }

    private static bool Received(SqliteConnection connection, int playerId, int missionId) =>
        PlayerDatabase.Scalar(connection, "SELECT 1 FROM player_missions_received WHERE player_id = $p AND mission_id = $m", ("$p", playerId), ("$m", missionId)) is not null;

    private static GetMissionList.RewardDataItem Item(SampleReward reward) => new()
    {
        item_category = reward.item_category,
        item_id = reward.item_id == 0 ? null : reward.item_id,
        item_name = reward.item_name,
        item_num = reward.item_num,
    };
}
