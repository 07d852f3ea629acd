namespace Common.Gasha;

/// <summary>One prize of a draw or a treasure box; a higher rarity is rarer.</summary>
public sealed class PrizeData
{
    public int Rarity { get; set; }

    public int PrizeType { get; set; }

    public int PrizeId { get; set; }

    public int Count { get; set; }
}
