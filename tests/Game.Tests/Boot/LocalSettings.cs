using Boot;

namespace Game.Tests.Boot;

/// <summary>Settings that name a game server where none answers, with the device folders under a folder of the test.</summary>
internal static class LocalSettings
{
    public static GameSettings Under(string root, string storeKey = "", string crashReportKey = "", string attributionToken = "") => new()
    {
        StoreKey = storeKey,
        GameServerRoot = new Uri("http://127.0.0.1:9"),
        AssetRoot = new Uri("http://127.0.0.1:9/assetbundle"),
        WebResourcesRoot = new Uri("http://127.0.0.1:9/static"),
        HashKey = "key",
        AssetKey = new byte[32],
        DataRoot = root,
        CrashReportAppKey = crashReportKey,
        AttributionAppToken = attributionToken,
    };
}
