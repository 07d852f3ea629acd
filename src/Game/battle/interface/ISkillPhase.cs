namespace Battle.Interface;

/// <summary>A special move and its clash; the controller chooses the next phase from its outcome.</summary>
public interface ISkillPhase
{
    /// <summary>The side whose turn it is played its card first.</summary>
    bool IsAttackTurnCharacterFirst { get; }

    /// <summary>The clash was not a draw and the side whose turn it is won it.</summary>
    bool IsAttackTurnCharacterWin();
}
