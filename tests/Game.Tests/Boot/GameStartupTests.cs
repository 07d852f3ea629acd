/*
 * Checks what GameStartup.Start puts into a fresh world and what GameStartup.Connect adds once
 * server addresses are known. The base class is told not to compose the world, because each test
 * that needs a composed one calls Start itself, and a second Start in the same world throws.
 * Settings come from LocalSettings, with the device folders under a temporary root. The tests then
 * read the world's registry, the scene manager and the static managers, and step the host where a
 * result arrives a frame later.
 */
using BattleHarness.Stubs;
using Boot;
using Common;
using Data;
using Engine;
using Engine.Device;
using Engine.Scenes;
using Engine.Services;
using Engine.Store;
using Navigation;
using Orvik.OrvikIAP;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.Utility;
using Orvik.WebAPI;
using TestSupport;
using Title;

namespace Game.Tests.Boot;

public sealed class GameStartupTests : WorldTest
{
    private readonly string root = Directory.CreateTempSubdirectory("game-startup-").FullName;

    public GameStartupTests()
        : base(composed: false)
    {
    }

    /// <summary>
    /// Builds new settings on each use, so a test that compares instances must keep the one Start
    /// returns.
    /// </summary>
    private GameSettings Settings => WithStoreKey(string.Empty);

    private GameSettings WithStoreKey(string storeKey) => LocalSettings.Under(root, storeKey);

    [Fact]
    public void The_composition_root_registers_the_loading_screen_and_every_screen_the_rigs_stand_in_for()
    {
        GameStartup.Start(Settings);

        Assert.True(SceneManager.IsRegistered(SceneRoutes.LoadSceneName));
        // The scene name is passed as the message, so a failure tells which screen is not
        // registered.
        Assert.All(StubScenes.Screens, screen => Assert.True(SceneManager.IsRegistered(screen.Scene), screen.Scene));
    }

    [Fact]
    public void The_composition_root_registers_the_settings_and_folders_and_installs_every_hook()
    {
        var settings = GameStartup.Start(Settings);

        var registry = World.Current.Registry;
        // The registry must hold the very instance that Start returned, not an equal one.
        Assert.Same(settings, registry.Get<GameSettings>());
        Assert.Equal(System.IO.Path.Combine(root, "cache"), registry.Get<DeviceFolders>().TemporaryCachePath);
        Assert.Equal(System.IO.Path.Combine(root, "cache"), MasterDataManager.TemporaryCachePath);
        // Start alone contacts nothing: the web resources have no server path and the web API is
        // not initialised until Connect is called.
        Assert.Null(Orvik.WebResourcesManagement.WebResourcesManager.ServerPath);
        Assert.False(WebAPIController.IsInitialized);
        Assert.Null(SoundManager.Current);
        Assert.False(registry.Contains<DesktopStore>());
        Assert.All(new[] { BootScene.SceneName, TitleScene.SceneName, global::Load.LoadScene.SceneName, MypageSceneContext.SceneName, BattleSceneContext.SceneName, TutorialSceneContext.SceneName }, scene => Assert.True(SceneManager.IsRegistered(scene), scene));

        // Start registers the common scene but does not load it. Taking an input lock before then
        // throws, and the message names the missing module.
        Assert.Contains("CommonModule", Assert.Throws<InvalidOperationException>(InputLockSource.TakeNotCover).Message);
        Assert.True(SceneManager.IsRegistered(CommonModule.SceneName));
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        // The scene needs a frame after the load before the lock can be taken.
        Host.Step();
        var lockToken = InputLockSource.TakeNotCover();
        // Input is off exactly as long as the token is held, so a token that is never disposed
        // would leave the game without input.
        Assert.False(EventSystemEnabled());
        lockToken.Dispose();
        Assert.True(EventSystemEnabled());

        // IsType asks for the exact delegate type and then calls it. The operation must not be
        // done at once but only after the next frame.
        var release = Assert.IsType<Func<AsyncOperation>>(UnusedAssetRelease.Handler)();
        Assert.False(release.IsDone);
        Host.Step();
        Assert.True(release.IsDone);

        // The icon path is looked up through the skill table, so the row has to exist before the
        // path is asked for.
        Data.Master.SkillBaseMaster.Manager.Add(new Data.Master.SkillBaseMaster { SkillID = 101001, ImageID = "101001" });
        Assert.Equal("SkillCard/101001_Icon.png", Orvik.AssetManagement.AssetPathGetting.GetSkillIcon(101001));
    }

