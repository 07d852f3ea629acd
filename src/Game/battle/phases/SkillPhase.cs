using Battle.Data;
using Battle.Interface;
using Engine.UI;

namespace Battle.Phases;

/// <summary>
/// A special move played by one side and its clash. The clash and its effects come with the skill issue; the phase
/// carries the cards, the moments others listen to and the outcome the controller reads to choose the next phase.
/// </summary>
public class SkillPhase : Phase, ISkillPhase, ISuperBlownPhase
{
    public SkillPhase(bool isByPlayer, CardData? skill = null)
    {
        IsPlayerFirst = isByPlayer;
        CalcData.Skill = skill;
    }

    public bool IsPlayerFirst { get; }

    /// <summary>The clash ended level.</summary>
    public bool IsDraw { get; protected set; }

    public bool IsPlayerWin { get; protected set; }

    public SkillCalcData CalcData { get; } = new();

    public SkillCalcData CounterCalcData { get; } = new();

    public CardData? WinSkill => IsDraw ? null : (IsPlayerWin == IsPlayerFirst ? CalcData : CounterCalcData).Skill;

    public bool CanUseSkill { get; protected set; }

    public UIEvent OnEndCutin { get; } = new();

    public UIEvent OnHitRoundFinish { get; } = new();

    public FighterEvent OnStartBlown { get; } = new();

    public FighterEvent OnHitWall { get; } = new();

    public bool IsAttackTurnCharacterFirst => IsPlayerFirst == Hub.Phase.IsByPlayer;

    public bool IsAttackTurnCharacterWin() => !IsDraw && IsPlayerWin == Hub.Phase.IsByPlayer;

    public override void Dispose()
    {
        OnEndCutin.RemoveAllListeners();
        OnHitRoundFinish.RemoveAllListeners();
        OnStartBlown.RemoveAllListeners();
        OnHitWall.RemoveAllListeners();
        base.Dispose();
    }
}
