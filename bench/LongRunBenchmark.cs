using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>
/// What a long evening of play holds in memory, on the warm device of <see cref="AppStartBenchmark"/> (its fighters
/// built up) in a window on an X server of the benchmark's. First the App itself, started as a returning player
/// starts it: its resident memory on the home page, two seconds after it stands (goal under 400 MB). Then a run of
/// <see cref="LongRunDrive"/>, the App driven in a process of its own through fifteen battles in thirteen laps, each
/// ending on the home page, the resident memory and managed heap printed after each battle, on the PVP top and on the
/// home page after each lap, each read after the release of unused assets: story 1-1 and its retry, 1-2, 1-3, the
/// boss 1-4, four PVP matches against the bot, 1-2, 1-1 and its retry, 1-2, 1-3 and 1-4. Goal: on the home page, the
/// ten battles after the fifth add under 20 MB of resident memory in all. The time measured is the whole run's; the
/// figures are in the output.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
[BenchmarkNote("the App's resident memory on a returning player's home page, then after each of fifteen battles and on the home page after each lap in one run (goals under 400 MB and, on the home page, under 20 MB added by the ten after the fifth)", "about 6 min")]
public class LongRunBenchmark
{
    private const double HomeGoalMB = 400;
    private const double GrowthGoalMB = 20;
    private const int BaselineBattle = 5;
    private const int Battles = BaselineBattle + 10;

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
    public void FifteenBattles()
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
        var points = LongRunProcess.Run(device, display.Name).ToList();
        var battles = points.Count(point => point.What.StartsWith("battle ", StringComparison.Ordinal));
        if (battles < Battles)
        {
            throw new InvalidOperationException($"The long run reported {battles} battles, not {Battles}.");
        }
        // The first lap that ends after the fifth battle, and the last.
        var fifth = points.FindIndex(point => point.What.StartsWith($"battle {BaselineBattle},", StringComparison.Ordinal));
        var baseline = points.Skip(fifth).First(IsHome);
        var last = points.Last(IsHome);
        var growth = last.ResidentMB - baseline.ResidentMB;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{LongRunPoint.Prefix}on the home page, battles {BaselineBattle + 1} to {battles} added {growth:F1} MB resident ({baseline.ResidentMB:F1} to {last.ResidentMB:F1} MB; goal under {GrowthGoalMB:F0} MB) and {last.HeapMB - baseline.HeapMB:F1} MB managed"));
    }

    private static bool IsHome(LongRunPoint point) => point.What.StartsWith(LongRunPoint.HomeAfterLap, StringComparison.Ordinal);
}
