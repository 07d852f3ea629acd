/*
 * Checks how EXCoroutineManager starts, waits for, cancels and cleans up a group of routines that
 * belongs to one parent object. Each test gets a new world and a group on its own screen object.
 * The routines write to a shared journal, whose order shows what ran and when. A routine takes its
 * first step as soon as it is added, and one more with each host.Step.
 */
using System.Collections;
using Engine;
using Engine.Hosting;

namespace Orvik.Tests.Routines;

public sealed class EXCoroutineManagerTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly GameObject screen;
    private readonly EXCoroutineManager manager;
    private readonly List<string> journal = [];

    static EXCoroutineManagerTests() => Log.SilenceConsole();

    public EXCoroutineManagerTests()
    {
        host = OrvikWorld.Start(new WorldOptions { Seed = 1 });
        screen = new GameObject("LoginBonus");
        manager = EXCoroutineManager.SetInit(screen);
    }

    [Fact]
    public void Without_waiting_the_handle_ends_at_once_while_the_routine_runs_on()
    {
        var handle = manager.SetCoroutine(Steps("a", 3), argEndWait: false);

        Assert.True(handle.IsDone);
        Assert.False(manager.DataList[0].IsEnd());
        // a0 was written at the start, so three frames add a1 to a3, and the routine ends in the
        // third.
        host.Step(3);
        Assert.Equal(["a0", "a1", "a2", "a3"], journal);
        Assert.True(manager.DataList[0].IsEnd());
    }

    [Fact]
    public void A_waiting_handle_ends_with_its_routine_or_when_the_group_is_cancelled()
    {
        var finished = manager.SetCoroutine(Steps("short", 2), argEndWait: true);
        var cancelled = manager.SetCoroutine(Steps("long", 100), argEndWait: true);
        host.Step();
        Assert.False(finished.IsDone);
        host.Step();
        Assert.True(finished.IsDone);
        Assert.False(cancelled.IsDone);

        // A handle that waits must also end on a cancel, or whoever waits on it would hang.
        manager.AllDestroy();
        host.Step();

        Assert.True(cancelled.IsDone);
        Assert.Equal("long cleaned up", journal[^1]);
        Assert.DoesNotContain("long4", journal);
        Assert.Empty(manager.DataList);
        // Cancelling a group that is already empty is allowed.
        manager.AllDestroy();
        Assert.Empty(manager.DataList);
    }

    [Fact]
    public void One_parent_has_one_group_and_another_parent_its_own()
    {
        var other = new GameObject("Present");

        Assert.Same(manager, EXCoroutineManager.SetInit(screen));
        Assert.NotSame(manager, EXCoroutineManager.SetInit(other));
        // A single child shows that the repeated SetInit reused the group object.
        Assert.Equal(EXCoroutineManager.ObjectName, Assert.Single(screen.Transform.Children).GameObject.Name);
    }

    [Fact]
    public void Destroying_the_parent_stops_every_routine_of_its_group()
    {
        manager.AddEnumerator(Steps("a", 100));
        manager.AddEnumerator(Steps("b", 100));
        host.Step();

        // The object goes at the end of the frame, after that frame's steps.
        GameObject.Destroy(screen);
        host.Step(5);

        Assert.Equal(["a0", "b0", "a1", "b1", "a2", "b2", "a cleaned up", "b cleaned up"], journal);
    }

    [Fact]
    public void A_routine_that_fails_ends_alone_and_counts_as_ended()
    {
        var failing = manager.AddEnumerator(Failing());
        var running = manager.AddEnumerator(Steps("b", 5));
        host.Step(2);

        Assert.True(failing.IsEnd());
        Assert.False(running.IsEnd());
        Assert.Equal("b2", journal[^1]);
        // An EXCoroutine that was never given a routine does not count as ended.
        Assert.False(new EXCoroutine().IsEnd());
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Yields count times but writes count + 1 entries: Steps("a", 3) writes a0 to a3, the last
    /// without a yield after it.
    /// </summary>
    private IEnumerator Steps(string name, int count)
    {
        try
        {
            for (var i = 0; i <= count; i++)
            {
                journal.Add($"{name}{i}");
                if (i < count)
                {
                    yield return null;
                }
            }
        }
        finally
        {
            // A full run reaches this block in the same step that wrote its last entry, so no
            // other routine can write in between. Any other last entry means the routine was cut
            // short.
            if (journal[^1] != $"{name}{count}")
            {
                journal.Add($"{name} cleaned up");
            }
        }
    }

    private static IEnumerator Failing()
    {
        // Gets past the first step, so the exception comes in a later frame and not inside
        // AddEnumerator.
        yield return null;
        throw new InvalidOperationException("the bonus table is empty");
    }
}
