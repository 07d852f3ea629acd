using Battle.Interface;
using Orvik.Sound;

namespace Battle.Stage;

/// <summary>The battle's music and sounds through the sound manager's players.</summary>
public sealed class SoundManagerBattleMusic : IBattleMusic, IBattleSound
{
    public void Play(string soundID) => SoundManager.BGMPlayer.Play(soundID);

    public void Stop() => SoundManager.BGMPlayer.Stop();

    public void PlaySE(string soundID) => SoundManager.SEPlayer.Play(soundID);
}
