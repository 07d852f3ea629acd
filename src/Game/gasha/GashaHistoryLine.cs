namespace Gasha;

/// <summary>One prize of the latest draw as the lobby's history shows it.</summary>
public sealed class GashaHistoryLine
{
    public int PrizeId { get; set; }

    public int Count { get; set; }

    /// <summary>What the copies sold at once brought in.</summary>
    public int SalesValue { get; set; }
}
