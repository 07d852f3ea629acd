using System.Collections;
using Orvik.Sound;

namespace Navigation;

/// <summary>
/// The step every preload takes to ready its screen's sounds. A world without sound (a test host, a headless rival)
/// opens the screen silent: each step skips when the sound manager is missing or gone.
/// </summary>
public static class PreloadSounds
{
    /// <summary>Readies the effects one after another, each its own load; a sound manager gone meanwhile ends it.</summary>
    public static IEnumerator ReadyEach(IEnumerable<string> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        foreach (var id in ids)
        {
            if (!HasSound)
            {
                yield break;
            }
            yield return SoundManager.Ready(id);
        }
    }

    /// <summary>Readies the effects in one batch.</summary>
    public static IEnumerator ReadyAll(IEnumerable<string> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        if (HasSound)
        {
            yield return SoundManager.Ready(ids);
        }
    }

    /// <summary>Readies a piece of music.</summary>
    public static IEnumerator ReadyMusic(string id)
    {
        if (HasSound)
        {
            yield return SoundManager.BGMPlayer.Ready([id]);
        }
    }

    private static bool HasSound => SoundManager.Current is { IsDestroyed: false };
}
