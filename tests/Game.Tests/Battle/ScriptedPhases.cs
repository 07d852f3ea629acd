using System.Collections;
using Battle.Data;
using Battle.Phases;

namespace Game.Tests.Battle;

/// <summary>A phase that does something during its one frame and reports a given record.</summary>
internal sealed class ScriptedPhase(PhaseStackData stack, Action? during = null) : Phase
{
    public override IEnumerator Run()
    {
        during?.Invoke();
        yield return null;
    }

    public override PhaseStackData GetStackData() => stack;
}

/// <summary>
/// A skill phase with a given clash outcome; it stands in for the history before it by setting the controller's
/// record, as the phase before it and a skill effect would have.
/// </summary>
internal sealed class ScriptedSkill : SkillPhase
{
    private readonly PhaseType before;
    private readonly bool instantRush;
    private readonly Action? during;

    public ScriptedSkill(bool playerFirst, bool draw, bool playerWin, PhaseType before, bool instantRush, Action? during = null)
        : base(playerFirst)
    {
        CalcData.IsWin = !draw && playerWin == playerFirst;
        CounterCalcData.IsWin = !draw && !CalcData.IsWin;
        this.before = before;
        this.instantRush = instantRush;
        this.during = during;
    }

    public override IEnumerator Run()
    {
        Hub.Phase.Stack.BeforePhase = before;
        Hub.Phase.Stack.IsInstantRush = instantRush;
        during?.Invoke();
        yield return null;
    }
}
