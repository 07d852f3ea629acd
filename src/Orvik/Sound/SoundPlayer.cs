using Engine;
using Engine.Audio;

namespace Orvik.Sound;

/// <summary>
/// Plays sound effects by sound id or by clip on a fixed pool of channels taken in turn: each new effect takes the next
/// channel, cutting what it played, so at most <see cref="MaxChannel"/> pooled effects sound at once. An effect that
/// must never be cut goes to a one-shot channel outside the pool (<see cref="PlayAbsolutely(string)"/>).
/// </summary>
public sealed class SoundPlayer : IDisposable
{
    public const int MaxChannelLimit = 16;

    private readonly SoundManagerComponent manager;
    private readonly bool isBGM;
    private readonly List<SoundChannel> channels = [];
    private int cursor;
    private int maxChannel = 1;
    private float volume = 0.5f;

    public SoundPlayer(SoundManagerComponent manager, bool isBGM)
    {
        this.manager = manager;
        this.isBGM = isBGM;
        SetupChannels();
    }

    /// <summary>The pool size, 0 to 16.</summary>
    public int MaxChannel
    {
        get => maxChannel;
        set
        {
            maxChannel = Math.Clamp(value, 0, MaxChannelLimit);
            SetupChannels();
        }
    }

    /// <summary>The player's volume, 0 to 1, given to every pooled channel at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            foreach (var channel in channels)
            {
                channel.SetMasterVolume(volume);
            }
        }
    }

    internal IReadOnlyList<SoundChannel> Channels => channels;

    public void Play(string id)
    {
        if (Resolve(id) is { } clip)
        {
            Play(clip);
        }
    }

    /// <summary>Plays the clip on the next channel in turn, cutting whatever it played.</summary>
    public void Play(AudioClip clip)
    {
        if (NextChannel() is not { } channel)
        {
            return;
        }
        channel.SetLoop(false);
        channel.Play(clip);
    }

    public void PlayOne(string id)
    {
        if (Resolve(id) is { } clip)
        {
            PlayOne(clip);
        }
    }

    /// <summary>Restarts the clip on the first channel named after it (the turn does not move), else plays it in turn.</summary>
    public void PlayOne(AudioClip clip)
    {
        foreach (var channel in channels)
        {
            if (channel.Name == clip.Name)
            {
                channel.Play(clip);
                return;
            }
        }
        Play(clip);
    }

    public void PlayAbsolutely(string id)
    {
        if (Resolve(id) is { } clip)
        {
            PlayAbsolutely(clip);
        }
    }

    /// <summary>
    /// Plays the clip on a channel of its own that nothing cuts; the channel goes when the sound ends. The handle is
    /// the one way to stop it early: <see cref="Stop(string)"/> reaches the pooled channels only.
    /// </summary>
    public SoundHandle PlayAbsolutely(AudioClip clip)
    {
        var channel = new SoundChannel(manager.Transform);
        var handle = channel.Play(clip);
        manager.RegisterAbsolutelyChannel(channel);
        channel.Source.Volume = volume;
        handle.OnStop += () =>
        {
            manager.UnregisterAbsolutelyChannel(channel);
            channel.Dispose();
        };
        return handle;
    }

    public void PlayBGMPreFade(string id)
    {
        if (manager.LoadClip(id) is { } clip)
        {
            PlayBGMPreFade(clip);
        }
        else
        {
            Log.Warning($"bgm {id} is null");
        }
    }

    /// <summary>For a music player only: changes the music on the next channel with a 0.5 s fade.</summary>
    public void PlayBGMPreFade(AudioClip clip)
    {
        if (!isBGM)
        {
            Log.Warning("PlayBGM_PreFade()はBGMを管理しているSoundPlayerでのみ使用可能です！");
            return;
        }
        NextChannel()?.PlayBGMPreFade(clip);
    }

    public void Stop()
    {
        foreach (var channel in channels)
        {
            channel.Stop();
        }
    }

    public void Stop(string id)
    {
        foreach (var channel in Named(id))
        {
            channel.Stop();
        }
    }

    public void StopFadeOut()
    {
        foreach (var channel in channels)
        {
            channel.StopFadeOut();
        }
    }

    public void StopFadeOut(string id)
    {
        foreach (var channel in Named(id))
        {
            channel.StopFadeOut();
        }
    }

    public void StopFadeOut(string id, float seconds)
    {
        foreach (var channel in Named(id))
        {
            channel.StopFadeOut(seconds);
        }
    }

    /// <summary>True while a channel named <paramref name="id"/> plays.</summary>
    public bool IsNowPlay(string id) => Named(id).Any(static c => c.IsNowPlay());

    /// <summary>The pooled channels named <paramref name="name"/> (silent ones too), in pool order; null when there is none.</summary>
    public SoundChannel[]? GetChannel(string name)
    {
        var found = Named(name).ToArray();
        return found.Length > 0 ? found : null;
    }

    public bool IsNowFade() => channels.Any(static c => c.IsNowFade());

    public void Dispose()
    {
        foreach (var channel in channels)
        {
            manager.UnregisterChannel(channel);
            channel.Dispose();
        }
        channels.Clear();
    }

    private AudioClip? Resolve(string id)
    {
        var clip = manager.LoadClip(id);
        if (clip is null)
        {
            Log.Warning($"sound {id} is null");
        }
        return clip;
    }

    private SoundChannel? NextChannel()
    {
        if (channels.Count == 0)
        {
            return null;
        }
        var channel = channels[cursor % channels.Count];
        cursor = (cursor % channels.Count) + 1;
        return channel;
    }

    private IEnumerable<SoundChannel> Named(string name) => channels.Where(c => c.Name == name);

    private void SetupChannels()
    {
        while (channels.Count < maxChannel)
        {
            var channel = new SoundChannel(manager.Transform);
            channel.SetLoop(isBGM);
            channel.SetMasterVolume(volume);
            channels.Add(channel);
            manager.RegisterChannel(channel);
        }
        while (channels.Count > maxChannel)
        {
            var surplus = channels[^1];
            manager.UnregisterChannel(surplus);
            surplus.Dispose();
            channels.RemoveAt(channels.Count - 1);
        }
    }
}
