using System.Collections;
using Engine;
using Engine.Audio;
using Orvik.AssetManagement;

namespace Orvik.Sound;

/// <summary>
/// The sound service on an object that survives scene changes: the listener, the music player, the sound-effect player
/// (3 channels), every live effect channel (updated once a frame) and the downloaded effects prepared so far, one
/// loader each, kept for the run. An effect id resolves to the clip built in under the base path, else to the
/// prepared download; nothing is loaded on demand.
/// </summary>
public sealed class SoundManagerComponent : Component, IDisposable
{

    private readonly Dictionary<string, ISoundClipLoader> cache = new(StringComparer.Ordinal);
    private readonly HashSet<SoundChannel> channels = [];
    private readonly List<SoundChannel> absolutelyChannels = [];
    private string basePath = "";
    private ISoundClipSource? clips;
    private BGMPlayer? bgmPlayer;
    private SoundPlayer? sePlayer;
    private bool disposed;

    public BGMPlayer BGMPlayer => bgmPlayer ?? throw NotInitialized();

    public SoundPlayer SEPlayer => sePlayer ?? throw NotInitialized();

    internal IReadOnlyCollection<string> CachedIds => cache.Keys;

    internal IReadOnlyList<SoundChannel> AbsolutelyChannels => absolutelyChannels;

    internal ISoundClipSource Clips => clips ?? throw NotInitialized();

    public void Initialize(string basePath, ISoundClipSource clips)
    {
        ArgumentNullException.ThrowIfNull(basePath);
        ArgumentNullException.ThrowIfNull(clips);
        this.basePath = basePath;
        this.clips = clips;
        GameObject.DontDestroyOnLoad(GameObject);
        if (GetComponent<AudioListener>() is null)
        {
            AddComponent<AudioListener>();
        }
        bgmPlayer = new BGMPlayer(this);
        sePlayer = new SoundPlayer(this, isBGM: false) { MaxChannel = 3 };
    }

    /// <summary>
    /// Prepares the effects of <paramref name="ids"/> not prepared yet in one batch, so a long list (the battle's
    /// sounds) costs one load rather than one after another; a routine can yield the result to wait.
    /// </summary>
    public Coroutine Ready(IEnumerable<string?> ids) => StartCoroutine(ReadyRoutine(ids));

    public IEnumerator ReadyRoutine(IEnumerable<string?> ids)
    {
        ISoundClipLoader? loader = null;
        foreach (var id in ids.ToArray())
        {
            if (string.IsNullOrEmpty(id) || LoadBuiltIn(id) is not null)
            {
                continue;
            }
            var key = id.ToLowerInvariant();
            if (cache.ContainsKey(key))
            {
                continue;
            }
            // Stored before loading, so a second preparation of the same id while this one loads skips it.
            loader ??= Clips.GetLoader();
            cache.Add(key, loader);
            loader.Add(EffectAssetName(key));
        }
        if (loader is not null)
        {
            yield return loader.Load();
        }
    }

    /// <summary>The clip of an effect id: built in (the id as given) first, else the prepared download (the id lower-cased).</summary>
    public AudioClip? LoadClip(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }
        if (LoadBuiltIn(id) is { } builtIn)
        {
            return builtIn;
        }
        var key = id.ToLowerInvariant();
        return cache.TryGetValue(key, out var loader) ? loader.Get(EffectAssetName(key)) : null;
    }

    /// <summary>The clip built in at the base path joined with <paramref name="id"/>, or null.</summary>
    public AudioClip? LoadBuiltIn(string id) => Clips.LoadBuiltIn(basePath.Length == 0 ? id : $"{basePath.TrimEnd('/')}/{id}");

    public void RegisterChannel(SoundChannel channel)
    {
        channels.Add(channel);
        channel.Source.Transform.SetParent(Transform, worldPositionStays: false);
    }

    public void UnregisterChannel(SoundChannel channel) => channels.Remove(channel);

    public void RegisterAbsolutelyChannel(SoundChannel channel)
    {
        absolutelyChannels.Add(channel);
        channel.Source.Transform.SetParent(Transform, worldPositionStays: false);
    }

    public void UnregisterAbsolutelyChannel(SoundChannel channel) => absolutelyChannels.Remove(channel);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        bgmPlayer?.Dispose();
        sePlayer?.Dispose();
        foreach (var loader in cache.Values.Distinct())
        {
            loader.Dispose();
        }
        cache.Clear();
        channels.Clear();
        foreach (var channel in absolutelyChannels)
        {
            channel.Dispose();
        }
        absolutelyChannels.Clear();
        GameObject.Destroy(GameObject);
    }

    protected override void Update()
    {
        foreach (var channel in channels.ToArray())
        {
            channel.Update();
        }
        for (var i = absolutelyChannels.Count - 1; i >= 0; i--)
        {
            if (i < absolutelyChannels.Count)
            {
                absolutelyChannels[i].Update();
            }
        }
    }

    protected override void OnDestroy() => Dispose();

    internal static string EffectAssetName(string lowerCasedId) => AssetPathGetting.GetSE(lowerCasedId);

    private static InvalidOperationException NotInitialized() => new("SoundManager is not initialized.");
}
