using Orvik.Sound;

namespace Common;

/// <summary>The common views' sounds, once the sound manager runs (screens and tests without sound stay silent).</summary>
public static class UISound
{
    /// <summary>Plays the effect on the next channel, after stopping <paramref name="stop"/> when one is named.</summary>
    public static void Play(string id, string? stop = null)
    {
        if (SoundManager.Current is not { IsDestroyed: false } sound)
        {
            return;
        }
        if (stop is not null)
        {
            sound.SEPlayer.Stop(stop);
        }
        sound.SEPlayer.Play(id);
    }

    /// <summary>Plays the effect, restarting it when it is already playing.</summary>
    public static void PlayOne(string id)
    {
        if (SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.SEPlayer.PlayOne(id);
        }
    }

    /// <summary>Stops the effect wherever it plays.</summary>
    public static void Stop(string id)
    {
        if (SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.SEPlayer.Stop(id);
        }
    }
}
