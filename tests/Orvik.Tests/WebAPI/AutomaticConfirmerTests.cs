/*
 * Checks that AutomaticConfirmer requests a retry without waiting, while its task stays unfinished
 * after 29 frames and is done by frame 31.
 */
using Engine;
using Orvik.WebAPI;

namespace Orvik.Tests.WebAPI;

public class AutomaticConfirmerTests
{
    [Fact]
    public void It_decides_for_a_retry_at_once_and_is_done_half_a_second_later()
    {
        using var host = OrvikWorld.Start(new WorldOptions { Seed = 1 });
        var task = new AutomaticConfirmer().ConfirmRetry();

        Assert.True(task.IsRetryRequested);
        host.Step(29);
        Assert.False(task.IsDone);
        host.Step(2);
        Assert.True(task.IsDone);
    }
}
