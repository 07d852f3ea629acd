namespace StandIn.Content;

/// <summary>One present of "data/presents.yaml", which every player finds in the box on the first look.</summary>
public sealed class SamplePresent
{
    public string title { get; set; } = string.Empty;

    /// <summary>"[n]" is a line break.</summary>
    public string text { get; set; } = string.Empty;

    /// <summary>The reward category.</summary>
    public int category { get; set; }

    /// <summary>The reward within its category (item, card or fighter id; 0 where the category has none).</summary>
    public int id { get; set; }

    public int num { get; set; }

    /// <summary>Days before the first look that the present was sent.</summary>
    public int sent_days_ago { get; set; }

    /// <summary>Days after the first look that it may still be received.</summary>
    public int days_left { get; set; }
}
