/*
 * Checks the text and arithmetic of the frame time report, and that taking one resets the sums.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class FrameStatsTests
{
    [Fact]
    public void A_report_gives_per_frame_averages_and_the_worst_frame_then_starts_a_new_sum()
    {
        var stats = new FrameStats();
        stats.Add(Ms(1), Ms(2), Ms(10));
        stats.Add(Ms(3), Ms(4), Ms(20));

        // Update averages (1 + 3) / 2 = 2 and drawing (2 + 4) / 2 = 3. The worst frame is the
        // second with 3 + 4 = 7; the third time stays out of it.
        Assert.Equal(
            "[Stats] 2 frames: ours 5.00 ms a frame (update and layout 2.00, drawing 3.00; worst 7.00), GL driver, swap and wait 15.00 ms",
            stats.TakeReport());
        Assert.Equal(0, stats.Frames);

        stats.Add(Ms(0.5), Ms(0.25), Ms(16));
        Assert.StartsWith("[Stats] 1 frames: ours 0.75 ms a frame (update and layout 0.50, drawing 0.25; worst 0.75)", stats.TakeReport());
    }

    private static TimeSpan Ms(double milliseconds) => TimeSpan.FromMilliseconds(milliseconds);
}
