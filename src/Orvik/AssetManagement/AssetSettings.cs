using Orvik.AssetManagement.Internal;
using Orvik.WebAPI;

namespace Orvik.AssetManagement;

/// <summary>
/// The deployment values of the asset system, handed to <see cref="AssetManager.Initialize"/> by the start-up. The
/// cipher key is configuration (the settings file holds it as 64 hexadecimal digits, the stand-in server's settings
/// the same value); it is never logged. The class-level switches belong to the running world.
/// </summary>
public sealed class AssetSettings
{
    public const string DefaultAssetsRootPath = "Assets/AssetBundle";

    /// <summary>The extension every bundle name and every server file name carries.</summary>
    public const string AssetBundleExtension = ".bundle";

    public const string SingleManifestFileName = "SingleManifest" + AssetBundleExtension;

    /// <summary>The root of every asset path inside the bundles.</summary>
    public string AssetsRootPath { get; init; } = DefaultAssetsRootPath;

    /// <summary>The 32-byte bundle cipher key.</summary>
    public byte[] CryptoKey { get; init; } = [];

    /// <summary>The app's temporary-cache folder; the bundle cache is its folder "cache". Null keeps no cache.</summary>
    public string? TemporaryCachePath { get; init; }

    /// <summary>Whether the network can reach an address; by default any loopback address, and any other while a network interface is up.</summary>
    public Func<Uri, bool>? IsNetworkReachable { get; init; }

    /// <summary>The HTTP handler under the bundle downloads; by default a new socket handler.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>Switches the "[AssetBundleLoader]" log lines on (the default) or off; the boot switches them off.</summary>
    public static bool EnableLog
    {
        get => AssetRuntime.Current.EnableLog;
        set => AssetRuntime.Current.EnableLog = value;
    }

    /// <summary>Asked when a load fails; the boot installs the common retry dialog.</summary>
    public static IRetryConfirmer? RetryConfirmer
    {
        get => AssetRuntime.Current.RetryConfirmer;
        set => AssetRuntime.Current.RetryConfirmer = value;
    }

    /// <summary>A copy of the key, for the cipher to keep.</summary>
    public byte[] GetKey() => [.. CryptoKey];

    public override string ToString() => $"{nameof(AssetSettings)} {{ {nameof(AssetsRootPath)} = {AssetsRootPath} }}";
}
