using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>
/// What a long evening of play holds in memory, on the warm device of <see cref="AppStartBenchmark"/> (its fighters
/// built up) in a window on an X server of the benchmark's. First the App itself, started as a returning player
/// starts it: its resident memory on the home page, two seconds after it stands (goal under 400 MB). Then a run of
/// <see cref="LongRunDrive"/>, the App driven in a process of its own through twelve battles, the resident memory and
/// managed heap printed after each: story 1-1 and its retry, 1-2, 1-3, the boss 1-4, four PVP matches against the
/// bot, 1-2, 1-1 and its retry. Goal: the ten battles after the second add under 30 MB of resident memory in all.
/// The time measured is the whole run's; the figures are in the output.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
[BenchmarkNote("the App's resident memory on a returning player's home page and after each of twelve battles in one run (goals under 400 MB and under 30 MB added by the last ten)", "about 5 min")]
public class LongRunBenchmark
{
    private const double HomeGoalMB = 400;
    private const double GrowthGoalMB = 30;
    private const int BaselineBattle = 2;

    private static readonly TimeSpan roadLimit = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan settle = TimeSpan.FromSeconds(2);

    private XvfbDisplay display = null!;
    private WarmDevice device = null!;

    [GlobalSetup]
    public void Setup()
    {
        display = XvfbDisplay.Start();
        device = WarmDevice.Prepare(display);
        device.BuildUpFighters();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        device.Dispose();
        display.Dispose();
    }

    [Benchmark]
    public void TwelveBattles()
    {
        double home;
        using (var run = new AppRun(device, display.Name))
        {
            run.WaitForTitle(roadLimit);
            run.TapTitle();
            run.WaitForHome(roadLimit);
            Thread.Sleep(settle);
            home = LongRunPoint.ResidentOf(run.ProcessId);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{LongRunPoint.Prefix}the App on a returning player's home page: {home:F1} MB resident (goal under {HomeGoalMB:F0} MB)"));
        var points = LongRunProcess.Run(device, display.Name);
        var battles = points.Where(point => point.What.StartsWith("battle ", StringComparison.Ordinal)).ToList();
        if (battles.Count < BaselineBattle + 10)
        {
            throw new InvalidOperationException($"The long run reported {battles.Count} battles, not {BaselineBattle + 10}.");
        }
        var baseline = battles[BaselineBattle - 1];
        var last = battles[^1];
        var growth = last.ResidentMB - baseline.ResidentMB;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{LongRunPoint.Prefix}battles {BaselineBattle + 1} to {battles.Count} added {growth:F1} MB resident ({baseline.ResidentMB:F1} to {last.ResidentMB:F1} MB; goal under {GrowthGoalMB:F0} MB) and {last.HeapMB - baseline.HeapMB:F1} MB managed"));
    }
}
