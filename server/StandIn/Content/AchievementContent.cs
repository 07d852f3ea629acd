using StandIn.Players;

namespace StandIn.Content;

/// <summary>
/// "data/achievements.yaml": the achievements of three steps and the daily missions, each counting one kind of
/// event (<see cref="ProgressEvents"/>), which the handlers that see such events raise.
/// </summary>
public sealed class AchievementContent
{
    public const int StepCount = 3;

    public List<SampleAchievement> achievements { get; set; } = [];

    public List<SampleMission> missions { get; set; } = [];

    public SampleAchievement? Achievement(int id) => achievements.Find(a => a.id == id);

    public SampleMission? Mission(int number) => missions.Find(m => m.number == number);

    /// <summary>Refuses ids given twice, unknown events, steps that are not three rising counts and missions without rewards.</summary>
    public void Validate()
    {
        if (achievements.GroupBy(a => a.id).FirstOrDefault(g => g.Count() > 1 || g.Key <= 0) is { } achievementId)
        {
            throw new InvalidDataException($"achievements.yaml: the achievement id {achievementId.Key} is not positive or given twice.");
        }
        if (missions.GroupBy(m => m.number).FirstOrDefault(g => g.Count() > 1 || g.Key is <= 0 or >= MissionIds.PerDay) is { } missionNumber)
        {
            throw new InvalidDataException($"achievements.yaml: the mission number {missionNumber.Key} is out of range or given twice.");
        }
        foreach (var achievement in achievements)
        {
            ProgressEvents.Check(achievement.counts, $"achievements.yaml: the achievement {achievement.id}");
            var desired = achievement.steps.Select(s => s.desired).ToList();
            if (desired.Count != StepCount || desired[0] <= 0 || desired.Zip(desired.Skip(1)).Any(pair => pair.First >= pair.Second)
                || achievement.steps.Any(s => s.rewards.Count is 0 or > 2))
            {
                throw new InvalidDataException($"achievements.yaml: the achievement {achievement.id} needs three rising steps of one or two rewards.");
            }
        }
        foreach (var mission in missions)
        {
            ProgressEvents.Check(mission.counts, $"achievements.yaml: the mission {mission.number}");
            if (mission.desired <= 0 || mission.rewards.Count == 0)
            {
                throw new InvalidDataException($"achievements.yaml: the mission {mission.number} needs a positive count and a reward.");
            }
        }
    }
}
