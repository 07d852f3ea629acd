/*
 * Keeps four separate grade tallies, each zero until set, and sums them on demand.
 */
namespace Common.BattleResult;

/// <summary>How the battle's tap-timing markers were graded.</summary>
public sealed class ResultMarkerData
{
    public int ExcellentCount { get; set; }

    public int GreatCount { get; set; }

    public int GoodCount { get; set; }

    public int MissCount { get; set; }

    /// <summary>
    /// Misses count too: 3, 2, 1 and 4 give 10.
    /// </summary>
    public int GetTotalCount() => ExcellentCount + GreatCount + GoodCount + MissCount;
}
