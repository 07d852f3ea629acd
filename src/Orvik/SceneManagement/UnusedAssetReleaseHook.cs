using Engine;

namespace Orvik.SceneManagement;

/// <summary>One world's asset-release hook, behind <see cref="UnusedAssetRelease"/>.</summary>
internal sealed class UnusedAssetReleaseHook
{
    public Func<AsyncOperation>? Handler { get; set; }
}
