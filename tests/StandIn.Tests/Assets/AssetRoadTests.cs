/*
 * Follows bundles along the normal road: manifest, download, cache, dependency order, sharing
 * between loaders and unloading. The constructor packs a fixture, serves it and points an AssetRig
 * at it; the tests then load assets and compare the list of requests in rig.Http with what should
 * have been fetched. The cache tests load once, initialize the manager again and clear that list,
 * so that only the second load is counted. The dependency tests go through LoadWithTheEffectsHeld,
 * which stops one download so that the state in between can be inspected.
 */
using Engine.Bundles;
using Engine.Drawing;
using Orvik.AssetManagement;
using StandIn.Tests.Support;
using static StandIn.Tests.Assets.AssetFixture;

namespace StandIn.Tests.Assets;

public sealed class AssetRoadTests : IDisposable
{
    private readonly StandInHost server;
    private readonly AssetFixture fixture;
    private readonly AssetRig rig;

    public AssetRoadTests()
    {
        // One key serves both the packing and the reading; with two different keys no bundle could
        // be decrypted. The order matters too: the server needs the fixture's folder, and the rig
        // needs the server's address.
        var assetKey = StandInHost.ConfiguredAssetKey();
        fixture = new AssetFixture(assetKey);
        server = StandInHost.Start(assetFolder: fixture.Folder, buildAssets: false);
        rig = new AssetRig(assetKey);
        rig.Initialize(server.AssetRoot);
    }

    /// <summary>
    /// The cached copy has the same file name as on the server, in a "cache" folder below the rig's
    /// root.
    /// </summary>
    private string CacheFile(string asset) => Path.Combine(rig.CacheRoot, "cache", FileOf(asset));

    [Fact]
    public void Five_bundles_load_at_most_four_at_a_time_after_the_bundle_they_depend_on()
    {
        // Once the manifest is in, no download ends before four have started, whatever the threads' timing.
        rig.Run(AssetManager.GetAssetBundleManager().GetManifestLoader().Load());
        // Must follow the manifest load. The manifest is requested alone, so it would wait for
        // three more downloads that cannot start before it is in.
        rig.Http.Gather(4);

        using var loader = rig.Load(GashaA, GashaB, TalkTemplate, TalkName, Icon, Stage);

        Assert.Null(loader.Error);
        // Six assets are asked for, but the template and the name plate share a folder bundle,
        // which makes five bundles. The effects bundle needed by the stage is the sixth, and with
        // the manifest there are seven requests.
        Assert.Equal(6, loader.GetLoadedAssetCount());
        Assert.IsType<Sprite>(loader.Get(GashaA));
        Assert.Equal("name: StoryEventvorn_1", loader.Get<TextAsset>(TalkTemplate)?.Text);
        var started = rig.Http.Started;
        Assert.Equal(AssetSettings.SingleManifestFileName, started[0]);
        // The dependency is queued first, so it is in the first four to start, though not always the first to ask.
        Assert.Contains(FileOf(Effect), started.Skip(1).Take(4));
        Assert.Equal(7, started.Count);
        Assert.Equal(4, rig.Http.MaxInFlight);
    }

    /// <summary>
    /// In the first request the effects come in only as a dependency of the stage; in the second
    /// they are also asked for by name.
    /// </summary>
    public static TheoryData<string[]> StageRequests() => [[Stage, GashaA, GashaB, Icon], [Stage, Effect, Icon]];

    [Theory]
    [MemberData(nameof(StageRequests))]
    public void A_bundle_reaches_the_loader_only_once_the_bundle_it_depends_on_is_loaded(string[] assets)
    {
        var held = new HeldDownload(rig.Http, FileOf(Effect));
        var done = false;
        using var loader = LoadWithTheEffectsHeld(held, assets, () => done = true);

        // The helper has already checked that the stage bundle is built, so null here means that
        // it is being held back from the loader.
        Assert.Null(loader.Get(Stage));
        Assert.False(done);

        held.Release();
        rig.StepUntil(() => done);

        Assert.Null(loader.Error);
        Assert.Equal("objects: []", loader.Get<TextAsset>(Stage)?.Text);
        // Without a cache every bundle is fetched once, after the manifest.
        var started = rig.Http.Started;
        Assert.Equal(AssetSettings.SingleManifestFileName, started[0]);
        // Distinct is for the request that already names the effects, which must still be fetched
        // once. Both sides are sorted because the order of the downloads is not fixed. The first
        // request gives five files, the second three.
        Assert.Equal(assets.Append(Effect).Select(FileOf).Distinct().Order(), started.Skip(1).Order());
    }

