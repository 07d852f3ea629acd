namespace StandIn.Content;

/// <summary>One prize of a gacha's rate table: a card and its weight among the table's weights.</summary>
public sealed class GashaRate
{
    public int skill_id { get; set; }

    public int weight { get; set; }
}
