using Common.Talk;
using Engine;
using Engine.Audio;
using Navigation;
using Orvik.Sound;

namespace EventTalk;

/// <summary>
/// The ten sound commands of a talk: music, a looping ambient sound, one-shot and counted loop effects, their volumes
/// and timed fades. Fades and stop timers are entries of its own list, advanced once a frame by the scene, so the end
/// road can wait until they have run out. Times are milliseconds, volumes percent.
/// </summary>
public sealed partial class EventTalkSounds
{
    /// <summary>The end road's music fade, in milliseconds.</summary>
    public const float ConstFadePutCnt = 500f;

    private readonly List<SoundVal> soundFadeList = [];

    public EventTalkSceneContext? Context { get; private set; }

    public EventTalkScene? Scene { get; private set; }

    /// <summary>The talk's music volume, the target of music fade-ins.</summary>
    public float TalkBGMVolume { get; private set; } = 1f;

    /// <summary>The talk's ambient volume, the target of ambient and loop fade-ins.</summary>
    public float TalkEnvSEVolume { get; private set; } = 1f;

    public IReadOnlyList<SoundVal> SoundValList => soundFadeList;

    public void Initialize(EventTalkSceneContext context, EventTalkScene scene)
    {
        Context = context;
        Scene = scene;
        TalkBGMVolume = 1f;
        TalkEnvSEVolume = 1f;
    }

