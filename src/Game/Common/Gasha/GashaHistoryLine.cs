namespace Common.Gasha;

/// <summary>One prize of the latest draw as the lobby's history shows it.</summary>
public sealed class GashaHistoryLine
{
    public int PrizeId { get; set; }

    public int Count { get; set; }

    /// <summary>The points its surplus copies were turned into; none when none was sold.</summary>
    public int? SalesValue { get; set; }
}