    [Fact]
    public void A_bundle_whose_dependency_failed_reaches_the_loader_with_it_on_the_retry()
    {
        var held = new HeldDownload(rig.Http, FileOf(Effect));
        var confirmer = new HeldConfirmer();
        var done = false;
        using var loader = LoadWithTheEffectsHeld(held, [Stage], () => done = true, confirmer);

        // Fails the held download after the stage is built, so the retry starts with one bundle
        // present and its dependency missing.
        held.Refuse();
        rig.StepUntil(() => confirmer.Asked == 1);

        Assert.Null(loader.Get(Stage));
        confirmer.Answer(retry: true);
        rig.StepUntil(() => done);
        Assert.Null(loader.Error);
        Assert.Equal("objects: []", loader.Get<TextAsset>(Stage)?.Text);
        // The stage was kept from the first try; only its dependency is fetched again.
        Assert.Equal([AssetSettings.SingleManifestFileName, FileOf(Stage), FileOf(Effect)], rig.Http.Started);
    }

    [Fact]
    public void A_cached_bundle_is_read_without_a_request_once_the_manifest_is_in()
    {
        rig.Load(GashaA, TalkName).Dispose();
        // Disposing the first loader released the bundles, and initializing again makes the
        // manager fetch the manifest anew. The files in the cache folder remain.
        rig.Initialize(server.AssetRoot);
        rig.Http.Clear();

        using var loader = rig.Load(GashaA, TalkName);

        Assert.Null(loader.Error);
        Assert.NotNull(loader.Get<Sprite>(TalkName));
        Assert.Equal([AssetSettings.SingleManifestFileName], rig.Http.Started);
    }

    [Fact]
    public void A_copy_with_a_stale_hash_is_downloaded_again_and_rewritten_with_the_current_one()
    {
        rig.Load(Icon).Dispose();
        var current = File.ReadAllBytes(CacheFile(Icon));
        var stale = (byte[])current.Clone();
        // XOR with 0xff changes the byte whatever its value, so the hash at the front of the copy
        // can no longer match.
        stale[0] ^= 0xff;
        File.WriteAllBytes(CacheFile(Icon), stale);
        rig.Initialize(server.AssetRoot);
        rig.Http.Clear();

        using var loader = rig.Load(Icon);

        Assert.NotNull(loader.Get<Sprite>(Icon));
        // The copy was there but did not count, so the bundle is requested right after the
        // manifest.
        Assert.Equal([AssetSettings.SingleManifestFileName, FileOf(Icon)], rig.Http.Started);
        Assert.Equal(current, File.ReadAllBytes(CacheFile(Icon)));
    }

    public static TheoryData<string> Corruptions() =>
        ["cipher length not whole blocks", "truncated to its vector", "a flipped ciphertext byte", "a header only", "whole blocks appended", "a block cut off"];

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void A_corrupt_cached_copy_is_deleted_and_downloaded_again(string corruption)
    {
        rig.Load(GashaB).Dispose();
        var good = File.ReadAllBytes(CacheFile(GashaB));
        // A copy starts with a 16-byte header and a 32-byte vector, so the ciphertext begins at
        // offset 48 and byte 60 lies inside it. Cutting 5 bytes leaves a partial block, while
        // cutting 32 or appending 32 * 1024 keeps whole blocks, so a length check alone would not
        // notice.
        byte[] broken = corruption switch
        {
            "cipher length not whole blocks" => good[..^5],
            "truncated to its vector" => good[..(16 + 32)],
            "a flipped ciphertext byte" => [.. good[..60], (byte)(good[60] ^ 0x5a), .. good[61..]],
            "whole blocks appended" => [.. good, .. new byte[32 * 1024]],
            "a block cut off" => good[..^32],
            _ => good[..16],
        };
        File.WriteAllBytes(CacheFile(GashaB), broken);
        var warnings = new List<string>();
        Engine.Log.Written += (level, line) =>
        {
            if (level == Engine.LogLevel.Warning)
            {
                warnings.Add(line);
            }
        };
        rig.Initialize(server.AssetRoot);
        rig.Http.Clear();

        using var loader = rig.Load(GashaB);

        Assert.Null(loader.Error);
        Assert.NotNull(loader.Get<Sprite>(GashaB));
        Assert.Contains(FileOf(GashaB), rig.Http.Started);
        // The new download must replace the broken copy byte for byte, not just serve this one
        // load.
        Assert.Equal(good, File.ReadAllBytes(CacheFile(GashaB)));
        // Exactly one such warning: the copy is rejected once, and the fresh download is accepted.
        Assert.Single(warnings, line => line.Contains("downloading it again", StringComparison.Ordinal));
    }

