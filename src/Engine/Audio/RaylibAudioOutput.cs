/*
 * Keeps one voice per source in a shared table: Start finds or creates the voice, while Wrap, Stop
 * and SetVolume act on it and do nothing for a source without one. CreateVoice picks between a
 * music stream with native memory of its own and an alias of a sound cached per clip. An alias
 * shares the cached sound's samples, so voices have to be freed before the sound they came from.
 * Instances come from Open, which opens the device first; Dispose closes it last.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Audio;

/// <summary>
/// The audio device through Raylib. An effect clip is decoded once into a sound that every source plays through an
/// alias of its own, so one clip can overlap itself; a streamed clip gets a music stream per source, fed once a frame.
/// A decoded sound is kept while its clip is reachable (<see cref="DeviceCopies{TOwner, TCopy}"/>) and freed at the
/// first frame after the clip was collected or unloaded.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    /// <summary>
    /// Raylib takes the file type as a C string, so the closing zero byte is part of the value.
    /// </summary>
    private static readonly byte[] wavType = ".wav\0"u8.ToArray();

    /// <summary>
    /// A null value records a clip that could not be decoded, so later starts neither decode it
    /// again nor repeat the warning.
    /// </summary>
    private readonly DeviceCopies<AudioClip, Sound?> sounds = new();
    private readonly ReleaseTrim trim = new();
    /// <summary>
    /// A voice stays here after Stop, so that the next Start can reuse it; Release, Unload and
    /// Dispose take it out.
    /// </summary>
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);

    private RaylibAudioOutput()
    {
    }

    public int DecodedCount => sounds.Count + voices.Values.Count(static voice => voice.IsMusic);

    /// <summary>Opens the default audio device; without one, says so once and gives a silent output.</summary>
    public static IAudioOutput Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            Log.Info("[Audio] Playing through the default audio device.");
            return new RaylibAudioOutput();
        }
        Log.Warning("[Audio] No audio device could be opened: the game runs silent.");
        return new SilentAudioOutput();
    }

    public void Start(AudioSource source, float volume)
    {
        var clip = source.Clip!;
        // The source must have a clip here. If its clip was exchanged since the last start, the
        // voice still belongs to the old one and is freed before a new one is made.
        if (voices.TryGetValue(source, out var voice) && voice.Clip != clip)
        {
            Release(source);
            voice = null;
        }
        voice ??= CreateVoice(clip);
        if (voice is null)
        {
            return;
        }
        voices[source] = voice;
        if (voice.IsMusic)
        {
            // Music is a struct and the property hands out a copy, so the loop flag is set on a
            // local that is then written back.
            var music = voice.Music;
            music.Looping = source.Loop;
            voice.Music = music;
            Raylib.SetMusicVolume(voice.Music, volume);
            // Stopping rewinds the stream, so a source restarted in the middle of its clip begins
            // at the start again.
            Raylib.StopMusicStream(voice.Music);
            Raylib.PlayMusicStream(voice.Music);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, volume);
            Raylib.PlaySound(voice.Sound);
        }
    }

    public void Wrap(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice))
        {
            return;
        }
        // A sound does not loop by itself and is played again at each wrap. A stream with Looping
        // set goes round on its own, so it is started only if it has stopped.
        if (!voice.IsMusic)
        {
            Raylib.PlaySound(voice.Sound);
        }
        else if (!Raylib.IsMusicStreamPlaying(voice.Music))
        {
            Raylib.PlayMusicStream(voice.Music);
        }
    }

    public void Stop(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice))
        {
            return;
        }
        if (voice.IsMusic)
        {
            Raylib.StopMusicStream(voice.Music);
        }
        else
        {
            Raylib.StopSound(voice.Sound);
        }
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (!voices.TryGetValue(source, out var voice))
        {
            return;
        }
        if (voice.IsMusic)
        {
            Raylib.SetMusicVolume(voice.Music, volume);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, volume);
        }
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    public void Release(AudioSource source)
    {
        if (voices.Remove(source, out var voice))
        {
            Free(voice);
        }
    }

    public void Unload(AudioClip clip)
    {
        // Walks a copy of the table because entries are removed on the way. The aliases go first,
        // as they use the samples of the sound unloaded below.
        foreach (var (source, voice) in voices.ToArray())
        {
            if (voice.Clip == clip)
            {
                voices.Remove(source);
                Free(voice);
            }
        }
        if (sounds.Remove(clip, out var sound))
        {
            UnloadSound(sound);
        }
    }

    public void Update()
    {
        trim.AfterSweep(sounds.Sweep(UnloadSound));
        foreach (var voice in voices.Values)
        {
            if (voice.IsMusic)
            {
                Raylib.UpdateMusicStream(voice.Music);
            }
        }
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values)
        {
            Free(voice);
        }
        voices.Clear();
        sounds.Clear(UnloadSound);
        Raylib.CloseAudioDevice();
    }

    private Voice? CreateVoice(AudioClip clip)
    {
        if (clip.Streamed)
        {
            // The stream decodes from this memory while it plays, so it lives as long as the stream.
            var memory = (byte*)NativeMemory.Alloc((nuint)clip.Data.Length);
            clip.Data.CopyTo(new Span<byte>(memory, clip.Data.Length));
            Music music;
            fixed (byte* type = wavType)
            {
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, memory, clip.Data.Length);
            }
            if (!Raylib.IsMusicValid(music))
            {
                // No voice will own this memory, so Free would not reach it.
                NativeMemory.Free(memory);
                Log.Warning($"[Audio] The clip '{clip.Name}' could not be streamed.");
                return null;
            }
            return new Voice(clip) { Music = music, Memory = memory, IsMusic = true };
        }
        if (!sounds.TryGet(clip, out var sound))
        {
            sound = LoadSound(clip);
            sounds.Add(clip, sound);
        }
        return sound is { } loaded ? new Voice(clip) { Sound = Raylib.LoadSoundAlias(loaded) } : null;
    }

    private static Sound? LoadSound(AudioClip clip)
    {
        Wave wave;
        // The arrays are pinned only for this call: the wave receives decoded samples of its own
        // and does not refer to the clip's bytes afterwards.
        fixed (byte* type = wavType)
        fixed (byte* data = clip.Data)
        {
            wave = Raylib.LoadWaveFromMemory((sbyte*)type, data, clip.Data.Length);
        }
        if (!Raylib.IsWaveValid(wave))
        {
            Log.Warning($"[Audio] The clip '{clip.Name}' could not be decoded.");
            return null;
        }
        var sound = Raylib.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples by now, so the wave can go.
        Raylib.UnloadWave(wave);
        return sound;
    }

    private static void UnloadSound(Sound? sound)
    {
        if (sound is { } loaded)
        {
            Raylib.UnloadSound(loaded);
        }
    }

    private static void Free(Voice voice)
    {
        if (voice.IsMusic)
        {
            // The stream reads from the memory, so it is unloaded before the memory is freed.
            Raylib.UnloadMusicStream(voice.Music);
            NativeMemory.Free(voice.Memory);
        }
        else
        {
            Raylib.UnloadSoundAlias(voice.Sound);
        }
    }

    private sealed class Voice(AudioClip clip)
    {
        /// <summary>
        /// This strong reference keeps the clip reachable, and with it the cached sound whose
        /// samples the alias plays.
        /// </summary>
        public AudioClip Clip { get; } = clip;

        /// <summary>
        /// Decides which members count: Music and Memory when true, Sound when false.
        /// </summary>
        public bool IsMusic { get; init; }

        public Sound Sound { get; init; }

        public Music Music { get; set; }

        public byte* Memory { get; init; }
    }
}
