using Battle.Data;
using Engine.UI;

namespace Battle.Interface;

/// <summary>A special move and its clash; the controller chooses the next phase from its outcome.</summary>
public interface ISkillPhase
{
    /// <summary>The player played the first card.</summary>
    bool IsPlayerFirst { get; }

    /// <summary>The player won the clash.</summary>
    bool IsPlayerWin { get; }

    /// <summary>The opening card's clash record.</summary>
    SkillCalcData CalcData { get; }

    /// <summary>The counter card's clash record; its card is none when nobody countered.</summary>
    SkillCalcData CounterCalcData { get; }

    /// <summary>The card that won the clash; none on a draw.</summary>
    CardData? WinSkill { get; }

    /// <summary>A counter card may be played now.</summary>
    bool CanUseSkill { get; }

    /// <summary>Raised when the cut-ins of the played cards are over.</summary>
    UIEvent OnEndCutin { get; }

    /// <summary>Raised when the winning blow ends the round.</summary>
    UIEvent OnHitRoundFinish { get; }

    /// <summary>The side whose turn it is played its card first.</summary>
    bool IsAttackTurnCharacterFirst { get; }

    /// <summary>The clash was not a draw and the side whose turn it is won it.</summary>
    bool IsAttackTurnCharacterWin();
}
