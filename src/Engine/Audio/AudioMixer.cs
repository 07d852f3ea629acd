namespace Engine.Audio;

/// <summary>
/// The world's playing sources. Once a frame, after everything else, every playing source advances by the frame's
/// real seconds (not in the frame it was started): a source past its clip's end wraps when it loops and stops
/// otherwise. The output (the device, or silence) follows.
/// </summary>
internal sealed class AudioMixer : IDisposable
{
    // Frame lengths add up to a clip's length only within rounding.
    private const double Epsilon = 1e-6;

    private readonly List<AudioSource> playing = [];
    private readonly GameClock clock;
    private IAudioOutput output = new SilentAudioOutput();
    private float masterVolume = 1f;

    public AudioMixer(GameClock clock) => this.clock = clock;

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            output.SetMasterVolume(masterVolume);
        }
    }

    public int PlayingCount => playing.Count;

    public int DecodedCount => output.DecodedCount;

    public bool IsDeviceOpen => output is not SilentAudioOutput;

    /// <summary>Replaces the output (the window host gives the device's); the old one is disposed.</summary>
    public void UseOutput(IAudioOutput device)
    {
        foreach (var source in playing)
        {
            output.Stop(source);
        }
        output.Dispose();
        output = device;
        output.SetMasterVolume(masterVolume);
        foreach (var source in playing)
        {
            output.Start(source, source.Volume);
        }
    }

    public void Play(AudioSource source)
    {
        if (source.IsPlaying)
        {
            output.Stop(source);
        }
        else
        {
            playing.Add(source);
        }
        source.IsPlaying = true;
        source.Position = 0;
        source.StartedFrame = clock.FrameCount;
        output.Start(source, source.Volume);
    }

    public void Stop(AudioSource source)
    {
        if (!source.IsPlaying)
        {
            return;
        }
        playing.Remove(source);
        source.IsPlaying = false;
        source.Position = 0;
        output.Stop(source);
    }

    public void SetVolume(AudioSource source) => output.SetVolume(source, source.Volume);

    public void Release(AudioSource source)
    {
        Stop(source);
        output.Release(source);
    }

    public void Unload(AudioClip clip)
    {
        foreach (var source in playing.ToArray())
        {
            if (source.Clip == clip)
            {
                Stop(source);
            }
        }
        output.Unload(clip);
    }

    public void Update(double seconds)
    {
        // From the end, so a source that stops (and leaves the list) never makes the loop skip another.
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var source = playing[i];
            if (source.StartedFrame == clock.FrameCount)
            {
                continue;
            }
            var length = (double)(source.Clip?.Length ?? 0f);
            source.Position += seconds;
            if (source.Position < length - Epsilon)
            {
                continue;
            }
            if (source.Loop && length > Epsilon)
            {
                while (source.Position >= length - Epsilon)
                {
                    source.Position -= length;
                }
                source.Position = Math.Max(0.0, source.Position);
                output.Wrap(source);
            }
            else
            {
                Stop(source);
            }
        }
        output.Update();
    }

    public void Dispose()
    {
        playing.Clear();
        output.Dispose();
    }
}
