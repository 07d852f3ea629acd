using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Data;

namespace Bench;

/// <summary>
/// The first warm start of a fresh process: every launch is a process of its own whose one measured
/// <see cref="MasterDataManager.Initialize"/> reads every table from a complete device cache it has never touched.
/// The cache is filled by the benchmark host before the launches (<see cref="FillCache"/>), so no launch has used the
/// cache serializer before its measured start. With <see cref="Prepared"/>, the serializer is built ahead on a worker
/// thread as the app's start-up does, and done by the time of the start, as it is long before a player signs in.
/// </summary>
[BenchmarkNote("master data first warm start of a fresh process, serializer built ahead or not", "about 60 s")]
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class MasterDataFirstStartBenchmark
{
    /// <summary>The cache the launches share, filled once by the host process.</summary>
    public static readonly string CacheRoot = Path.Combine(Path.GetTempPath(), "bench-master-first-start");

    private MasterDataRig rig = null!;

    [Params(false, true)]
    public bool Prepared { get; set; }

    /// <summary>Fills <see cref="CacheRoot"/> with every table, in the host process.</summary>
    public static void FillCache()
    {
        if (Directory.Exists(CacheRoot))
        {
            Directory.Delete(CacheRoot, recursive: true);
        }
        using var rig = new MasterDataRig(Directory.CreateDirectory(CacheRoot).FullName);
        rig.Initialize();
    }

    [GlobalSetup]
    public void Setup()
    {
        var preparing = Prepared ? MasterFormatterRegistration.PrepareInBackground() : Task.CompletedTask;
        rig = new MasterDataRig(CacheRoot);
        preparing.GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Cleanup() => rig.Dispose();

    [Benchmark]
    public void FirstWarmStart() => rig.Initialize();
}
