using Microsoft.Data.Sqlite;
using StandIn.Content;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The players' achievements, inside the caller's transaction: each one's claimed steps against the lifetime count of
/// the event it counts. A step can be claimed once its count is reached and the steps before it are claimed.
/// </summary>
public sealed class AchievementBook(SampleContent content)
{
    /// <summary>The home-page badge key of the achievements that can be claimed.</summary>
    public const string CountPart = "achievement_count";

    private const string PresentTitle = "実績報酬";

    /// <summary>Every achievement, keyed by id in the sample's order, as the list calls answer.</summary>
    public OrderedDictionary<string, GetAchievementList.AchievementListItem> List(SqliteConnection connection, int playerId)
    {
        var list = new OrderedDictionary<string, GetAchievementList.AchievementListItem>(StringComparer.Ordinal);
        foreach (var achievement in content.Achievements.achievements)
        {
            list.Add(PlayerStateStore.Key(achievement.id), Item(achievement, Progress(connection, playerId, achievement.id), ProgressCounters.Total(connection, playerId, achievement.counts)));
        }
        return list;
    }

    /// <summary>Whether the next step's reward of the achievement can be claimed now.</summary>
    public bool CanClaim(SqliteConnection connection, int playerId, SampleAchievement achievement)
    {
        var progress = Progress(connection, playerId, achievement.id);
        return progress < AchievementContent.StepCount && ProgressCounters.Total(connection, playerId, achievement.counts) >= achievement.steps[progress].desired;
    }

    /// <summary>Claims the next step of an achievement that <see cref="CanClaim"/> allows and delivers its rewards, which it returns.</summary>
    public IReadOnlyList<SampleReward> Claim(SqliteConnection connection, int playerId, SampleAchievement achievement, long now)
    {
        var progress = Progress(connection, playerId, achievement.id);
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_achievements VALUES ($p, $a, 1) ON CONFLICT (player_id, achievement_id) DO UPDATE SET progress = progress + 1",
            ("$p", playerId), ("$a", achievement.id));
        PlayerStateStore.Changed(connection, playerId, CountPart);
        var rewards = achievement.steps[progress].rewards;
        var text = $"実績「{achievement.title.Replace("[n]", string.Empty, StringComparison.Ordinal)}」の報酬です。";
        foreach (var reward in rewards)
        {
            RewardDelivery.Deliver(connection, playerId, now, PresentTitle, text, reward);
        }
        return rewards;
    }

    /// <summary>The number of claimable achievements.</summary>
    public int Claimable(SqliteConnection connection, int playerId) =>
        content.Achievements.achievements.Count(achievement => CanClaim(connection, playerId, achievement));

    private static int Progress(SqliteConnection connection, int playerId, int achievementId) =>
        (int)(PlayerDatabase.Scalar(
            connection, "SELECT progress FROM player_achievements WHERE player_id = $p AND achievement_id = $a", ("$p", playerId), ("$a", achievementId)) ?? 0);

    private static GetAchievementList.AchievementListItem Item(SampleAchievement achievement, int progress, int total)
    {
        var complete = progress >= AchievementContent.StepCount;
        var desired = achievement.steps[complete ? AchievementContent.StepCount - 1 : progress].desired;
        var rewards = new OrderedDictionary<string, OrderedDictionary<string, GetAchievementList.RewardListItem>>(StringComparer.Ordinal);
        for (var step = 0; step < achievement.steps.Count; step++)
        {
            var inner = new OrderedDictionary<string, GetAchievementList.RewardListItem>(StringComparer.Ordinal);
            foreach (var reward in achievement.steps[step].rewards)
            {
                inner.Add(PlayerStateStore.Key(inner.Count + 1), new() { item_category = reward.item_category, item_id = reward.item_id, item_num = reward.item_num, item_name = reward.item_name });
            }
            rewards.Add(PlayerStateStore.Key(step + 1), inner);
        }
        return new GetAchievementList.AchievementListItem
        {
            title = achievement.title,
            desc = achievement.desc,
            reward_list = rewards,
            title_info = achievement.title_info is { } title ? new() { title_id = title.title_id, title_name = title.title_name } : null,
            progress = progress,
            current_value = complete ? desired : Math.Min(total, desired),
            desired_value = desired,
            reward_get_flg = !complete && total >= desired ? 1 : 0,
            achieved_flg = complete ? 1 : 0,
        };
    }
}
