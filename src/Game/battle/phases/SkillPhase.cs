using Battle.Interface;

namespace Battle.Phases;

/// <summary>
/// A special move played by one side and its clash. The card, the clash and its effects come with the skill issue;
/// the phase carries the outcome the controller reads to choose the next phase.
/// </summary>
public class SkillPhase : Phase, ISkillPhase, ISuperBlownPhase
{
    public SkillPhase(bool isByPlayer) => IsPlayerFirst = isByPlayer;

    /// <summary>The player played the first card.</summary>
    public bool IsPlayerFirst { get; }

    /// <summary>The clash ended level.</summary>
    public bool IsDraw { get; protected set; }

    /// <summary>The player won the clash.</summary>
    public bool IsPlayerWin { get; protected set; }

    public FighterEvent OnHitWall { get; } = new();

    public bool IsAttackTurnCharacterFirst => IsPlayerFirst == Hub.Phase.IsByPlayer;

    public bool IsAttackTurnCharacterWin() => !IsDraw && IsPlayerWin == Hub.Phase.IsByPlayer;

    public override void Dispose()
    {
        OnHitWall.RemoveAllListeners();
        base.Dispose();
    }
}
