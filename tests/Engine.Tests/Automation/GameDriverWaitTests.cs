using Engine.Automation;

namespace Engine.Tests.Automation;

/// <summary>A wait's limit: its frames, and the real time it must last besides.</summary>
public sealed class GameDriverWaitTests : EngineTest
{
    [Fact]
    public void A_wait_fails_only_once_both_its_frames_and_its_least_time_have_passed()
    {
        var driver = new GameDriver(Host);
        var watch = System.Diagnostics.Stopwatch.StartNew();

        // Three headless frames take microseconds; the wait goes on stepping until its least time is over.
        Assert.Throws<TimeoutException>(() => driver.StepUntil(() => false, maxFrames: 3, leastTime: TimeSpan.FromMilliseconds(100)));

        Assert.True(watch.Elapsed >= TimeSpan.FromMilliseconds(100));
    }

    [Fact]
    public void A_headless_wait_counts_frames_alone_and_returns_the_frames_it_took()
    {
        var driver = new GameDriver(Host);

        Assert.Equal(5, driver.StepUntil(() => Time.FrameCount >= 5, maxFrames: 10));
        Assert.Throws<TimeoutException>(() => driver.StepUntil(() => false, maxFrames: 10));
        Assert.Equal(15, Time.FrameCount);
    }
}
