/*
 * Measures the time and memory of one host step plus quad collection for two skeletons. Setup
 * starts the host and creates both skeletons from the same rig data, each with its own looping
 * motion; Frame then reuses that host and one quad list on every call, and Cleanup disposes the
 * host.
 */
using BattleHarness;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Skeletons;

namespace Bench;

/// <summary>
/// One headless frame of a battle's two placeholder fighters (about 250 keys over 13 bones a motion): advancing and
/// posing both, then collecting their quads as drawing does.
/// </summary>
[MemoryDiagnoser]
[BenchmarkNote("one headless frame of two placeholder fighters: advancing, posing and collecting their quads", "about 1.5 min")]
public class SkeletonBenchmark
{
    private readonly List<SkeletonQuad> quads = [];
    private HeadlessHost host = null!;
    private SkeletonAnimation[] fighters = [];

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceConsole();
        host = GameWorld.Start(new WorldOptions { Seed = 1 });
        var motions = AssetBuilder.Fighters.FighterMotions.Common.Append("Attack_Punch_L");
        var data = AssetBuilder.Fighters.FighterRig.Build("vorn", "vorn.png", motions);
        fighters = [SkeletonAnimation.Create(data, null, 0.075f), SkeletonAnimation.Create(data, null, 0.075f)];
        fighters[0].AnimationState!.SetAnimation(0, "Attack_Punch_L", loop: true);
        fighters[1].AnimationState!.SetAnimation(0, "Wait", loop: true);
        fighters[1].Skeleton!.ScaleX = -1f;
        // Takes one step here, so the host's first frame falls outside the measurement.
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int Frame()
    {
        host.Step();
        // The list is shared by all calls; without clearing, quads would pile up from frame to
        // frame. Clear keeps the capacity, so later frames reuse the storage.
        quads.Clear();
        foreach (var fighter in fighters)
        {
            fighter.Skeleton!.CollectQuads(quads);
        }
        return quads.Count;
    }
}