    /// <summary>Registers the sound commands on the talk's dispatcher.</summary>
    public void Register(TalkCommandDispatcher dispatcher)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        dispatcher.Register(TalkCommandType.PlayBgm, PlayBGM);
        dispatcher.Register(TalkCommandType.StopBgm, StopBGM);
        dispatcher.Register(TalkCommandType.SetBgmVolume, SetBgmVolume);
        dispatcher.Register(TalkCommandType.PlayEnvSe, PlayEnvSE);
        dispatcher.Register(TalkCommandType.StopEnvSe, StopEnvSE);
        dispatcher.Register(TalkCommandType.SetEnvSeVolume, SetEnvSeVolume);
        dispatcher.Register(TalkCommandType.PlayShotSe, PlaySE);
        dispatcher.Register(TalkCommandType.PlayLoopSe, PlaySE);
        dispatcher.Register(TalkCommandType.StopLoopSe, StopLoopSe);
        dispatcher.Register(TalkCommandType.SetSeVolume, SetSeVolume);
    }

    public void PlayBGM(TalkData data)
    {
        var id = EventTalkUtil.GetOptionsString(data, 0);
        var fadeMs = EventTalkUtil.GetOptionsInt(data, 1) ?? 0;
        if (string.IsNullOrEmpty(id) || fadeMs < 0 || Sound is not { } sound)
        {
            return;
        }
        sound.BGMPlayer.Play(id);
        if (MusicChannel(id) is { } channel)
        {
            SetAddSoundList(new SoundVal(channel, 0f, TalkBGMVolume, fadeMs, false), true);
        }
    }

    /// <summary>With a fade-out time, fades the music of the latest <see cref="TalkCommandType.PlayBgm"/>; otherwise stops the music at once.</summary>
    public void StopBGM(TalkData? data)
    {
        var fadeMs = EventTalkUtil.GetOptionsInt(data, 0) ?? 0;
        if (fadeMs > 0)
        {
            FadeLatest(TalkCommandType.PlayBgm, MusicChannel, 0f, fadeMs);
        }
        else
        {
            Sound?.BGMPlayer.Stop();
        }
    }

    public void SetBgmVolume(TalkData data)
    {
        TalkBGMVolume = (EventTalkUtil.GetOptionsInt(data, 0) ?? 0) / 100f;
        FadeLatest(TalkCommandType.PlayBgm, MusicChannel, TalkBGMVolume, EventTalkUtil.GetOptionsInt(data, 1) ?? 0);
    }

    public void PlayEnvSE(TalkData data)
    {
        var id = EventTalkUtil.GetOptionsString(data, 0);
        var fadeMs = EventTalkUtil.GetOptionsInt(data, 1) ?? 0;
        if (string.IsNullOrEmpty(id) || fadeMs < 0 || PlaySE(id) is not { } channel)
        {
            return;
        }
        channel.SetLoop(true);
        SetAddSoundList(new SoundVal(channel, 0f, TalkEnvSEVolume, fadeMs, false), true);
    }

    public void StopEnvSE(TalkData data)
    {
        var fadeMs = EventTalkUtil.GetOptionsInt(data, 0) ?? 0;
        if (fadeMs < 1)
        {
            WalkBack(TalkCommandType.PlayEnvSe, EffectsChannel)?.Stop();
            return;
        }
        FadeLatest(TalkCommandType.PlayEnvSe, EffectsChannel, 0f, fadeMs);
    }

    public void SetEnvSeVolume(TalkData data)
    {
        TalkEnvSEVolume = (EventTalkUtil.GetOptionsInt(data, 0) ?? 0) / 100f;
        FadeLatest(TalkCommandType.PlayEnvSe, EffectsChannel, TalkEnvSEVolume, EventTalkUtil.GetOptionsInt(data, 1) ?? 0);
    }

    /// <summary>A one-shot at the given volume, or, for <see cref="TalkCommandType.PlayLoopSe"/>, a loop that fades in and stops after its count.</summary>
    public void PlaySE(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var id = EventTalkUtil.GetOptionsString(data, 0);
        if (string.IsNullOrEmpty(id) || PlaySE(id) is not { } channel)
        {
            return;
        }
        channel.SetVolume((EventTalkUtil.GetOptionsInt(data, 1) ?? 0) / 100f);
        if (data.Command != TalkCommandType.PlayLoopSe)
        {
            return;
        }
        channel.SetLoop(true);
        SetAddSoundList(new SoundVal(channel, 0f, TalkEnvSEVolume, EventTalkUtil.GetOptionsInt(data, 2) ?? 0, false), true);
        var count = EventTalkUtil.GetOptionsInt(data, 3) ?? 1;
        if (count != -1)
        {
            var clipLength = channel.Source.Clip?.Length ?? 0f;
            SetAddSoundList(new SoundVal(channel, 1f, 1f, count * clipLength * 1000f, true), false);
        }
    }

    /// <summary>Fades out or stops the latest loop of the same sound.</summary>
    public void StopLoopSe(TalkData data)
    {
        var name = EventTalkUtil.GetSEId(EventTalkUtil.GetOptionsString(data, 0), true);
        var fadeMs = EventTalkUtil.GetOptionsInt(data, 1) ?? 0;
        var channel = WalkBack(line => line.Command == TalkCommandType.PlayLoopSe
            && string.Equals(EventTalkUtil.GetSEId(EventTalkUtil.GetOptionsString(line, 0), true), name, StringComparison.Ordinal), EffectsChannel);
        if (channel is null)
        {
            return;
        }
        if (fadeMs > 0)
        {
            SetAddSoundList(new SoundVal(channel, channel.GetVolume(), 0f, fadeMs, false), true);
        }
        else
        {
            channel.Stop();
        }
    }

    /// <summary>Fades the latest one-shot or loop that still sounds; the id option is not read.</summary>
    public void SetSeVolume(TalkData data)
    {
        var volume = (EventTalkUtil.GetOptionsInt(data, 1) ?? 0) / 100f;
        var channel = WalkBack(line => line.Command is TalkCommandType.PlayShotSe or TalkCommandType.PlayLoopSe, EffectsChannel);
        if (channel is not null)
        {
            SetAddSoundList(new SoundVal(channel, channel.GetVolume(), volume, EventTalkUtil.GetOptionsInt(data, 2) ?? 0, false), true);
        }
    }

    /// <summary>
    /// Plays a sound effect on the channel named after its clip, or the next one: a fighter's sound from the talk's own
    /// loader, any other by its sound id. The channel it plays on, or none.
    /// </summary>
    public SoundChannel? PlaySE(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (Sound is not { } sound)
        {
            return null;
        }
        if (EventTalkUtil.IsContainCharactorName(id))
        {
            if (FighterSound(id) is { } clip)
            {
                sound.SEPlayer.PlayOne(clip);
            }
        }
        else
        {
            sound.SEPlayer.PlayOne(id);
        }
        return EffectsChannel(id);
    }

    /// <summary>The end road's fade: the music of the latest <see cref="TalkCommandType.PlayBgm"/> to silence in half a second; false when none sounds.</summary>
    public bool FadeOutBGM() => FadeLatest(TalkCommandType.PlayBgm, MusicChannel, 0f, ConstFadePutCnt);

    /// <summary>Stops every effect channel, dropping their fades and stop timers, so nothing is left to wait for but the music.</summary>
    public void StopSE()
    {
        soundFadeList.RemoveAll(entry => entry.Channel is SoundChannel);
        Sound?.SEPlayer.Stop();
    }

    /// <summary>A routine that ends in the first frame with no fade or timer left.</summary>
    public System.Collections.IEnumerator SoundEventEndWait()
    {
        while (soundFadeList.Count > 0)
        {
            yield return null;
        }
    }

    /// <summary>One frame of every entry, the last first; a finished entry stops its channel when it was a stop timer.</summary>
    public void SoundUpdate()
    {
        for (var i = soundFadeList.Count - 1; i >= 0; i--)
        {
            var entry = soundFadeList[i];
            if (!entry.Update(Time.DeltaTime))
            {
                continue;
            }
            if (entry.EndStop)
            {
                entry.Channel?.Stop();
            }
            soundFadeList.RemoveAt(i);
        }
    }

    /// <summary>Appends the entry, first finishing the channel's earlier ones where they stand when asked.</summary>
    public void SetAddSoundList(SoundVal entry, bool finishEarlier)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (finishEarlier)
        {
            SetSoundUpdateLast(entry.Channel);
        }
        soundFadeList.Add(entry);
    }

    /// <summary>
    /// Finishes every entry of the channel where it stands, so a new fade starts from the volume they reached. A stop
    /// timer finished this way no longer stops its channel: a loop played again, or faded out, goes on sounding.
    /// </summary>
    public void SetSoundUpdateLast(ISoundChannel? channel)
    {
        for (var i = soundFadeList.Count - 1; i >= 0; i--)
        {
            if (soundFadeList[i].Channel == channel)
            {
                soundFadeList[i].FinishEarly();
            }
        }
    }

    /// <summary>The fighter's sound the talk loaded; none for an id that is no plain name (the reader listed nothing for it).</summary>
    private AudioClip? FighterSound(string id)
    {
        try
        {
            return Context?.Assets?.Get<AudioClip>(Orvik.AssetManagement.AssetPathGetting.GetBattleSound(id));
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static SoundManagerComponent? Sound => SoundManager.Current is { IsDestroyed: false } sound ? sound : null;

    private static ISoundChannel? MusicChannel(string id) =>
        Sound?.BGMPlayer is { CurrentId: { } current } player
        && string.Equals(EventTalkUtil.GetBGMId(current, true), EventTalkUtil.GetBGMId(id, true), StringComparison.Ordinal) ? player : null;

    private static SoundChannel? EffectsChannel(string id) => Sound?.SEPlayer.GetChannel(EventTalkUtil.GetSEId(id, true))?.FirstOrDefault();

    /// <summary>Fades the channel of the latest command of that kind whose sound still has one; false when none has.</summary>
    private bool FadeLatest<T>(TalkCommandType command, Func<string, T?> channelOf, float target, float durationMs) where T : class, ISoundChannel
    {
        if (WalkBack(command, channelOf) is not { } channel)
        {
            return false;
        }
        SetAddSoundList(new SoundVal(channel, channel.GetVolume(), target, durationMs, false), true);
        return true;
    }

    private T? WalkBack<T>(TalkCommandType command, Func<string, T?> channelOf) where T : class =>
        WalkBack(line => line.Command == command, channelOf);

    /// <summary>From the current command back to the first, the channel of the first matching line whose sound has one.</summary>
    private T? WalkBack<T>(Func<TalkData, bool> matches, Func<string, T?> channelOf) where T : class
    {
        var commands = Context?.TalkDataList ?? [];
        for (var i = Math.Min(Scene?.TalkCount ?? -1, commands.Count - 1); i >= 0; i--)
        {
            if (matches(commands[i]) && EventTalkUtil.GetOptionsString(commands[i], 0) is { Length: > 0 } id && channelOf(id) is { } channel)
            {
                return channel;
            }
        }
        return null;
    }
}
