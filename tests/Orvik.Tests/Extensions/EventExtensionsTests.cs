/*
 * Tests WaitOnInvoke, which lets a routine pause until an event is next invoked. The wait listens
 * to the event from its creation and must remove its listener once the event fires.
 */
using System.Collections;
using Engine;
using Engine.UI;

namespace Orvik.Tests.Extensions;

public sealed class EventExtensionsTests : CanvasTest
{
    private readonly List<int> resumed = [];

    [Fact]
    public void A_routine_waits_for_the_next_invocation_and_the_wait_stops_listening()
    {
        var closed = new UIEvent();
        Canvas.AddComponent<Runner>().StartCoroutine(WaitTwice(closed));

        Step(5);
        closed.Invoke();
        Step();
        // Invoked after frame 5, so the routine resumes in frame 6.
        Assert.Equal([6], resumed);
        // The one listener belongs to the second wait, which the routine began on resuming; the
        // first has already gone.
        Assert.Equal(1, closed.ListenerCount);
        Step(3);
        closed.Invoke();
        Step();

        Assert.Equal([6, 10], resumed);
        Assert.Equal(0, closed.ListenerCount);
    }

    [Fact]
    public void An_event_with_an_argument_ends_the_wait_the_same_way()
    {
        var hit = new UIEvent<int>();
        var wait = hit.WaitOnInvoke();
        Assert.True(wait.KeepWaiting);

        hit.Invoke(3);

        Assert.False(wait.KeepWaiting);
        Assert.Equal(0, hit.ListenerCount);
    }

    private IEnumerator WaitTwice(UIEvent closed)
    {
        for (var i = 0; i < 2; i++)
        {
            yield return closed.WaitOnInvoke();
            resumed.Add(Time.FrameCount);
        }
    }

    /// <summary>
    /// Gives the test a component on which to start its routine.
    /// </summary>
    private sealed class Runner : Component
    {
    }
}
