/*
 * Presses through the cache deletion dialog and checks what is gone and what stays. The bundle and
 * master data folders are filled by hand inside a temporary folder that the manager is pointed at,
 * while the preferences live in the separate folder of MenuTest.
 */
using Common;
using CommonUI;
using Data;
using Engine;
using TestSupport;

namespace Game.Tests.Menu;

public sealed class CacheDeletionTests : MenuTest
{
    private readonly DirectoryInfo cacheFolder = Directory.CreateTempSubdirectory("cache-deletion-");

    [Fact]
    public void The_deletion_removes_the_bundles_and_the_master_data_keeps_the_preferences_and_says_so()
    {
        MasterDataManager.TemporaryCachePath = cacheFolder.FullName;
        GameWorld.RefusedAssets(cacheFolder.FullName);
        var bundles = Directory.CreateDirectory(Path.Combine(cacheFolder.FullName, "cache"));
        File.WriteAllText(Path.Combine(bundles.FullName, "bundle"), "x");
        var master = Directory.CreateDirectory(Path.Combine(cacheFolder.FullName, "data"));
        File.WriteAllText(Path.Combine(master.FullName, "master"), "x");
        // Initialize writes the starting options, and SetCutIn then changes one of them, so both a
        // default and a chosen value must outlive the deletion.
        new UtilityOption(Engine.World.Current.Registry.Get<Engine.Device.Preferences>()).Initialize();
        new UtilityOption(Engine.World.Current.Registry.Get<Engine.Device.Preferences>()).SetCutIn(0);

        DeleteCacheWindow.Open();
        Step(10);
        Dialog().Buttons.Single(button => button.GameObject.GetComponentInChildren<Engine.UI.Text>()!.Content == DialogOpenHelper.YesText).Press();
        Step(10);

        Assert.False(Directory.Exists(master.FullName));
        // The bundle folder itself may remain, as long as it holds no files.
        Assert.Empty(Directory.Exists(bundles.FullName) ? Directory.GetFiles(bundles.FullName) : []);
        Assert.Equal(("", "キャッシュを削除しました"), (Dialog().Title, Dialog().Message));
        Assert.Equal(0, Preferences.GetInt("CutInKey"));
        Assert.Equal(1, Preferences.GetInt("PushInfoKey"));
    }

    /// <summary>
    /// Takes the newest dialog still alive, so after Yes this is the closing message and not the
    /// question.
    /// </summary>
    private static MessageDialog Dialog() =>
        GameObject.Find("CommonModule/Dialogs")!.Transform.Children.Select(child => child.GameObject).Last(child => !child.IsDestroyed).GetComponent<MessageDialog>()!;

    protected override void Release()
    {
        base.Release();
        TestFolders.Delete(cacheFolder);
    }
}
