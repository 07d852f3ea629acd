using Engine;

namespace Orvik.SceneManagement;

/// <summary>
/// The release of every asset that is no longer referenced, which a single-mode scene change waits for after it has
/// unloaded the old scenes. The asset manager installs its release as <see cref="Handler"/>; until one is installed
/// the step only lets the next frame begin.
/// </summary>
public static class UnusedAssetRelease
{
    /// <summary>Starts a release and returns the operation to wait for.</summary>
    public static Func<AsyncOperation>? Handler { get; set; }

    internal static AsyncOperation Start() => Handler?.Invoke() ?? new NextFrameOperation();
}
