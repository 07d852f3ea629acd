namespace Battle.Interface;

/// <summary>The battle's sound effects by sound id; the sound manager's effect player serves it.</summary>
public interface IBattleSound
{
    void PlaySE(string soundID);
}
