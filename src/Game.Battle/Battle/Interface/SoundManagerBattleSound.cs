using Engine.Audio;
using Orvik.Sound;

namespace Battle.Interface;

/// <summary>The battle's sounds on the sound manager's effect player: effects by id in its rotation, voices on channels of their own.</summary>
public sealed class SoundManagerBattleSound : IBattleSound
{
    public static SoundManagerBattleSound Instance { get; } = new();

    public void PlaySE(string soundID) => SoundManager.SEPlayer.Play(soundID);

    public void PlayAbsolutely(AudioClip clip) => SoundManager.SEPlayer.PlayAbsolutely(clip);

    public void PlayAbsolutely(string soundID) => SoundManager.SEPlayer.PlayAbsolutely(soundID);
}
