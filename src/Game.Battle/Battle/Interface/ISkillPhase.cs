using Battle.Controllers;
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

    /// <summary>The winning record; the counter's on a draw.</summary>
    SkillCalcData WinSkill { get; }

    /// <summary>The fighter who played the opening card.</summary>
    Fighter Attacker { get; }

    /// <summary>The other fighter, who may counter.</summary>
    Fighter Receiver { get; }

    /// <summary>Neither card won.</summary>
    bool IsDraw { get; }

    /// <summary>The opening card won.</summary>
    bool IsAttackerWin { get; }

    /// <summary>The damage the loser took.</summary>
    float Damage { get; }

    /// <summary>The clash's winner; none on a draw.</summary>
    Fighter? Winner { get; }

    /// <summary>The clash's loser; none on a draw.</summary>
    Fighter? Loser { get; }

    /// <summary>The result text announcing an extra attack.</summary>
    MutableTask StepUpTextEffect { get; }

    /// <summary>The result text announcing a rush.</summary>
    MutableTask RushTextEffect { get; }

    /// <summary>The opening card's pose text.</summary>
    MutableTask PoseTextTask { get; }

    /// <summary>The clash cut-in; the counter window closes as it starts.</summary>
    MutableTask CutinTask { get; }

    /// <summary>The counter card's pose text.</summary>
    MutableTask CounterPoseTextTask { get; }

    /// <summary>The counter card's cut-in.</summary>
    MutableTask CounterCutinTask { get; }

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