    [Fact]
    public void Disposing_a_loader_unloads_the_bundles_no_other_loader_holds()
    {
        var first = rig.Load(GashaA, TalkName, TalkTemplate);
        var second = rig.Load(TalkName);
        var bundles = AssetManager.GetAssetBundleManager();
        var gasha = bundles.GetAssetBundle(BundleOf(GashaA));
        var talk = bundles.GetAssetBundle(BundleOf(TalkName));
        // Taken before the disposal, so that the unloading can be checked on the engine's own
        // object.
        var engineGasha = gasha.AssetBundle;
        // The first loader asked for two assets of the talk bundle but counts as one holder; the
        // second loader makes it two.
        Assert.Equal((1, 2), (gasha.RefCount, talk.RefCount));

        first.Dispose();

        Assert.True(gasha.IsDisposed);
        Assert.True(engineGasha?.IsUnloaded);
        Assert.False(talk.IsDisposed);
        Assert.NotNull(talk.AssetBundle);
        // The talk bundle must outlive the first loader, because the second still holds it.
        Assert.Contains(talk.AssetBundle, AssetBundle.GetAllLoadedAssetBundles());
        Assert.NotNull(second.Get<Sprite>(TalkName));
        second.Dispose();
        Assert.True(talk.IsDisposed);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void Two_loaders_asking_for_one_bundle_in_one_frame_share_one_fetch()
    {
        var first = AssetManager.GetLoader();
        var second = AssetManager.GetLoader();
        first.Add(Icon);
        second.Add(Icon);
        var a = first.Load();
        var b = second.Load();

        // Both loads advance within the same frame, so the second asks while the first fetch is
        // still under way.
        rig.Run(Both(a, b));

        Assert.Equal(1, rig.Http.Started.Count(f => f == FileOf(Icon)));
        Assert.Same(first.Get(Icon), second.Get(Icon));
        // One fetch, yet two holders: each loader has to be disposed before the bundle can go.
        Assert.Equal(2, AssetManager.GetAssetBundleManager().GetAssetBundle(BundleOf(Icon)).RefCount);
        first.Dispose();
        second.Dispose();
    }

    [Fact]
    public void An_asset_the_manifest_does_not_list_is_absent_without_an_error()
    {
        using var loader = rig.Load("Gasha/missing.png", "NoFolder.png", Icon);

        Assert.Null(loader.Error);
        Assert.Null(loader.Get("Gasha/missing.png"));
        Assert.NotNull(loader.Get(Icon));
        // Names missing from the manifest still count towards the total, so all three are
        // included.
        Assert.Equal(3, loader.GetTotalAssetCount());
    }

    public void Dispose()
    {
        // The rig goes first because it talks to the server, and the fixture last because the
        // server reads its folder.
        rig.Dispose();
        server.Dispose();
        fixture.Dispose();
    }

    /// <summary>
    /// Starts a load of the names with the effects bundle's download held, so that the stage needing it is fetched
    /// and built first, and steps until that has happened and all that follows from it has run.
    /// </summary>
    private IAssetLoader LoadWithTheEffectsHeld(HeldDownload held, string[] assets, Action done, HeldConfirmer? confirmer = null)
    {
        // Replaces the settings from the constructor. No cache folder is given, so bundles have to
        // come over HTTP, and the held handler is built on rig.Http, whose list still shows the
        // requests.
        AssetManager.Initialize(server.AssetRoot, new AssetSettings { CryptoKey = rig.Settings.CryptoKey, HttpHandler = held });
        AssetSettings.RetryConfirmer = confirmer;
        var loader = AssetManager.GetLoader();
        loader.Add(assets);
        rig.Start(loader.Load(), done);
        var stage = AssetManager.GetAssetBundleManager().GetAssetBundle(BundleOf(Stage));
        // Waiting for the dispatcher to run empty gives a premature hand-over its chance to
        // happen. Otherwise a caller's check for null could pass only because that work was still
        // queued.
        rig.StepUntil(() => stage.IsDone && held.IsHolding && !rig.Host.World.Dispatcher.HasPending);
        Assert.NotNull(stage.AssetBundle);
        return loader;
    }

    /// <summary>
    /// Moves both routines one step per frame and ends when both have finished. The values they
    /// yield are dropped, so they must be routines that can simply be stepped again in the next
    /// frame.
    /// </summary>
    private static System.Collections.IEnumerator Both(System.Collections.IEnumerator a, System.Collections.IEnumerator b)
    {
        var aRunning = true;
        var bRunning = true;
        while (aRunning || bRunning)
        {
            // The && keeps a finished routine from being stepped again while the other is still
            // running.
            aRunning = aRunning && Step(a);
            bRunning = bRunning && Step(b);
            yield return null;
        }
    }

    private static bool Step(System.Collections.IEnumerator routine) => routine.MoveNext();
}
