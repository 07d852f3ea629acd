/*
 * Hooks each special-move phase as it is announced, hiding the whole header object when a cut-in
 * task runs and showing it again when the phase reports its cut-ins over.
 */
using Battle.Controllers;
using Battle.Interface;
using Engine.Content;

namespace Battle.UI;

/// <summary>The battle header's root: it steps aside while a special move's cut-in plays, never holding the cut-in back.</summary>
public sealed class Header : BattleComponent
{
    [FileField] private HeaderStatic headerStatic = null!;
    [FileField] private HeaderDynamic headerDynamic = null!;

    public HeaderStatic? Static => headerStatic;

    public HeaderDynamic? Dynamic => headerDynamic;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.Phase.AddObserver<ISkillPhase>(SkillPhaseObserver);
    }

    public void SkillPhaseObserver(ISkillPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        // Both cut-ins share one handler: hiding an already hidden header changes nothing, and the
        // single end event below undoes either.
        phase.CutinTask.AddAction(HideForCutin);
        phase.CounterCutinTask.AddAction(HideForCutin);
        phase.OnEndCutin.AddListener(() => GameObject.SetActive(true));
    }

    private void HideForCutin(IDisposable token)
    {
        // Released at once, since hiding is immediate and leaves the cut-in nothing to wait for.
        token.Dispose();
        GameObject.SetActive(false);
    }
}
