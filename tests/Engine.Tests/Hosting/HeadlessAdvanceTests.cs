/*
 * Checks that the headless host can skip through a long wait in large strides without losing or
 * repeating timers and coroutines.
 */
using System.Collections;
using Engine.Tests.Core;
using R3;

namespace Engine.Tests.Hosting;

public sealed class HeadlessAdvanceTests : EngineTest
{
    [Fact]
    public void A_long_wait_in_strides_fires_the_timers_and_routines_due_in_it_once_each_in_time_order()
    {
        var log = new List<string>();
        var owner = new GameObject("owner").AddComponent<Recorder>();
        using var early = Observable.Timer(TimeSpan.FromSeconds(2.5)).Subscribe(_ => log.Add($"timer {Time.CurrentTime}"));
        using var late = Observable.Timer(TimeSpan.FromSeconds(8)).Subscribe(_ => log.Add($"late timer {Time.CurrentTime}"));
        owner.StartCoroutine(Waits());

        // Nine strides of 1 second and a last one of 0.5 make the 10 frames asserted below.
        Host.Advance(TimeSpan.FromSeconds(9.5), TimeSpan.FromSeconds(1));

        // Things fire on the first frame at or after their due time, so the timer for 2.5 reports
        // 3. The second wait starts when the first ends, at 3, and therefore ends at 6.
        Assert.Equal(["timer 3", "routine 3", "routine 6", "late timer 8"], log);
        Assert.Equal((10, 9.5), (Time.FrameCount, Host.World.Clock.UnscaledSeconds));

        IEnumerator Waits()
        {
            yield return new WaitForSeconds(3);
            log.Add($"routine {Time.CurrentTime}");
            yield return new WaitForSeconds(3);
            log.Add($"routine {Time.CurrentTime}");
        }
    }

    [Fact]
    public void A_stride_of_nothing_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Host.Advance(TimeSpan.FromSeconds(1), TimeSpan.Zero));
    }
}
