namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time. Playback runs on real time (the time scale does not touch it): a clip started in a frame
/// has played <c>n</c> frames' real seconds <c>n</c> frames later; a clip that reaches its end stops, unless
/// <see cref="Loop"/> starts it again. With <see cref="PlayOnAwake"/> (the default), enabling the source plays its
/// clip from the start; disabling it stops it. Without an audio device the source keeps exactly the same state, silently.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
            {
                return;
            }
            Stop();
            clip = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>0 to 1; other values are clamped.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (IsPlaying)
            {
                World.Current.Audio.SetVolume(this);
            }
        }
    }

    /// <summary>Play the clip whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool IsPlaying { get; internal set; }

    /// <summary>Seconds into the clip; 0 when stopped.</summary>
    public float Time => (float)Position;

    internal double Position { get; set; }

    internal int StartedFrame { get; set; }

    /// <summary>Plays the clip from its start (restarting it if it plays); nothing without a clip.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Can not play a disabled audio source on '{Transform.Path}'.");
            return;
        }
        if (clip is null)
        {
            return;
        }
        World.Current.Audio.Play(this);
    }

    public void Stop()
    {
        if (IsPlaying)
        {
            World.Current.Audio.Stop(this);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => World.Current.Audio.Release(this);

    protected override void OnCloned()
    {
        IsPlaying = false;
        Position = 0;
    }
}
