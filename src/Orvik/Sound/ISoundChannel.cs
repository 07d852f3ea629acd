using Engine.Audio;

namespace Orvik.Sound;

/// <summary>One sounding piece of audio: the music player or one sound-effect channel.</summary>
public interface ISoundChannel
{
    AudioSource Source { get; }

    /// <summary>The channel's own volume factor, multiplied with its player's volume.</summary>
    void SetVolume(float volume);

    /// <summary>The channel's own volume factor, as <see cref="SetVolume"/> last set it.</summary>
    float GetVolume();

    void Stop();
}
