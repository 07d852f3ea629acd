namespace StandIn.Content;

/// <summary>One achievement of "data/achievements.yaml": its texts, the event it counts and its three steps.</summary>
public sealed class SampleAchievement
{
    public int id { get; set; }

    /// <summary>"[n]" is a line break.</summary>
    public string title { get; set; } = string.Empty;

    /// <summary>"[n]" is a line break.</summary>
    public string desc { get; set; } = string.Empty;

    /// <summary>The event whose lifetime count the steps need.</summary>
    public string counts { get; set; } = string.Empty;

    /// <summary>The honorary title shown with the achievement; one of its steps' rewards gives it.</summary>
    public SampleTitle? title_info { get; set; }

    public List<SampleAchievementStep> steps { get; set; } = [];
}
