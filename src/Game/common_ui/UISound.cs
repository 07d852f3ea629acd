using Orvik.Sound;

namespace Common;

/// <summary>The common views' button sounds, once the sound manager runs (screens and tests without sound stay silent).</summary>
public static class UISound
{
    public static void Play(string id)
    {
        if (SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.SEPlayer.Play(id);
        }
    }

    /// <summary>Plays the effect, restarting it when it is already playing.</summary>
    public static void PlayOne(string id)
    {
        if (SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.SEPlayer.PlayOne(id);
        }
    }
}
