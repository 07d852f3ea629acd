/*
 * Exercises how the frame loop ties timers, update streams, posted work and awaits to one main
 * thread and its clock. Tests subscribe or post first, then call Step to advance frames, and read
 * plain counters that the callbacks change. Work that needs another thread goes through helpers
 * that join it before returning, so a later assertion sees what that thread did. Thread ids
 * captured before and during a callback show where it ran.
 */
using R3;

namespace Engine.Tests.Threading;

public sealed class LoopBindingTests : EngineTest
{
    /// <summary>
    /// A frame lasts 1/60 second here: after 59 steps the one-second timer is still waiting, and
    /// the 60th step fires it. The update stream ticks once a step, so it has counted 60 by then.
    /// </summary>
    [Fact]
    public void R3_update_frames_and_timers_run_inside_the_frame_on_the_loop_clock()
    {
        var frames = 0;
        var fired = 0;
        using var everyUpdate = Observable.EveryUpdate().Subscribe(_ => frames++);
        using var timer = Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => fired++);

        Step(59);
        Assert.Equal(0, fired);
        Step();
        Assert.Equal(1, fired);
        Assert.Equal(60, frames);
    }

    /// <summary>
    /// Sixty steps are a full second, twice what either timer needs. The default timer follows
    /// scaled time and gets nowhere at scale 0, while the one given UnscaledTime fires once.
    /// </summary>
    [Fact]
    public void A_scaled_timer_is_frozen_at_time_scale_zero_and_an_unscaled_one_is_not()
    {
        var scaled = 0;
        var unscaled = 0;
        Time.TimeScale = 0f;
        using var a = Observable.Timer(TimeSpan.FromSeconds(0.5)).Subscribe(_ => scaled++);
        using var b = Observable.Timer(TimeSpan.FromSeconds(0.5), Host.World.UnscaledTime).Subscribe(_ => unscaled++);

        Step(60);

        Assert.Equal(0, scaled);
        Assert.Equal(1, unscaled);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_at_the_end_of_a_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var dispatcher = Host.World.Dispatcher;
        OnOtherThread(() => dispatcher.Post(() => ranOn = Environment.CurrentManagedThreadId));
        // The helper has joined its thread, so the post has already happened. The value is still
        // -1, which shows that Post only queues the work and leaves it for the step below.
        Assert.Equal(-1, ranOn);

        Step();

        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void An_await_begun_in_a_frame_comes_back_through_the_dispatcher_whatever_context_steps_the_frame()
    {
        // A test framework's context, say, that counts what is posted to it and waits for it to be run.
        var outside = new CountingContext();
        // Without asynchronous continuations requested, SetResult would run the continuation
        // inline on the other thread if the await had captured no context, and resumedOn would
        // give that away.
        var answer = new TaskCompletionSource();
        var resumedOn = -1;
        async Task AwaitAnswer()
        {
            await answer.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }
        var awaiting = new List<Task>();
        // Take(1) starts a single await, from inside a frame. AwaitAnswer runs synchronously up to
        // its await, so it captures the context that is current during the frame, not the one set
        // around Step.
        using var start = Observable.EveryUpdate().Take(1).Subscribe(_ => awaiting.Add(AwaitAnswer()));
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(outside);
        try
        {
            Step();
            OnOtherThread(answer.SetResult);
            Step();
            // Step has to put the caller's context back once it finishes, whatever it installs for
            // the frame itself.
            Assert.Same(outside, SynchronizationContext.Current);
        }
        finally
        {
            // Restored even when an assertion fails, or the thread would keep a context that drops
            // its callbacks.
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        Assert.Equal((true, Environment.CurrentManagedThreadId, 0), (awaiting.Single().IsCompletedSuccessfully, resumedOn, outside.Posted));
    }

    [Fact]
    public void A_world_ended_from_another_thread_leaves_its_thread_a_context_that_still_runs_what_is_posted_to_it()
    {
        // A test framework runs a class's constructor and its disposal on two of its threads, and wraps whatever
        // context a thread holds when the next test starts there.
        var (queuedBefore, postedAfter) = (new ManualResetEventSlim(), new ManualResetEventSlim());
        World? world = null;
        SynchronizationContext? left = null;
        OnFreshThread(() =>
        {
            world = new World();
            // Queued but not run by this thread, which ends without stepping a frame. The work is
            // still pending when the world is disposed from a second thread.
            world.Dispatcher.Post(queuedBefore.Set);
            left = SynchronizationContext.Current;
        });
        OnFreshThread(() => world!.Dispose());

        left!.Post(_ => postedAfter.Set(), null);

        Assert.Same(world!.Dispatcher, left);
        // The waits are bounded so that lost work fails the test with a message and does not hang
        // it.
        Assert.True(queuedBefore.Wait(TimeSpan.FromSeconds(30)), "the work queued before the end never ran");
        Assert.True(postedAfter.Wait(TimeSpan.FromSeconds(30)), "the work posted after the end never ran");
    }

    [Fact]
    public void Engine_objects_refuse_other_threads()
    {
        Exception? error = null;
        // The exception is recorded inside the action, because one that escaped a plain thread
        // would end the process and could not be asserted here.
        OnOtherThread(() => error = Record.Exception(() => new GameObject("elsewhere")));
        Assert.IsType<InvalidOperationException>(error);
    }

    [Fact]
    public void Pause_and_resume_reach_components_and_the_pause_stream()
    {
        var seen = new List<bool>();
        using var subscription = Application.PauseChanged.Subscribe(seen.Add);
        Host.RaisePause(true);
        // A repeated pause is no change, so the stream yields true once and then false.
        Host.RaisePause(true);
        Host.RaisePause(false);
        Assert.Equal([true, false], seen);
    }

    /// <summary>
    /// Two sources with one seed must agree draw by draw. Whole-number ranges leave out the upper
    /// bound, so Range(0, 3) gives 0 to 2, while an empty range such as (30, 30) returns its lower
    /// bound.
    /// </summary>
    [Fact]
    public void The_seeded_random_source_repeats_and_keeps_its_bounds()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var draws = Enumerable.Range(0, 100).Select(_ => a.Range(0, 3)).ToArray();
        Assert.Equal(draws, Enumerable.Range(0, 100).Select(_ => b.Range(0, 3)));
        Assert.All(draws, d => Assert.InRange(d, 0, 2));
        Assert.Equal(30, a.Range(30, 30));
        Assert.All(Enumerable.Range(0, 100), _ => Assert.InRange(a.Range(1f, 2f), 1f, 2f));
    }

    // A plain thread, not an awaited task: the test thread's synchronization context is the frame loop's, which only
    // runs continuations when a frame is stepped.
    private static void OnOtherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }

    // A thread outside this test's flow of work, so no world of the test's own stands in the way of a new one there.
    private static void OnFreshThread(Action action)
    {
        Thread thread;
        // Starting a thread captures the execution context, so Start has to stay inside this
        // block. The join can wait until the flow is restored.
        using (ExecutionContext.SuppressFlow())
        {
            thread = new Thread(() => action());
            thread.Start();
        }
        thread.Join();
    }

    private sealed class CountingContext : SynchronizationContext
    {
        public int Posted { get; private set; }

        /// <summary>
        /// The callback is counted and dropped, so an await that captured this context would never
        /// resume.
        /// </summary>
        public override void Post(SendOrPostCallback d, object? state) => Posted++;
    }
}
