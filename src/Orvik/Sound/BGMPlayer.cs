using System.Collections;
using Engine;
using Engine.Audio;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using R3;

namespace Orvik.Sound;

/// <summary>
/// Plays one looping piece of music at a time. Music is prepared first (<see cref="Ready"/>, in a screen's preload:
/// it fades out what plays and loads the named clips, built in else downloaded), then played by id. What sounds is
/// <see cref="Volume"/> (the player's, from the options) × the fade volume (<see cref="SetVolume"/>).
/// </summary>
public sealed class BGMPlayer : ISoundChannel, IDisposable
{
    public const string ObjectName = "BGMPlayer";

    private const float FadeOutSeconds = 0.5f;

    private readonly SoundManagerComponent manager;
    private readonly CompositeDisposable disposables = [];
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private IDisposable? fadeoutToken;
    private float masterVolume = 1f;
    private float sourceVolume = 1f;
    private string? currentPlayingBgmId;
    private ISoundClipLoader? assets;

    public BGMPlayer(SoundManagerComponent manager)
    {
        this.manager = manager;
        var holder = new GameObject(ObjectName);
        holder.Transform.SetParent(manager.Transform, worldPositionStays: false);
        Source = holder.AddComponent<AudioSource>();
        Source.Loop = true;
        Source.Enabled = false;
    }

    public AudioSource Source { get; }

    /// <summary>The player's volume; not clamped (the source clamps what sounds).</summary>
    public float Volume
    {
        get => masterVolume;
        set
        {
            masterVolume = value;
            Source.Volume = sourceVolume * value;
        }
    }

    /// <summary>The id of the music set on the source, or null.</summary>
    public string? CurrentId => currentPlayingBgmId;

    /// <summary>Sets the fade volume.</summary>
    public void SetVolume(float volume)
    {
        sourceVolume = volume;
        Source.Volume = masterVolume * volume;
    }

    public float GetVolume() => sourceVolume;

    /// <summary>The player itself as a channel when <paramref name="id"/> is the music set on it; else null.</summary>
    public ISoundChannel[]? GetChannel(string id) => id == currentPlayingBgmId ? [this] : null;

    /// <summary>
    /// A routine that prepares <paramref name="ids"/>: nothing when all are prepared; otherwise the music fades out, the
    /// earlier preparation is forgotten, and the clips are taken built in, else downloaded (none when neither has it).
    /// </summary>
    public IEnumerator Ready(IEnumerable<string> ids)
    {
        var wanted = ids.ToArray();
        if (wanted.All(clips.ContainsKey))
        {
            yield break;
        }
        StopFadeOut();
        while (IsNowFade())
        {
            yield return null;
        }
        if (assets is not null)
        {
            clips.Clear();
            assets.Dispose();
            assets = null;
        }
        foreach (var id in wanted)
        {
            if (manager.LoadBuiltIn(id) is { } builtIn)
            {
                clips[id] = builtIn;
            }
        }
        var loader = manager.Clips.GetLoader();
        assets = loader;
        var missing = wanted.Where(id => !clips.ContainsKey(id)).Distinct(StringComparer.Ordinal).ToArray();
        foreach (var id in missing)
        {
            loader.Add(MusicAssetName(id));
        }
        yield return loader.Load();
        foreach (var id in missing)
        {
            clips[id] = loader.Get(MusicAssetName(id));
        }
    }

    /// <summary>Plays prepared music from its start, looping; the music already playing only gets its fade volume back.</summary>
    public void Play(string id)
    {
        if (id == currentPlayingBgmId)
        {
            SetVolume(1f);
            return;
        }
        Stop();
        if (!clips.TryGetValue(id, out var clip))
        {
            Log.Error($"BGMPlayer.Play({id}) required to call after Ready().");
            return;
        }
        currentPlayingBgmId = id;
        SetVolume(1f);
        Source.Clip = clip;
        Source.Enabled = true;
    }

    /// <summary>Silence at once; a running fade-out is dropped.</summary>
    public void Stop()
    {
        if (fadeoutToken is { } fade)
        {
            disposables.Remove(fadeoutToken);
            fadeoutToken = null;
            fade.Dispose();
        }
        currentPlayingBgmId = null;
        Source.Enabled = false;
    }

    /// <summary>Fades the music to silence over 0.5 s of real time, then stops it; nothing when silent or fading already.</summary>
    public void StopFadeOut()
    {
        if (fadeoutToken is not null || currentPlayingBgmId is null || !Source.Enabled)
        {
            return;
        }
        var start = sourceVolume;
        var elapsed = 0.0;
        var startFrame = Time.FrameCount;
        fadeoutToken = Observable.EveryUpdate().Subscribe(_ =>
        {
            if (Time.FrameCount == startFrame)
            {
                return;
            }
            elapsed += Time.UnscaledDeltaTime;
            if (elapsed < FadeOutSeconds - 1e-6)
            {
                SetVolume(start * (float)(1.0 - elapsed / FadeOutSeconds));
            }
            else
            {
                Stop();
            }
        });
        disposables.Add(fadeoutToken);
    }

    public bool IsNowFade() => fadeoutToken is not null;

    /// <summary>A routine that forgets and releases all prepared music, then waits for the release of unused assets.</summary>
    public IEnumerator Clear()
    {
        var clip = Source.Clip;
        Source.Clip = null;
        clips.Clear();
        assets?.Dispose();
        assets = null;
        clip?.UnloadAudioData();
        yield return UnusedAssetRelease.Start();
    }

    public void Dispose()
    {
        Source.Stop();
        GameObject.Destroy(Source.GameObject);
        clips.Clear();
        assets?.Dispose();
        assets = null;
        fadeoutToken = null;
        disposables.Dispose();
    }

    private static string MusicAssetName(string id) => AssetPathGetting.GetBGM(id);
}
