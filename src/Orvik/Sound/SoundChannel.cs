using Engine;
using Engine.Audio;

namespace Orvik.Sound;

/// <summary>
/// One audio source with its own volume factor (<see cref="Volume"/> × <see cref="MasterVolume"/> is what sounds), an
/// optional linear fade on scaled game time, and the handle of the sound it plays. The source sits on an object of its
/// own, named after the clip it last played, and keeps that name after the sound has ended.
/// </summary>
public sealed class SoundChannel : ISoundChannel, IDisposable
{
    public const string NoSoundName = "no sound";

    private SoundHandle? handle;

    /// <summary>A channel whose object stands under <paramref name="holder"/> and goes with it, whatever screen asked for it.</summary>
    public SoundChannel(Transform holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        var source = new GameObject(NoSoundName);
        source.Transform.SetParent(holder, worldPositionStays: false);
        Source = source.AddComponent<AudioSource>();
    }

    public AudioSource Source { get; }

    /// <summary>The owning player's volume.</summary>
    public float MasterVolume { get; private set; } = 0.5f;

    /// <summary>The channel's own factor: fades and callers' <see cref="SetVolume"/>.</summary>
    public float Volume { get; private set; } = 1f;

    public VolumeFadeClass? VolumeFadeData { get; set; }

    /// <summary>The name of the source's object: the last clip played, or <see cref="NoSoundName"/>.</summary>
    public string Name => Source.GameObject.Name;

    internal bool IsDisposed => Source.IsDestroyed;

    internal SoundHandle? Handle => handle;

    /// <summary>Plays <paramref name="clip"/> from its start, ending what played before; with no clip, plays nothing.</summary>
    /// <exception cref="InvalidOperationException">The channel's source has been destroyed.</exception>
    public SoundHandle Play(AudioClip? clip)
    {
        if (IsDisposed)
        {
            throw new InvalidOperationException("this channel has been disposed of.");
        }
        Stop();
        if (clip is null)
        {
            Source.GameObject.Name = NoSoundName;
        }
        else
        {
            Source.GameObject.Name = clip.Name;
            Source.Clip = clip;
            Volume = 1f;
            UpdateVolume();
            Source.Play();
        }
        handle = new SoundHandle(this);
        return handle;
    }

    public void Stop()
    {
        if (IsDisposed)
        {
            return;
        }
        VolumeFadeData = null;
        if (handle is not { IsPlaying: true } playing)
        {
            return;
        }
        Source.Stop();
        playing.IsPlaying = false;
        handle = null;
        try
        {
            playing.RaiseStop();
        }
        finally
        {
            playing.Dispose();
        }
    }

    public void SetLoop(bool loop) => Source.Loop = loop;

    public void SetVolume(float volume)
    {
        Volume = volume;
        UpdateVolume();
    }

    public void SetMasterVolume(float volume)
    {
        MasterVolume = volume;
        UpdateVolume();
    }

    public void UpdateVolume() => Source.Volume = Volume * MasterVolume;

    public float GetVolume() => Volume;

    public bool IsNowPlay() => handle is { IsPlaying: true };

    public bool IsNowFade() => VolumeFadeData is { } fade && fade.IsNowFade();

    public void StopFadeOut() => StopFadeOut(VolumeFadeClass.ConstFadeBGMCount);

    /// <summary>Fades to silence over <paramref name="seconds"/> of game time, then stops; a running fade now ends in silence.</summary>
    public void StopFadeOut(float seconds)
    {
        if (!IsNowPlay())
        {
            Stop();
        }
        else if (VolumeFadeData is { } fade)
        {
            fade.NextClip = null;
        }
        else
        {
            VolumeFadeData = new VolumeFadeClass(Volume, 0f, seconds, null);
        }
    }

    /// <summary>Music change: plays <paramref name="clip"/> at once when silent, else after fading the current piece out in 0.5 s.</summary>
    public void PlayBGMPreFade(AudioClip clip)
    {
        if (!IsNowPlay())
        {
            Play(clip);
        }
        else if (Name == clip.Name)
        {
            Volume = 1f;
            UpdateVolume();
        }
        else if (VolumeFadeData is { } fade)
        {
            fade.NextClip = clip;
        }
        else
        {
            VolumeFadeData = new VolumeFadeClass(Volume, 0f, VolumeFadeClass.ConstFadeBGMCount, clip);
        }
    }

    /// <summary>Once a frame: notices a clip that came to its end and runs the fade.</summary>
    public void Update()
    {
        if (IsDisposed)
        {
            return;
        }
        if (handle is { IsPlaying: true } && !Source.IsPlaying)
        {
            Stop();
        }
        if (VolumeFadeData is not { } fade)
        {
            return;
        }
        fade.FadeUpdate();
        Volume = fade.NowVolume();
        UpdateVolume();
        if (fade.IsNowFade())
        {
            return;
        }
        VolumeFadeData = null;
        if (fade.NextClip is { } next)
        {
            Play(next);
        }
        else if (fade.IsStatusFadeOut())
        {
            Stop();
        }
    }

    public void Dispose()
    {
        if (!IsDisposed)
        {
            // Silent at once; the object goes at the end of the frame.
            Source.Stop();
            GameObject.Destroy(Source.GameObject);
        }
        handle?.Dispose();
        handle = null;
    }

    /// <summary>A running linear volume fade.</summary>
    public sealed class VolumeFadeClass
    {
        public const float ConstFadeBGMCount = 0.5f;

        // Frame lengths add up to a fade's length only within rounding.
        private const float Epsilon = 1e-5f;

        public VolumeFadeClass(float startVolume, float afterVolume, float fadeCountMax = ConstFadeBGMCount, AudioClip? nextClip = null)
        {
            StartVolume = startVolume;
            AfterVolume = afterVolume;
            FadeCountMax = fadeCountMax;
            NextClip = nextClip;
        }

        /// <summary>Played when the fade ends.</summary>
        public AudioClip? NextClip { get; set; }

        /// <summary>Seconds of game time elapsed.</summary>
        public float FadeCount { get; private set; }

        public float FadeCountMax { get; }

        public float StartVolume { get; }

        public float AfterVolume { get; }

        public void FadeUpdate() => FadeCount += Time.DeltaTime;

        public float NowVolume() =>
            IsNowFade() ? StartVolume + FadeCount * (AfterVolume - StartVolume) / FadeCountMax : AfterVolume;

        public bool IsNowFade() => FadeCount < FadeCountMax - Epsilon;

        public bool IsStatusFadeOut() => AfterVolume <= 0f;
    }
}
