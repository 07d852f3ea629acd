namespace StandIn.Content;

/// <summary>One daily mission of "data/achievements.yaml": the event it counts within the game day, the count and its rewards.</summary>
public sealed class SampleMission
{
    /// <summary>The mission's number within a day, 1 to 99; its id on a day joins the day and this number.</summary>
    public int number { get; set; }

    public int category_id { get; set; }

    /// <summary>Shown as it stands.</summary>
    public string text { get; set; } = string.Empty;

    public string counts { get; set; } = string.Empty;

    public int desired { get; set; }

    public List<SampleReward> rewards { get; set; } = [];
}
