namespace CommonUI;

/// <summary>What an item tile's detail popup shows of an item.</summary>
public sealed class CommonItemData
{
    public int ID { get; set; }

    public string Name { get; set; } = string.Empty;

    public string Desc { get; set; } = string.Empty;
}
