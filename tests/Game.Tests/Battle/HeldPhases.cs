using System.Collections;
using Battle.Data;
using Battle.Marker;
using Battle.Phases;

namespace Game.Tests.Battle;

/// <summary>An attack that stays current until released; a test sets whether it takes a card and what its steps graded.</summary>
internal sealed class HeldAttack(bool canUseSkill = true, params MarkerResult[] steps) : AttackPhase
{
    private bool released;

    public void Release() => released = true;

    public override void Ready()
    {
        base.Ready();
        CanUseSkill = canUseSkill;
    }

    public override IReadOnlyList<MarkerResult>? StepResults => steps.Length > 0 ? steps : null;

    public override IEnumerator Run()
    {
        while (!released)
        {
            yield return null;
        }
    }
}

/// <summary>An extra attack that stays current until released.</summary>
internal sealed class HeldExtraAttack(bool canUseSkill = true) : ExtraAttackPhase
{
    private bool released;

    public void Release() => released = true;

    public override void Ready()
    {
        base.Ready();
        CanUseSkill = canUseSkill;
    }

    public override IEnumerator Run()
    {
        while (!released)
        {
            yield return null;
        }
    }
}

/// <summary>A skill phase that stays current until released, with a counter card, an outcome and a counter window a test sets.</summary>
internal sealed class HeldSkill : SkillPhase
{
    private bool released;

    public HeldSkill(bool playerFirst, CardData? opening, CardData? counter = null, bool playerWin = false, bool canUseSkill = false)
        : base(playerFirst, opening)
    {
        CounterCalcData.Skill = counter;
        CalcData.IsWin = playerWin == playerFirst;
        CounterCalcData.IsWin = !CalcData.IsWin;
        CanUseSkill = canUseSkill;
    }

    public void Release() => released = true;

    public override IEnumerator Run()
    {
        while (!released)
        {
            yield return null;
        }
    }
}
