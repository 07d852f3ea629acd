namespace StandIn.Content;

/// <summary>A reward of an achievement step or a mission; a title (category 9) carries its name.</summary>
public sealed class SampleReward
{
    public int item_category { get; set; }

    public int item_id { get; set; }

    public int item_num { get; set; }

    public string item_name { get; set; } = string.Empty;
}
