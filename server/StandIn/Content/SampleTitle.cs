namespace StandIn.Content;

/// <summary>An honorary title named by an achievement.</summary>
public sealed class SampleTitle
{
    public int title_id { get; set; }

    public string title_name { get; set; } = string.Empty;
}
