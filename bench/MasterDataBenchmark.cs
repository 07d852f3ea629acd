using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Data;

namespace Bench;

/// <summary>
/// One <see cref="MasterDataManager.Initialize"/> over the full sample data against the stand-in server in this
/// process, over loopback HTTP: cold (no device cache: every table downloaded in one call, stored and saved) and
/// warm (nothing changed: one small call, every table read from its cache file). The first warm start of a fresh
/// process is <see cref="MasterDataFirstStartBenchmark"/>.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 1)]
[MemoryDiagnoser]
[BenchmarkNote("master data cold and warm against the stand-in server in-process", "about 40 s")]
public class MasterDataBenchmark
{
    private MasterDataRig rig = null!;

    [GlobalSetup]
    public void Setup()
    {
        rig = new MasterDataRig(Directory.CreateTempSubdirectory("bench-master-cache-").FullName);
        rig.Initialize();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        rig.Dispose();
        Directory.Delete(rig.CacheRoot, recursive: true);
    }

    [IterationSetup(Target = nameof(Cold))]
    public void DeleteCache() => MasterDataManager.DeleteCache();

    [Benchmark]
    public void Cold() => rig.Initialize();

    [Benchmark]
    public void Warm() => rig.Initialize();
}
