namespace Gasha;

/// <summary>One rate of a draw: a rarity's or a card's share in percent; also the record of a treasure box's reward rates.</summary>
public sealed class GashaRateData
{
    public int Rarity { get; set; }

    public int PrizeType { get; set; }

    /// <summary>The card id (the key of the card master).</summary>
    public int PrizeID { get; set; }

    /// <summary>The share in percent.</summary>
    public float Rate { get; set; }

    public int GetFlag { get; set; }
}
