/*
 * Exercises the static AssetManager set-up and the loaders it hands out, without starting a load.
 * Each test calls Initialize first, since the loaders, the bundle manager and the live scene
 * object come from that shared state, and a later Initialize replaces the bundle manager.
 */
using Orvik.AssetManagement;

namespace Orvik.Tests.Assets;

public sealed class AssetLoaderTests : AssetTest
{
    [Fact]
    public void Names_are_added_once_empty_ones_ignored_and_unloading_only_shrinks_the_request()
    {
        AssetManager.Initialize("http://127.0.0.1:9/assets", Settings);
        using var loader = AssetManager.GetLoader();

        loader.Add("Gasha/a.png");
        loader.Add(["Gasha/a.png", "Gasha/b.png", "", null]);
        loader.Add((string?)null);
        loader.UnLoad("Gasha/b.png");
        loader.UnLoad(null);

        // The repeated a counts once, the empty and null names not at all, and unloading b leaves
        // 1 requested and 0 loaded.
        Assert.Equal((1, 0), (loader.GetTotalAssetCount(), loader.GetLoadedAssetCount()));
        Assert.Null(loader.Get("Gasha/a.png"));
        Assert.Null(loader.Error);
    }

    [Fact]
    public void Every_loader_is_independent_and_a_second_set_up_disposes_the_first_bundle_manager()
    {
        AssetManager.Initialize("http://127.0.0.1:9/assets", Settings);
        var first = AssetManager.GetAssetBundleManager();
        var bundle = first.GetAssetBundle("x.bundle");
        Assert.NotSame(AssetManager.GetLoader(), AssetManager.GetLoader());

        // Null settings must still give a working set-up: the new manager takes its manifest
        // address from the new root and has a filter.
        AssetManager.Initialize("http://127.0.0.1:9/other", null);

        Assert.True(bundle.IsDisposed);
        Assert.NotSame(first, AssetManager.GetAssetBundleManager());
        Assert.Equal("http://127.0.0.1:9/other/SingleManifest.bundle", AssetManager.GetAssetBundleManager().GetAssetBundleManifestUrl());
        Assert.NotNull(AssetManager.GetAssetBundleManager().Filter);
    }

    [Fact]
    public void The_live_manager_is_one_object_kept_across_scene_changes()
    {
        AssetManager.Initialize("http://127.0.0.1:9/assets", Settings);
        var manager = Engine.GameObject.Find(AssetManager.ObjectName);

        var second = new Engine.GameObject("Another").AddComponent<AssetManager>();
        // The step lets the world finish destroying the second component; the first one's server
        // root must still be in use afterwards.
        Host.Step();

        Assert.NotNull(manager);
        Assert.Equal("DontDestroyOnLoad", manager.Scene?.Name);
        Assert.True(second.IsDestroyed);
        Assert.Equal("http://127.0.0.1:9/assets/kAFQmDzST7DWlj99KOF_cg", AssetManager.GetAssetBundleManager().GetAssetBundleUrl("abc"));
    }
}
