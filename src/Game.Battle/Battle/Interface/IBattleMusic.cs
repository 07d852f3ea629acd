namespace Battle.Interface;

/// <summary>The music the battle starts and stops: the stage's track, stopped when the battle ends.</summary>
public interface IBattleMusic
{
    void Play(string soundID);

    void Stop();
}
