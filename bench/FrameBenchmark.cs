/*
 * Measures what stepping the world costs when many objects each do almost nothing: Setup fills a
 * headless world with Spinner objects, and each measured call advances it by one frame.
 */
using BattleHarness;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;

namespace Bench;

/// <summary>One headless frame over 2,000 objects that each run an Update.</summary>
[MemoryDiagnoser]
[BenchmarkNote("one headless frame over 2,000 updating objects", "about 2 min")]
public class FrameBenchmark
{
    private HeadlessHost host = null!;

    [Params(2000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceConsole();
        host = GameWorld.Start(new WorldOptions { Seed = 1 });
        for (var i = 0; i < Objects; i++)
        {
            new GameObject($"object {i}").AddComponent<Spinner>();
        }
        // Runs the first frame here, so that any work done only once for new objects stays out of
        // the measurement.
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    private sealed class Spinner : Component
    {
        private float angle;

        /// <summary>
        /// One multiplication and one addition per object; a frame of 1/60 s would add 1.5.
        /// </summary>
        protected override void Update() => angle += Time.DeltaTime * 90f;
    }
}
