/*
 * Tests the holder that keeps the menu pictures' bundles loaded, with a server that builds the art
 * and a rig that steps the engine. Initialize starts the loads, and the tests step frames until
 * AllLoaded finds each listed bundle in the bundle manager. The holder and the master tables are
 * reached through static members, so the constructor fills the tables with known rows before a
 * test runs and Dispose empties them again.
 */
using Common;
using Data.Master;
using Orvik.AssetManagement;
using StandIn.Tests.Support;

namespace StandIn.Tests.Assets;

public sealed class PersistentAssetHolderTests : IDisposable
{
    private readonly StandInHost server = StandInHost.Start(buildAssets: true);
    private readonly AssetRig rig;

    public PersistentAssetHolderTests()
    {
        // The rig takes its key from the running server, so it is created here: a field
        // initialiser cannot read another instance field.
        rig = new AssetRig(server.AssetKey);
        rig.Initialize(server.AssetRoot);
        // Two fighters in the same costume share its medium portrait's bundle; the tables hold nothing else.
        CharacterStatusMaster.Manager.Clear();
        CharacterCostumeMaster.Manager.Clear();
        CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = 100001, InitCostumeID = 1000011 });
        CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = 100002, InitCostumeID = 1000011 });
        CharacterCostumeMaster.Manager.Add(new CharacterCostumeMaster { CostumeID = 1000011, CharacterID = 100001, Spine = "vorn" });
    }

    /// <summary>
    /// Manifest requests are left out, so the number can be compared directly with the number of
    /// bundles.
    /// </summary>
    private int BundleRequests => rig.Http.Started.Count(file => file != AssetSettings.SingleManifestFileName);

    [Fact]
    public void The_menu_pictures_of_every_fighter_are_held_once_each_however_often_it_is_initialised()
    {
        PersistentAssetHolder.Initialize();
        PersistentAssetHolder.Initialize();
        var holder = PersistentAssetHolder.GetInstance();
        rig.StepUntil(() => holder.Tokens.Count == 13 && AllLoaded());
        // Five more frames give a surplus request from the second Initialize time to start before
        // the requests are counted.
        rig.Host.Step(5);

        // Fourteen pictures need only thirteen bundles, because both fighters resolve to the one
        // portrait of "vorn".
        Assert.Equal(14, PersistentAssetHolder.ListPersistentAssets().Count());
        Assert.Equal(13, BundleRequests);
        var portrait = AssetManager.GetAssetBundleManager().GetAssetBundle(AssetManager.GetAssetBundleName(AssetPathGetting.GetCharacterTextureMedium("vorn")));
        // Two fighters use the portrait and Initialize ran twice, yet the holder must have taken a
        // single reference.
        Assert.Equal(1, portrait.RefCount);
        Assert.NotNull(portrait.AssetBundle);
        Assert.Equal(PersistentAssetHolder.ObjectName, holder.GameObject.Name);
    }

    [Fact]
    public void Destroying_the_holder_returns_its_bundles_and_the_next_holder_loads_them_again()
    {
        PersistentAssetHolder.Initialize();
        rig.StepUntil(AllLoaded);
        var first = PersistentAssetHolder.GetInstance();
        // The bundle object is fetched before the holder goes, so that its disposal can be
        // observed on this same object.
        var icon = AssetManager.GetAssetBundleManager().GetAssetBundle(AssetManager.GetAssetBundleName(AssetPathGetting.GetCharacterIcon(100001)));

        PersistentAssetHolder.DestroyObject();
        // The engine gets one frame to carry out the destruction before the bundle is examined.
        rig.Host.Step();
        Assert.True(icon.IsDisposed);

        PersistentAssetHolder.Initialize();
        rig.StepUntil(AllLoaded);
        Assert.NotSame(first, PersistentAssetHolder.GetInstance());
        Assert.Equal(13, PersistentAssetHolder.GetInstance().Tokens.Count);
        // The old object stays disposed; looking up its name must now give a live one.
        Assert.False(AssetManager.GetAssetBundleManager().GetAssetBundle(icon.AssetBundleName).IsDisposed);
    }

    public void Dispose()
    {
        CharacterStatusMaster.Manager.Clear();
        CharacterCostumeMaster.Manager.Clear();
        rig.Dispose();
        server.Dispose();
    }

    private static bool AllLoaded()
    {
        var bundles = AssetManager.GetAssetBundleManager();
        // The pattern fails both for a null entry and for one whose AssetBundle is still null, so
        // either counts as not loaded yet. The shared portrait is simply checked twice.
        return PersistentAssetHolder.ListPersistentAssets().Select(AssetManager.GetAssetBundleName)
            .All(name => bundles.GetAssetBundle(name) is { AssetBundle: not null });
    }
}
