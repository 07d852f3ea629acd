namespace Engine.Audio;

/// <summary>
/// Where the mixer's sources sound: the audio device, or nothing. The mixer keeps every source's state (playing,
/// position, loop ends) on the frame clock itself; an output only follows it.
/// </summary>
internal interface IAudioOutput : IDisposable
{
    /// <summary>Starts the source's clip from its beginning at <paramref name="volume"/>.</summary>
    void Start(AudioSource source, float volume);

    /// <summary>A looping source passed its clip's end: starts the clip again, unless the output loops it itself.</summary>
    void Wrap(AudioSource source);

    void Stop(AudioSource source);

    void SetVolume(AudioSource source, float volume);

    void SetMasterVolume(float volume);

    /// <summary>The source is gone: frees what the output holds for it.</summary>
    void Release(AudioSource source);

    /// <summary>Frees the device's copy of a clip.</summary>
    void Unload(AudioClip clip);

    /// <summary>The clips and streams the device holds decoded.</summary>
    int DecodedCount { get; }

    /// <summary>Once a frame: feeds the playing streams.</summary>
    void Update();
}
