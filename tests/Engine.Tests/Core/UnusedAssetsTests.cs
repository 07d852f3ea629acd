/*
 * Runs a release in a world set to collect garbage, then sweeps the device copies. The copy of an
 * unreachable picture must be freed and that of a held one kept.
 */
using System.Runtime.CompilerServices;
using Engine.Drawing;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class UnusedAssetsTests
{
    [Theory]
    [InlineData(ReleaseCollection.Full)]
    [InlineData(ReleaseCollection.Compacting)]
    public void A_release_in_a_world_whose_host_asks_for_a_collection_frees_the_copy_of_a_picture_nothing_holds(ReleaseCollection collection)
    {
        using var host = new HeadlessHost(new WorldOptions { ReleaseCollection = collection });
        var copies = new DeviceCopies<Texture, int>();
        var kept = Texture.Solid(2, 2, Color.White);
        copies.Add(kept, 1);
        AddUnreachable(copies, 2);
        var freed = new List<int>();

        // Release comes before the sweep so that the lost picture is already collected; completion
        // is checked only after a frame.
        var release = UnusedAssets.Release();
        copies.Sweep(freed.Add);
        host.Step();

        Assert.Equal([2], freed);
        Assert.True(copies.TryGet(kept, out _));
        Assert.True(release.IsDone);
    }

    /// <summary>
    /// Kept out of line so that no reference to the picture remains in the test's frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddUnreachable(DeviceCopies<Texture, int> copies, int copy) => copies.Add(Texture.Solid(2, 2, Color.White), copy);
}
