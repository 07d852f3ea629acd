namespace Engine.Audio;

/// <summary>No device: nothing sounds, while the mixer keeps every source's state as if it did.</summary>
internal sealed class SilentAudioOutput : IAudioOutput
{
    public int DecodedCount => 0;

    public void Start(AudioSource source, float volume)
    {
    }

    public void Wrap(AudioSource source)
    {
    }

    public void Stop(AudioSource source)
    {
    }

    public void SetVolume(AudioSource source, float volume)
    {
    }

    public void SetMasterVolume(float volume)
    {
    }

    public void Release(AudioSource source)
    {
    }

    public void Unload(AudioClip clip)
    {
    }

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
