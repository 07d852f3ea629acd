/*
 * Tests how the asset manager behaves when a load goes wrong: a server that is down, a network
 * switched off, a wrong key, and bundles that depend on each other in a circle. Each test sets up
 * its own AssetRig and steps frames until the load ends or a retry question is waiting.
 * HeldConfirmer keeps that question open, so the test can change the surroundings before it
 * answers. The bundles come from a fixture folder packed for each test and deleted in Dispose.
 */
using Engine.Drawing;
using Orvik.AssetManagement;
using StandIn.Tests.Support;
using TestSupport;
using static StandIn.Tests.Assets.AssetFixture;

namespace StandIn.Tests.Assets;

public sealed class AssetFaultTests : IDisposable
{
    private readonly AssetFixture fixture = new(StandInHost.ConfiguredAssetKey());

    [Fact]
    public void A_retry_once_the_server_is_up_again_loads_the_bundles()
    {
        using var rig = new AssetRig(StandInHost.ConfiguredAssetKey());
        // Keeps a port number on which nothing answers yet. The same reservation is given to the
        // server later, so it comes up at the address the rig was initialized with.
        using var stopped = new ReservedPort();
        rig.Initialize($"http://127.0.0.1:{stopped.Port}{AssetEndpoint}");
        var confirmer = new HeldConfirmer();
        AssetSettings.RetryConfirmer = confirmer;
        var loader = AssetManager.GetLoader();
        loader.Add([GashaA, Icon]);
        var done = false;
        rig.Start(loader.Load(), () => done = true);
        rig.StepUntil(() => confirmer.Asked == 1);

        // The server has to be up before the answer is given; otherwise the retry would fail as
        // well and ask a second time.
        using var server = StandInHost.Start(reserved: stopped, assetFolder: fixture.Folder, buildAssets: false);
        confirmer.Answer(retry: true);
        rig.StepUntil(() => done);

        Assert.Equal(1, confirmer.Asked);
        Assert.NotNull(loader.Get<Sprite>(GashaA));
        Assert.NotNull(loader.Get<Sprite>(Icon));
        Assert.Null(loader.Error);
        loader.Dispose();
    }

    [Fact]
    public void Bundles_that_need_each_other_load_whether_both_are_asked_for_or_one()
    {
        // Stage and effects each list the other as a dependency. A loader that waited for one to
        // finish before starting the other would never end, and the rig's time limit would turn
        // that into a failure.
        using var circular = new AssetFixture(StandInHost.ConfiguredAssetKey(), effectsNeedTheStage: true);
        using var server = StandInHost.Start(assetFolder: circular.Folder, buildAssets: false);
        using var rig = new AssetRig(StandInHost.ConfiguredAssetKey());
        rig.Initialize(server.AssetRoot);

        using var both = rig.Load(Stage, Effect);
        using var one = rig.Load(Effect);

        Assert.Null(both.Error);
        Assert.NotNull(both.Get(Stage));
        Assert.NotNull(both.Get(Effect));
        Assert.Null(one.Error);
        // The first loader still holds the bundle, so the second must receive the same asset
        // object, not another copy.
        Assert.Same(both.Get(Effect), one.Get(Effect));
    }

    [Fact]
    public void Without_a_confirmer_a_failed_load_ends_with_the_download_failure()
    {
        using var rig = new AssetRig(StandInHost.ConfiguredAssetKey());
        using var reserved = new ReservedPort();
        rig.Initialize($"http://127.0.0.1:{reserved.Port}{AssetEndpoint}");

        using var loader = rig.Load(GashaA);

        // Only the start of the message is compared, as the port differs between runs. The text
        // must match letter for letter, spelling included.
        Assert.StartsWith("[AssetBundleLoader] Downloand failed from: ", loader.Error?.Message, StringComparison.Ordinal);
        Assert.Null(loader.Get(GashaA));
    }

    [Fact]
    public void With_the_network_off_nothing_is_sent_and_the_load_fails_with_the_unreachable_message()
    {
        // The server is running and could answer, so the failure can only come from the
        // reachability setting.
        using var server = StandInHost.Start(assetFolder: fixture.Folder, buildAssets: false);
        using var offline = new AssetRig(StandInHost.ConfiguredAssetKey(), new AssetSettings { IsNetworkReachable = _ => false });
        offline.Initialize(server.AssetRoot);

        using var loader = offline.Load(GashaA);

        Assert.Equal("[AssetBundleLoader] Downloand failed because Network not reachable", loader.Error?.Message);
        // Not even the manifest is requested.
        Assert.Empty(offline.Http.Started);
    }

    [Fact]
    public void A_declined_retry_ends_the_load_with_its_error_and_a_wrong_key_builds_nothing()
    {
        using var server = StandInHost.Start(assetFolder: fixture.Folder, buildAssets: false);
        // The server delivers its files as usual, but they were packed with another key, so the
        // load already fails at the manifest.
        using var wrongKey = new AssetRig("another-key-of-thirty-two-bytes!"u8.ToArray());
        var confirmer = new HeldConfirmer();
        AssetSettings.RetryConfirmer = confirmer;
        wrongKey.Initialize(server.AssetRoot);
        using var loader = AssetManager.GetLoader();
        loader.Add(GashaA);
        var done = false;
        wrongKey.Start(loader.Load(), () => done = true);

        wrongKey.StepUntil(() => confirmer.Asked == 1);
        confirmer.Answer(retry: false);
        wrongKey.StepUntil(() => done);

        Assert.Equal("Load SingleManifest something error", loader.Error?.Message);
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Within this class the bare name AssetEndpoint means this property, so the type has to be
    /// written with its namespace.
    /// </summary>
    private static string AssetEndpoint => StandIn.Assets.AssetEndpoint.Root;
}
