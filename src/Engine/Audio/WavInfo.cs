namespace Engine.Audio;

/// <summary>What a WAV file's header says: its layout, its length in frames (one sample of every channel) and its title.</summary>
public readonly record struct WavInfo(int Channels, int Frequency, int BitsPerSample, int Frames, string? Title)
{
    public float LengthSeconds => (float)((double)Frames / Frequency);
}
