using BattleHarness;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Engine;
using Engine.Hosting;
using WebAPI;

namespace Bench;

/// <summary>
/// A whole headless battle of the three-round sample stage at a fixed 60 frames a second, the auto-tapper pressing
/// every marker on time against the enemy AI, shown through the battle camera rig with both fighters, with the
/// simulated-to-real time ratio; and the CPU time of one frame of that battle while it runs (single-threaded, so its
/// wall time is its CPU time); each bare and with the battle's HUD and effects.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
[BenchmarkNote("a whole headless three-round sample battle (simulated-to-real ratio) and one of its frames", "about 2 min")]
public class BattleBenchmark
{
    private const int Seed = 9;
    private const int FrameLimit = 60 * 60 * 30;

    private HeadlessHost host = null!;
    private BeginBattle.BattleInfo info = null!;
    private HeadlessBattle? running;
    private AutoTapper? tapper;

    private static readonly Lazy<int> seededFrames = new(CountFrames);

    /// <summary>With the battle's HUD and its hit, number, status and rush effects on a canvas.</summary>
    [Params(false, true)]
    public bool Effects { get; set; }

    /// <summary>
    /// Frames of the seeded battle, the same on every run; counted once in whichever process asks, since the summary's
    /// column is filled outside the process that ran the benchmark.
    /// </summary>
    public static int BattleFrames => seededFrames.Value;

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceConsole();
        host = GameWorld.Start(new WorldOptions { Seed = 1 });
        SampleBattle.LoadMasters();
        info = SampleBattle.Describe();
        StartRunning();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        StopRunning();
        host.Dispose();
    }

    /// <summary>One battle from its start to its end; the frames it took.</summary>
    [Benchmark]
    public int WholeBattle()
    {
        var (battle, auto) = SampleBattle.Create(info, Seed, Effects);
        using (battle)
        using (auto)
        {
            battle.Hub.Start();
            var frames = 0;
            while (battle.Outcome is null && frames < FrameLimit)
            {
                host.Step();
                frames++;
            }
            return battle.Outcome == true ? frames : throw new InvalidOperationException("The sample battle was not won.");
        }
    }

    /// <summary>One frame of a battle in progress; a battle that ends is followed by a new one.</summary>
    [Benchmark]
    public void Frame()
    {
        host.Step();
        if (running?.Outcome is not null)
        {
            StopRunning();
            StartRunning();
        }
    }

    private static int CountFrames()
    {
        var benchmark = new BattleBenchmark();
        benchmark.Setup();
        try
        {
            return benchmark.WholeBattle();
        }
        finally
        {
            benchmark.Cleanup();
        }
    }

    private void StartRunning()
    {
        (running, tapper) = SampleBattle.Create(info, Seed, Effects);
        running.Hub.Start();
    }

    private void StopRunning()
    {
        tapper?.Dispose();
        running?.Dispose();
    }

    private sealed class Columns : ManualConfig
    {
        public Columns() => AddColumn(new SimulatedTimeColumn(() => BattleFrames / 60.0));
    }
}
