namespace Engine.Audio;

/// <summary>
/// A piece of sound made from a WAV file. Effects are decoded whole by the audio device when first played; a
/// <see cref="Streamed"/> clip (music) is decoded bit by bit while it plays. The clip keeps its file's bytes, so its
/// device copy can be dropped with <see cref="UnloadAudioData"/> and made again on the next play.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, byte[] data, WavInfo info, bool streamed)
    {
        Name = name;
        Data = data;
        Channels = info.Channels;
        Frequency = info.Frequency;
        Samples = info.Frames;
        Length = info.LengthSeconds;
        Streamed = streamed;
        Census.LiveTallies.Current?.Sounds.Add(this);
    }

    /// <summary>The clip's name: the title its file carries, else the name it was made with.</summary>
    public string Name { get; }

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int Frequency { get; }

    /// <summary>Length in frames (one sample of every channel).</summary>
    public int Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>Decoded while it plays rather than all at once (music).</summary>
    public bool Streamed { get; }

    internal byte[] Data { get; }

    /// <summary>A clip of a WAV file, named by the title inside the file, else by <paramref name="fallbackName"/>.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a WAV file that plays, with the reason.</exception>
    public static AudioClip FromWav(byte[] data, string fallbackName, bool streamed = false)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(fallbackName);
        var info = WavFormat.Read(data);
        return new AudioClip(info.Title is { Length: > 0 } title ? title : fallbackName, data, info, streamed);
    }

    /// <summary>A clip of samples in -1…1, interleaved by channel, kept as 16-bit PCM.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency, bool streamed = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        var data = WavFormat.Write(samples, channels, frequency);
        return new AudioClip(name, data, WavFormat.Read(data), streamed);
    }

    /// <summary>Drops the audio device's copy of this clip, stopping the sources that play it.</summary>
    public void UnloadAudioData()
    {
        if (World.IsRunning)
        {
            World.Current.Audio.Unload(this);
        }
    }

    public override string ToString() => Name;
}
