/*
 * Checks which world a thread or execution flow sees, and what becomes of that view when the world
 * ends. Creating a HeadlessHost makes its world current and disposing it ends that. The tests
 * start worlds on separate threads, pass one on to a worker, and create some inside
 * ExecutionContext.Run, which restores the caller's flow on return.
 */
using Engine.Hosting;
using R3;

namespace Engine.Tests.Core;

/// <summary>Worlds on separate threads (tests running in parallel) never see each other's state.</summary>
public sealed class WorldIsolationTests
{
    private sealed record Probe(string Name);

    [Fact]
    public void Two_worlds_on_two_threads_keep_their_own_registry_log_frames_and_r3_timers()
    {
        using var ready = new Barrier(2);
        var seen = new string[2][];
        // An exception that escaped a raw thread would bring down the process, so each thread
        // stores its own for the test thread to assert on.
        var failures = new Exception?[2];
        var threads = Enumerable.Range(0, 2).Select(index => new Thread(() => failures[index] = Record.Exception(() =>
        {
            using var host = new HeadlessHost();
            var name = $"world {index}";
            var lines = new List<string>();
            Log.Written += (_, line) => lines.Add(line);
            World.Current.Registry.Add(new Probe(name));
            var ticks = 0;
            using var timer = Observable.Interval(TimeSpan.FromSeconds(1.0 / 60)).Subscribe(_ => ticks++);
            // Both worlds must exist before either steps. The second wait, after logging, makes
            // sure both lines are written before anyone reads, so a leak into the other world
            // would show.
            ready.SignalAndWait();
            host.Step(10 * (index + 1));
            Log.Info(name);
            ready.SignalAndWait();
            // The worlds step 10 and 20 frames with a timer of one sixtieth of a second. Requiring
            // at least 9 and 18 ticks leaves room for rounding at the interval's edge.
            seen[index] = [World.Current.Registry.Get<Probe>().Name, string.Join(",", lines),
                Time.FrameCount.ToString(System.Globalization.CultureInfo.InvariantCulture), (ticks >= 9 * (index + 1)).ToString()];
        }))).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.Equal([null, null], failures);
        Assert.Equal(["world 0", "world 0", "10", "True"], seen[0]);
        Assert.Equal(["world 1", "world 1", "20", "True"], seen[1]);
        Assert.False(World.IsRunning);
    }

    [Fact]
    public void Work_started_in_a_world_sees_it_until_it_ends_and_a_second_world_in_one_flow_is_refused()
    {
        var host = new HeadlessHost();
        var world = World.Current;
        using var begun = new ManualResetEventSlim();
        using var ended = new ManualResetEventSlim();
        // Both flags start at the value that fails the test, so a worker that never ran cannot
        // pass it.
        var during = false;
        var after = true;
        var worker = new Thread(() =>
        {
            during = World.IsRunning && World.Current == world;
            begun.Set();
            ended.Wait();
            after = World.IsRunning;
        });
        // Starting a thread carries the current execution context along, which is how the worker
        // gets to see the world.
        worker.Start();
        begun.Wait();

        Assert.Throws<InvalidOperationException>(() => new HeadlessHost());
        host.Dispose();
        // The worker is released only after the dispose, so its second reading is certain to come
        // after the world's end.
        ended.Set();
        worker.Join();

        Assert.True(during);
        Assert.False(after);
    }

    // A test framework may make the world inside a call that restores the flow (an async method) and end it later.
    [Fact]
    public void A_world_made_inside_a_call_that_restores_the_flow_stays_this_thread_s_and_is_torn_down_within_itself()
    {
        HeadlessHost? host = null;
        ExecutionContext.Run(ExecutionContext.Capture()!, _ => host = new HeadlessHost(), null);
        var seenAtDestroy = new List<bool>();
        var probe = new GameObject("Probe");
        // Keeps the probe from going with a scene, so that it is the host's teardown that destroys
        // it.
        GameObject.DontDestroyOnLoad(probe);
        probe.AddComponent<DestroyProbe>().Seen = seenAtDestroy;

        Assert.True(World.IsRunning);
        host!.Dispose();

        Assert.Equal([true], seenAtDestroy);
        Assert.False(World.IsRunning);
    }

    // A test that failed before it could dispose its world leaves it on the thread its constructor ran on.
    [Fact]
    public void A_world_another_flow_left_running_on_this_thread_gives_way_to_a_new_one()
    {
        HeadlessHost? abandoned = null;
        ExecutionContext.Run(ExecutionContext.Capture()!, _ => abandoned = new HeadlessHost(), null);

        using (var host = new HeadlessHost())
        {
            Assert.Same(host.World, World.Current);
            host.Step();
            // One step advances only the new world's clock; the abandoned world stays at frame 0.
            Assert.Equal((1, 0), (host.World.Clock.FrameCount, abandoned!.World.Clock.FrameCount));
        }

        Assert.False(World.IsRunning);
        abandoned!.Dispose();
    }

    private sealed class DestroyProbe : Component
    {
        public List<bool> Seen { get; set; } = [];

        /// <summary>
        /// Records whether a world is still current while its objects are being destroyed.
        /// </summary>
        protected override void OnDestroy() => Seen.Add(World.IsRunning);
    }
}
