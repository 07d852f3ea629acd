namespace Battle.Data;

/// <summary>One thing that falls when a fighter is knocked into the wall.</summary>
public sealed class DropItemData
{
    /// <summary>The reward category; 5 is shown as a skill card, anything else as an item.</summary>
    public int Category { get; set; }

    public int ID { get; set; }

    public int Count { get; set; }
}
