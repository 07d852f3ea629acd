/*
 * Checks when DeviceCopies gives up the copy stored for a picture. Sweep passes a copy to the
 * callback once its picture has been collected or the done predicate accepts it, and Remove hands
 * a copy back to the caller instead. Plain integers stand for the copies, so the freed list shows
 * which ones went.
 */
using System.Runtime.CompilerServices;
using Engine.Drawing;

namespace Engine.Tests.Core;

public sealed class DeviceCopiesTests
{
    [Fact]
    public void A_copy_is_freed_once_its_picture_was_collected_and_kept_while_it_is_reachable()
    {
        var copies = new DeviceCopies<Texture, int>();
        var kept = Picture();
        copies.Add(kept, 1);
        AddUnreachable(copies, 2);
        var freed = new List<int>();

        // The collection must come before the sweep, which can only notice a picture that is
        // already gone.
        UnusedAssets.Collect();
        copies.Sweep(freed.Add);

        Assert.Equal([2], freed);
        Assert.Equal(1, copies.Count);
        Assert.True(copies.TryGet(kept, out var copy) && copy == 1);
    }

    [Fact]
    public void A_copy_its_owner_is_done_with_is_freed_and_a_removed_one_is_handed_back_once()
    {
        var copies = new DeviceCopies<Texture, int>();
        var (first, second) = (Picture(), Picture());
        copies.Add(first, 1);
        copies.Add(second, 2);
        var freed = new List<int>();

        copies.Sweep(freed.Add, done: picture => picture == first);

        Assert.Equal([1], freed);
        Assert.False(copies.TryGet(first, out _));
        Assert.True(copies.Remove(second, out var removed) && removed == 2);
        Assert.False(copies.Remove(second, out _));
        Assert.Equal(0, copies.Count);
    }

    private static Texture Picture() => Texture.Solid(2, 2, Color.White);

    /// <summary>
    /// Without inlining, the picture's only reference dies with this stack frame. Inlined, it could
    /// linger in the caller and survive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddUnreachable(DeviceCopies<Texture, int> copies, int copy) => copies.Add(Picture(), copy);
}
