namespace StandIn.Content;

/// <summary>One step of an achievement: the count that completes it and its rewards, in order.</summary>
public sealed class SampleAchievementStep
{
    public int desired { get; set; }

    public List<SampleReward> rewards { get; set; } = [];
}
