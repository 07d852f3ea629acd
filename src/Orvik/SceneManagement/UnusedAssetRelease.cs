using Engine;

namespace Orvik.SceneManagement;

/// <summary>
/// The release of every asset that is no longer referenced, which a single-mode scene change waits for after it has
/// unloaded the old scenes. Start-up installs the release as <see cref="Handler"/> in the running world (until there
/// is an asset manager, <see cref="NextFrame"/>); a change of scene before then is an error that names the hook.
/// </summary>
public static class UnusedAssetRelease
{
    /// <summary>Starts a release and returns the operation to wait for. The running world's hook.</summary>
    public static Func<AsyncOperation>? Handler
    {
        get => Hook.Handler;
        set => Hook.Handler = value;
    }

    private static UnusedAssetReleaseHook Hook => World.Current.Registry.Get<UnusedAssetReleaseHook>();

    /// <summary>A release with nothing to release: it only lets the next frame begin.</summary>
    public static AsyncOperation NextFrame() => new NextFrameOperation();

    internal static AsyncOperation Start() =>
        (Handler ?? throw new InvalidOperationException(
            $"{nameof(UnusedAssetRelease)}.{nameof(Handler)} is not installed; start-up installs the asset release."))();
}