    [Fact]
    public void A_composed_world_has_the_store_of_its_key_and_schedules_on_pause_the_notices_the_options_switch_on()
    {
        GameStartup.Start(WithStoreKey("store-key"));
        var registry = World.Current.Registry;
        var preferences = registry.Get<Preferences>();
        // Only the stamina notice is switched on. The treasure date set below is also in the
        // future, yet it must give no notice, which shows that the option decides and not the date
        // alone.
        preferences.SetInt(UtilityOption.PushStaminaKey, 1);
        PlayerData.Manager.Add(new PlayerData { RecoveryTime = (int)DateTimeOffset.UtcNow.AddMinutes(30).ToUnixTimeSeconds() });
        NotificationManager.SetTreasureUnlockDate(DateTime.Now.AddHours(2).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        NotificationManager.Initialize(new GameObject("Boot").AddComponent<NotificationManagerConfig>());

        // The recovery time, the treasure date and the initialisation must all be in place by now,
        // because the pause is what schedules the notices.
        Host.RaisePause(true);

        Assert.True(registry.Contains<DesktopStore>() && registry.Contains<IAPStoreController>());
        // Preferences and the service log must lie under the test's root, so that a run does not
        // touch the files of a real installation.
        Assert.StartsWith(root, preferences.FilePath, StringComparison.Ordinal);
        Assert.Equal([NotificationManager.LocalPushMessages.StaminaRecovery], DeviceServices.LocalNotices.Outstanding.Select(notice => notice.Message));
        Assert.StartsWith(root, DeviceServices.Log.FilePath, StringComparison.Ordinal);
    }

    [Fact]
    public void Connecting_points_the_web_API_the_assets_and_the_web_resources_at_the_roots_of_the_server_information()
    {
        GameStartup.Start(Settings);

        // These paths differ from those in the settings, /bundles/android against /assetbundle for
        // instance, so the assertions show that the server's information takes precedence.
        GameStartup.Connect(new ServerRoots("http://127.0.0.1:9/api", "http://127.0.0.1:9/bundles/android", "http://127.0.0.1:9/pages"));

        Assert.True(WebAPIController.IsInitialized);
        Assert.Equal("http://127.0.0.1:9/bundles/android", Orvik.AssetManagement.AssetManager.GetAssetBundleManager().ServerPath);
        Assert.Equal("http://127.0.0.1:9/pages", Orvik.WebResourcesManagement.WebResourcesManager.ServerPath);
    }

    [Fact]
    public void Every_module_of_the_game_is_in_the_composition_once()
    {
        // Takes the concrete module types from the startup's own assembly. Sorting both lists
        // makes the order irrelevant, while a missing or repeated module still fails.
        var modules = typeof(GameStartup).Assembly.GetTypes()
            .Where(type => typeof(IGameModule).IsAssignableFrom(type) && !type.IsInterface)
            .Select(type => type.FullName)
            .Order(StringComparer.Ordinal);

        Assert.Equal(modules, GameStartup.Modules.Select(module => module.GetType().FullName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_world_is_composed_once()
    {
        GameStartup.Start(Settings);

        // The second Start fails on the settings, which are already registered.
        Assert.Contains("GameSettings", Assert.Throws<InvalidOperationException>(() => GameStartup.Start(Settings)).Message);
    }

    private static bool EventSystemEnabled() => Engine.UI.EventSystem.Current.Enabled;

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        // Deleted last, after the world that keeps its files there has been torn down.
        TestFolders.Delete(root);
    }
}
