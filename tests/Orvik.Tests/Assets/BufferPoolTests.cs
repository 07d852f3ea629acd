/*
 * Checks the pool that lends buffers from the bundle manager and the sizes those buffers take.
 * Four can be out at once; further callers wait on a task that a release completes, handing the
 * buffer straight on instead of making it free.
 */
using Orvik.AssetManagement.Internal;

namespace Orvik.Tests.Assets;

public sealed class BufferPoolTests : AssetTest
{
    private const int MiB = BinaryBuffer.SegmentSize;

    [Fact]
    public async Task Five_waiters_are_served_four_at_once_and_the_fifth_when_a_buffer_returns()
    {
        var asked = Enumerable.Range(0, 5).Select(_ => Manager.GetBuffer()).ToArray();

        Assert.All(asked[..4], task => Assert.True(task.IsCompletedSuccessfully));
        var lent = await Task.WhenAll(asked[..4]);
        Assert.Equal(4, lent.Distinct().Count());
        Assert.False(asked[4].IsCompleted);

        Manager.ReleaseBuffer(lent[2]);

        Assert.Same(lent[2], await asked[4]);
        Assert.Equal(0, Manager.FreeBufferCount);
    }

    [Fact]
    public async Task Waiters_are_served_in_arrival_order_and_one_that_gave_up_is_skipped()
    {
        var lent = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Manager.GetBuffer()));
        using var gaveUp = new CancellationTokenSource();
        var first = Manager.GetBuffer(gaveUp.Token);
        var second = Manager.GetBuffer();
        var third = Manager.GetBuffer();

        // Cancelling before the releases leaves a waiter that gave up at the head of the queue;
        // the first buffer must pass to second and not be lost on it.
        gaveUp.Cancel();
        Manager.ReleaseBuffer(lent[0]);
        Manager.ReleaseBuffer(lent[1]);

        Assert.True(first.IsCanceled);
        Assert.Same(lent[0], await second);
        Assert.Same(lent[1], await third);
    }

    /// <summary>
    /// A length that fits leaves the one-segment array alone; a longer one takes length / MiB + 1
    /// segments, so exactly 2 MiB gives 3 while MiB + 1 gives 2. The first segment's bytes must
    /// survive the growth.
    /// </summary>
    [Theory]
    [InlineData(3 * MiB - 1, 3 * MiB)]
    [InlineData(2 * MiB, 3 * MiB)]
    [InlineData(MiB, MiB)]
    [InlineData(MiB + 1, 2 * MiB)]
    [InlineData(0, MiB)]
    public void A_buffer_grows_to_the_next_whole_mebibyte_strictly_above_a_longer_length(int length, int capacity)
    {
        var buffer = new BinaryBuffer();
        buffer.Data[0] = 42;
        buffer.Data[MiB - 1] = 43;

        buffer.Allocate(length);

        Assert.Equal((length, capacity), (buffer.Length, buffer.Data.Length));
        Assert.Equal((42, 43), (buffer.Data[0], buffer.Data[MiB - 1]));
    }

    [Fact]
    public async Task A_grown_buffer_keeps_its_size_until_the_free_ones_are_shrunk()
    {
        var buffer = await Manager.GetBuffer();
        buffer.Allocate(3 * MiB - 1);
        buffer.Allocate(10);
        Assert.Equal(3 * MiB, buffer.Data.Length);

        // Shrinking is for free buffers, so this one is returned first; its length then falls to 0
        // and its array to one segment.
        Manager.ReleaseBuffer(buffer);
        Manager.ShrinkMemory();

        Assert.Equal((0, MiB), (buffer.Length, buffer.Data.Length));
    }
}
