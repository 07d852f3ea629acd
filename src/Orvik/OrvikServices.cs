using Engine;
using Engine.Store;
using Orvik.AssetManagement;
using Orvik.AssetManagement.Internal;
using Orvik.GameData;
using Orvik.OrvikIAP;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.Utility;
using Orvik.WebAPI;
using Orvik.WebResourcesManagement;

namespace Orvik;

/// <summary>
/// The framework's services of one world, made when the world is composed: the scene controller's entries, the web
/// API client and its response cache, the server clock, the web-resources root, the record tables, the asset
/// manager's runtime and path lookups, the sound manager's slot, the notices' state, the framework hooks and the
/// routines that belong to no screen. The framework's entry points ask the world for them and never make one.
/// </summary>
public static class OrvikServices
{
    /// <summary>Adds every framework service to <paramref name="registry"/>; a world is composed once.</summary>
    public static void AddTo(ServiceRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(new SceneControllerState());
        registry.Add(new UnusedAssetReleaseHook());
        registry.Add(new InputLockHook());
        registry.Add(new MainThreadRoutinesHost());
        registry.Add(new RecordTables());
        DataManager.LocateTables(static () => World.Current.Registry.Get<RecordTables>());
        registry.Add(new WebAPIClientState());
        registry.Add(new ResponseCacheState());
        registry.Add(new ServerClockOffset());
        registry.Add(new WebResourcesState());
        registry.Add(new AssetRuntime());
        registry.Add(new AssetPathLookups());
        registry.Add(new SoundManagerState());
        registry.Add(new NotificationState());
    }

    /// <summary>Adds the desktop store <paramref name="store"/> and the purchase controller that listens to it.</summary>
    public static void AddStore(ServiceRegistry registry, DesktopStore store)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add(store);
        registry.Add(new IAPStoreController(store));
    }
}
