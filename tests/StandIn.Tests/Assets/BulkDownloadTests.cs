/*
 * Drives the client's bulk download against a local server that serves the fixture's folder. A
 * check fills AddDownloadList with the bundles to fetch, SaveCache downloads that list, and
 * ContinueCache picks up after a failure. The tests read the list and the counters back through
 * the static AssetManager, which the constructor sets up by initialising the rig with the server's
 * asset root. The cache on disk is the state that links one step to the next.
 */
using Orvik.AssetManagement;
using StandIn.Tests.Support;
using static StandIn.Tests.Assets.AssetFixture;

namespace StandIn.Tests.Assets;

public sealed class BulkDownloadTests : IDisposable
{
    private static readonly string[] excludeTalks = ["assets/assetbundle/eventtalk/"];
    private readonly AssetFixture fixture = new(StandInHost.ConfiguredAssetKey());
    private readonly StandInHost server;
    private readonly AssetRig rig = new(StandInHost.ConfiguredAssetKey());

    public BulkDownloadTests()
    {
        // Field initialisers have run by now, so the fixture's folder exists when the server
        // starts; the rig comes last because it needs the server's address.
        server = StandInHost.Start(assetFolder: fixture.Folder, buildAssets: false);
        rig.Initialize(server.AssetRoot);
    }

    private static CacheSaving Saving => AssetManager.GetCacheSaving();

    [Fact]
    public void The_full_check_lists_uncached_bundles_in_manifest_order_without_the_excluded_folders()
    {
        // Loading the icon puts its bundle in the cache, which is why the list below holds three
        // bundles and not four.
        rig.Load(Icon).Dispose();

        rig.Run(Saving.CheckAllDownloadCache(excludeTalks));

        Assert.Equal([BundleOf(Stage), BundleOf(GashaA), BundleOf(GashaB)], Saving.AddDownloadList);
        Assert.True(Saving.CheckExistAddDownloadData());
    }

    [Fact]
    public void A_bulk_download_caches_every_listed_bundle_and_a_second_check_finds_nothing_left()
    {
        rig.Run(Saving.CheckAllDownloadCache(excludeTalks));
        var listed = Saving.AddDownloadList.Count;

        rig.Run(Saving.SaveCache());
        Assert.Equal(listed, Saving.DownloadCount);
        Assert.Equal(1f, Saving.DownloadProgress);

        rig.Run(Saving.CheckAllDownloadCache(excludeTalks));
        Assert.Empty(Saving.AddDownloadList);
        Assert.False(Saving.CheckExistAddDownloadData());
        rig.Http.Clear();
        using var loader = rig.Load(GashaA, Icon);
        // Only the manifest may be asked for here; a request for another file would mean that a
        // bundle came over HTTP although it was cached.
        Assert.DoesNotContain(rig.Http.Started, file => file != AssetSettings.SingleManifestFileName);
    }

    [Fact]
    public void A_failing_item_ends_the_download_naming_it_and_going_on_from_it_fetches_only_the_rest()
    {
        var served = Path.Combine(fixture.Folder, FileOf(GashaB));
        var aside = served + ".aside";
        // With the file moved away the server cannot deliver the second of the three bundles
        // listed below.
        File.Move(served, aside);
        rig.Run(Saving.CheckCache());
        // A check fills the list itself, so the handmade one goes in afterwards, with the failing
        // bundle between two good ones.
        Saving.AddDownloadList.Clear();
        Saving.AddDownloadList.AddRange([BundleOf(GashaA), BundleOf(GashaB), BundleOf(Icon)]);

        rig.Run(Saving.SaveCache());

        // The count includes the item that failed: GashaA is 1, GashaB is 2, and Icon was not
        // reached.
        Assert.Equal((2, BundleOf(GashaB)), (Saving.DownloadCount, Saving.FailedName));
        var cache = AssetManager.GetAssetBundleManager().Cache;
        Assert.Equal((true, false, false), (cache.Exists(BundleOf(GashaA)), cache.Exists(BundleOf(GashaB)), cache.Exists(BundleOf(Icon))));

        File.Move(aside, served);
        rig.Http.Clear();
        rig.Run(Saving.ContinueCache());

        // GashaB keeps its number 2 when it is fetched again, so Icon brings the count to 3.
        Assert.Equal((3, null), (Saving.DownloadCount, Saving.FailedName));
        Assert.Equal((true, true, true), (cache.Exists(BundleOf(GashaA)), cache.Exists(BundleOf(GashaB)), cache.Exists(BundleOf(Icon))));
        Assert.Equal([FileOf(GashaB), FileOf(Icon)], rig.Http.Started);
    }

    [Fact]
    public void The_tutorial_check_lists_the_two_fighters_missing_from_the_cache_in_list_order()
    {
        var tutorial = TutorialDownloadList.GetTutorialDownloadList();
        rig.Run(Saving.CheckTutorialCache());
        Assert.Equal(tutorial, Saving.AddDownloadList);

        var cache = AssetManager.GetAssetBundleManager().Cache;
        // Sixteen zero bytes under the first name are enough for the check to drop it, leaving the
        // second.
        cache.SaveCache(new Orvik.AssetManagement.Internal.BinaryBuffer(), tutorial[0], new byte[16]);
        rig.Run(Saving.CheckTutorialCache());

        Assert.Equal([tutorial[1]], Saving.AddDownloadList);
    }

    [Fact]
    public void A_stale_copy_counts_as_present_until_the_cache_is_deleted()
    {
        rig.Load(GashaA, TalkName, Icon, Stage, GashaB).Dispose();
        var stale = Path.Combine(rig.CacheRoot, "cache", FileOf(GashaA));
        var bytes = File.ReadAllBytes(stale);
        // Flipping the lowest bit of the fourth byte changes the content but keeps the file's name
        // and length.
        bytes[3] ^= 1;
        File.WriteAllBytes(stale, bytes);

        rig.Run(Saving.CheckCache());
        Assert.Empty(Saving.AddDownloadList);

        Saving.DeleteCache();
        rig.Run(Saving.CheckAllDownloadCache(excludeTalks));
        // Icon is listed this time because the whole cache is gone; the talk bundle stays out
        // through the exclusion.
        Assert.Equal([BundleOf(Stage), BundleOf(GashaA), BundleOf(GashaB), BundleOf(Icon)], Saving.AddDownloadList);
    }

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
        fixture.Dispose();
    }
}
