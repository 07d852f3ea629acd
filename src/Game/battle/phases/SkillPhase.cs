using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Engine.UI;

namespace Battle.Phases;

/// <summary>
/// A special move played by one side and its clash. Until the clash and its effects are built the phase plays the
/// cards without effect: its cut-in ends at once, so the hands turn the played cards over. It carries the cards,
/// the moments others listen to and the outcome the controller reads to choose the next phase.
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

    public FighterEvent OnStartBlownFocus { get; } = new();

    public FighterEvent OnEndBlownFocus { get; } = new();

    public bool IsActivePlayerHitWall { get; protected set; }

    public bool IsActiveEnemyHitWall { get; protected set; }

    public float WallHitDamage { get; protected set; }

    public bool IsAttackTurnCharacterFirst => IsPlayerFirst == Hub.Phase.IsByPlayer;

    public bool IsAttackTurnCharacterWin() => !IsDraw && IsPlayerWin == Hub.Phase.IsByPlayer;

    public override IEnumerator Run()
    {
        yield return null;
        OnEndCutin.Invoke();
    }

    /// <summary>The blown fighter reached the wall.</summary>
    public virtual void OnHitWallAction(Fighter fighter) => OnHitWall.Invoke(fighter);

    public override void Dispose()
    {
        OnEndCutin.RemoveAllListeners();
        OnHitRoundFinish.RemoveAllListeners();
        OnStartBlown.RemoveAllListeners();
        OnHitWall.RemoveAllListeners();
        OnStartBlownFocus.RemoveAllListeners();
        OnEndBlownFocus.RemoveAllListeners();
        base.Dispose();
    }
}
