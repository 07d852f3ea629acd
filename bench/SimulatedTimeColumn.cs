/*
 * Adds a BenchmarkDotNet summary column that divides the seconds supplied by a delegate by a
 * benchmark's measured mean; the delegate is called only when a cell has a mean to divide by.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>How many times faster than real time a measured battle runs: its simulated seconds over its mean.</summary>
internal sealed class SimulatedTimeColumn(Func<double> simulatedSeconds) : IColumn
{
    public string Id => nameof(SimulatedTimeColumn);

    public string ColumnName => "Simulated/real";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "simulated battle seconds per real second";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var mean = summary[benchmarkCase]?.ResultStatistics?.Mean;
        // The mean is in nanoseconds, so dividing by 1e9 gives seconds: 60 simulated seconds over
        // a mean of 20,000,000 ns is 60 / 0.02, shown as "3,000×". A missing or zero mean, or
        // another benchmark method, gives "-".
        return mean is > 0 && benchmarkCase.Descriptor.WorkloadMethod.Name == nameof(BattleBenchmark.WholeBattle)
            ? (simulatedSeconds() / (mean.Value / 1e9)).ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + "×"
            : "-";
    }

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
