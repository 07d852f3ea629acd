using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>
/// The App's start as a returning player meets it, each run a process of its own in a window on an X server of the
/// benchmark's, against the embedded stand-in, on a warm device (<see cref="WarmDevice"/>): from the process's start
/// to the title ready for a tap, and from a tap on the title (a real click through the X server) to the home page.
/// Goals: under 2 s and under 3 s. The set-up makes the device once (the first run of a build also draws the
/// stand-in's bundles, a few minutes).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
[BenchmarkNote("the App's warm start to the title and its tap to the home page, in a window (goals under 2 s and 3 s)", "about 3 min")]
public class AppStartBenchmark
{
    private static readonly TimeSpan roadLimit = TimeSpan.FromMinutes(2);

    private XvfbDisplay display = null!;
    private WarmDevice device = null!;
    private AppRun? run;

    [GlobalSetup]
    public void Setup()
    {
        display = XvfbDisplay.Start();
        device = WarmDevice.Prepare(display);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        device.Dispose();
        display.Dispose();
    }

    [Benchmark]
    public void WarmStartToTitle()
    {
        run = new AppRun(device, display.Name);
        run.WaitForTitle(roadLimit);
    }

    [IterationSetup(Target = nameof(TapToHome))]
    public void StartToTitle()
    {
        run = new AppRun(device, display.Name);
        run.WaitForTitle(roadLimit);
    }

    [Benchmark]
    public void TapToHome()
    {
        run!.TapTitle();
        run.WaitForHome(roadLimit);
    }

    [IterationCleanup]
    public void Quit()
    {
        run?.Dispose();
        run = null;
    }
}
