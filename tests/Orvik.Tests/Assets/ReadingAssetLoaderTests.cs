/*
 * Drives the loader with a read function that records each call and returns an asset, returns null
 * or throws. Names are queued with Add, then Load is stepped by hand until it ends.
 */
using Orvik.AssetManagement;

namespace Orvik.Tests.Assets;

public sealed class ReadingAssetLoaderTests
{
    [Fact]
    public void Each_name_is_read_once_a_missing_one_has_no_asset_and_a_failed_read_is_recorded_without_stopping_the_load()
    {
        var reads = new List<string>();
        var failure = new IOException("disk gone");
        var loader = new ReadingAssetLoader(name =>
        {
            reads.Add(name);
            return name switch
            {
                "a" => "A",
                "broken" => throw failure,
                _ => null,
            };
        });

        loader.Add(["a", "missing", "broken", "a"]);
        var frames = Drain(loader);
        // Adding a name that is already loaded must not read it again, so reads still holds three
        // names.
        loader.Add("a");
        Drain(loader);

        Assert.Equal(["a", "missing", "broken"], reads);
        Assert.Equal(3, frames);
        Assert.Equal(("A", null, null), (loader.Get<string>("a"), loader.Get("missing"), loader.Get("broken")));
        Assert.Same(failure, loader.Error);
        // The missing and the failed name count as loaded too; otherwise progress would never
        // reach the total.
        Assert.Equal((3, 3), (loader.GetLoadedAssetCount(), loader.GetTotalAssetCount()));
        loader.Dispose();
        Assert.Equal((true, null), (loader.IsDisposed, loader.Get("a")));
    }

    /// <summary>
    /// Steps the routine as a frame loop would and returns how often it yielded, here once per
    /// distinct name.
    /// </summary>
    private static int Drain(ReadingAssetLoader loader)
    {
        var frames = 0;
        for (var load = loader.Load(); load.MoveNext();)
        {
            frames++;
        }
        return frames;
    }
}
