/*
 * Turns a benchmark case's mean time into a rate for the summary table, working only from the
 * finished report and the case's Players parameter.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>The calls answered per second in all: a case's players over its mean round.</summary>
internal sealed class CallsPerSecondColumn : IColumn
{
    public string Id => nameof(CallsPerSecondColumn);

    public string ColumnName => "Calls/s";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "calls answered per second, every player's together";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    /// <summary>
    /// The mean is in nanoseconds, so dividing by 1e9 gives seconds per round, and each player
    /// counts as one call a round: 50 players at a mean of 20,000,000 ns give 50 / 0.02, shown as
    /// "2,500". Without a report, statistics, a mean above zero or an int Players value the cell is
    /// "-", which also rules out dividing by zero.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        summary[benchmarkCase]?.ResultStatistics?.Mean is > 0 and var mean
            && benchmarkCase.Parameters[nameof(StandInWriteBenchmark.Players)] is int players
            ? (players / (mean / 1e9)).ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
            : "-";

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
