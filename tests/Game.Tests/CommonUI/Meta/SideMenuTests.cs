/*
 * Clicks the shortcuts of the side menu and checks where they lead. The theory registers the
 * scenes, installs the shop server stub, loads player data and a loader where the target needs
 * them, and then steps the driver until the target scene is loaded. On the way it notes whether
 * the loading screen appeared. The last test checks that the customise shortcut leaves the current
 * screen in place.
 */
using BattleHarness.Stubs;
using CommonUI;
using Engine;
using Engine.Scenes;
using Menu;
using Navigation;
using Orvik.SceneManagement;
using TestSupport;

namespace Game.Tests.CommonUI.Meta;

public sealed class SideMenuTests : MetaViewTest
{
    // The menu's option window reads the device's preferences.
    public SideMenuTests() => AddDevicePreferences();

    /// <summary>
    /// The columns are the button's object name in the prefab, the scene it leads to, and whether
    /// the loading screen is passed on the way.
    /// </summary>
    public static TheoryData<string, string, bool> Buttons => new()
    {
        { "Home", MypageSceneContext.SceneName, true },
        { "Shop", ShopSceneContext.SceneName, false },
        { "Gasha", GashaSceneContext.SceneName, false },
        { "Friend", FriendSceneContext.SceneName, true },
        { "Menu", MenuSceneContext.SceneName, false },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_shortcut_reaches_its_screen_directly_or_through_the_loading_screen(string button, string scene, bool throughLoading)
    {
        MenuScene.RegisterScene();
        FriendScene.FriendScene.RegisterScene();
        StubScenes.Register();
        ClosedShopServer.Install();
        if (scene is ShopSceneContext.SceneName or GashaSceneContext.SceneName or FriendSceneContext.SceneName)
        {
            // The shop's, the lobby's and the friends screen's preloads ask for the signed-in player.
            MetaWorld.Load();
        }
        var cache = Directory.CreateTempSubdirectory("side-menu-");
        if (scene is GashaSceneContext.SceneName or FriendSceneContext.SceneName)
        {
            // The lobby and the friends screen take a loader even for empty lists.
            GameWorld.RefusedAssets(cache.FullName);
        }
        var menu = Place<SideMenu>(SideMenu.PrefabFile);
        Step();
        // Gathered with |= while stepping, because the loading screen may be gone again by the
        // time the target scene is loaded.
        var sawLoading = false;

        Driver.Click(menu.GameObject.Transform.Find(button)!.GameObject);
        ClosedShopServer.StepUntil(Driver, () =>
        {
            sawLoading |= SceneManager.IsLoaded(SceneRoutes.LoadSceneName);
            return SceneManager.IsLoaded(scene);
        });

        // Deleted ahead of the asserts, so that a failed assert does not leave the folder behind.
        TestFolders.Delete(cache);
        Assert.Equal(throughLoading, sawLoading);
        // The canvas belongs to the scene the menu was placed in, so its absence shows that the
        // old screen was unloaded.
        Assert.Null(GameObject.Find("TestScreenCanvas"));
        var root = GameObject.Find(scene)!;
        switch (scene)
        {
            case ShopSceneContext.SceneName:
                // The shop has several windows; the side menu must ask for the koban one, while
                // the stamina window asks for the goods.
                Assert.Equal(ShopSceneContext.KobanWindow, Context<ShopSceneContext>(root).OpenWindowType);
                break;
            case MenuSceneContext.SceneName:
                var menuScene = root.GetComponent<MenuScene>()!;
                Assert.True(menuScene.Context is { IsRelease: true, IsSceneActive: true });
                Assert.True(menuScene.IsShown);
                break;
        }
    }

    [Fact]
    public void The_customise_shortcut_stays_on_the_screen()
    {
        StubScenes.Register();
        var menu = Place<SideMenu>(SideMenu.PrefabFile);
        Step();

        Driver.Click(menu.GameObject.Transform.Find("Customize")!.GameObject);
        // Ten steps give a wrongly started scene change time to show itself before the asserts.
        Step(10);

        Assert.NotNull(GameObject.Find("TestScreenCanvas"));
        Assert.All(StubScenes.Screens, s => Assert.False(SceneManager.IsLoaded(s.Scene)));
    }

    /// <summary>
    /// Works only for stubbed scenes, whose root object carries an IStubScene. The menu scene is
    /// the real one and is read through its own component instead.
    /// </summary>
    private static T Context<T>(GameObject root)
        where T : class, ISceneContext
        => (T)root.GetComponent<IStubScene>()!.Context!;
}
