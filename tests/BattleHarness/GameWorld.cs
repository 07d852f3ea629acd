using Boot;
using Engine;
using Engine.Hosting;
using Orvik.AssetManagement;
using Orvik.WebResourcesManagement;

namespace BattleHarness;

/// <summary>
/// The world of a test, a benchmark or a rig, composed as the game composes its own (<see cref="GameStartup"/>):
/// the framework's, the master data's and every module's services. A test registers the scenes of the modules it
/// opens, and sets up here the clients it needs, over a test's server or a fake: its own sound clips, a page server,
/// a root nothing answers on.
/// </summary>
public static class GameWorld
{
    /// <summary>A root on the discard port of this machine: every connection to it is refused.</summary>
    public const string RefusedRoot = "http://127.0.0.1:9";

    /// <summary>A headless world with every service of the game; no scene is registered yet.</summary>
    public static HeadlessHost Start(WorldOptions? options = null)
    {
        var host = new HeadlessHost(options);
        GameStartup.AddServices(host.World.Registry);
        return host;
    }

    /// <summary>The web resources under <paramref name="root"/>, fetched through <paramref name="pages"/> when the test serves them itself.</summary>
    public static void Pages(string root, HttpMessageHandler? pages = null) => WebResourcesManager.Initialize(root, pages);

    /// <summary>Web resources whose server refuses every connection.</summary>
    public static void RefusedPages() => Pages(RefusedRoot + "/static");

    /// <summary>An asset manager whose server refuses every connection, with its cache under <paramref name="cacheFolder"/>.</summary>
    public static void RefusedAssets(string cacheFolder) =>
        AssetManager.Initialize(RefusedRoot + "/assetbundle", new AssetSettings { CryptoKey = new byte[32], TemporaryCachePath = cacheFolder });

    /// <summary>
    /// The content clients as the boot connects them, to a test's server: the asset manager over the bundles under
    /// <paramref name="assetRoot"/>, the web resources under <paramref name="pagesRoot"/> and the sound manager over
    /// the bundles' clips.
    /// </summary>
    public static void Content(string assetRoot, AssetSettings assets, string pagesRoot, HttpMessageHandler? pages = null)
    {
        AssetManager.Initialize(assetRoot, assets);
        Pages(pagesRoot, pages);
        GameStartup.StartSound();
    }
}
