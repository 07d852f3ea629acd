using Common;
using Data;
using Engine;
using Engine.Device;
using Engine.Services;
using Engine.Store;
using MyPage;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Utility;

namespace Boot;

/// <summary>
/// The composition root of the game: in a running world it registers the settings, the services of every module
/// (<see cref="GameComposition"/>), the device folders, the device preferences, the desktop store, the service
/// log and notice facts of the phone's services and the web API's HTTP client factory, registers every module's
/// scenes, points the master-data cache at the temporary-cache folder and installs every
/// framework hook (the common UI's input lock, the release of unused assets, the asset path table's master lookups).
/// The App's launcher calls it once its window stands, and so do tests that start the game; each world is composed
/// afresh.
/// </summary>
public static class GameStartup
{
    /// <summary>Composes the running world with <paramref name="settings"/>; the world must not be composed yet.</summary>
    public static GameSettings Start(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var registry = World.Current.Registry;
        registry.Add(settings);
        GameComposition.AddServices(registry);
        var folders = registry.Add(settings.DataRoot is { } root
            ? DeviceFolders.UnderRoot(root)
            : DeviceFolders.FromEnvironment(GameSettings.ApplicationName));
        registry.Add(new Preferences(folders.PersistentDataPath, [DeviceId.Key, TitleSceneContext.PlayerIdKey]));
        MasterDataManager.TemporaryCachePath = folders.TemporaryCachePath;
        // The phone's services stand in as recorders writing to one local log.
        registry.Add(new ServiceLog(folders.PersistentDataPath));
        registry.Add<ILocalNoticeFacts>(new PlayerNoticeFacts());
        if (settings.StoreKey.Length > 0)
        {
            // Reads nothing until the first store operation initialises it.
            Orvik.OrvikServices.AddStore(registry, new DesktopStore(folders.PersistentDataPath, settings.StoreKey, new Shop.StorePurchaseDialog()));
        }
        if (settings.GameServerRoot is { } server)
        {
            registry.Add(Orvik.OrvikIAP.NetworkReachability.ToServer(server));
        }
        // The boot connects it to the roots of the server information.
        registry.Add(new Orvik.WebAPI.WebRequestClientFactory());
        // Built while the title and the sign-in run, so the first warm start of the master data is not slowed by it.
        _ = MasterFormatterRegistration.PrepareInBackground();
        GameComposition.RegisterScenes(GameComposition.Modules);
        // The module installs the same lock when it wakes; until then a lock names the missing module.
        InputLockSource.NotCover = CommonModule.UiLockNotCover;
        AssetPathSources.Install();
        // Nothing is loaded from bundles yet, so the release only lets the next frame begin.
        UnusedAssetRelease.Handler = UnusedAssetRelease.NextFrame;
        return settings;
    }
}
