using Battle.Interface;
using Orvik.Sound;

namespace Battle.Stage;

/// <summary>The battle's music through the sound manager's music player.</summary>
public sealed class SoundManagerBattleMusic : IBattleMusic
{
    public void Play(string soundID) => SoundManager.BGMPlayer.Play(soundID);

    public void Stop() => SoundManager.BGMPlayer.Stop();
}
