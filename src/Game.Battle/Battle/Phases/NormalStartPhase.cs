using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Engine;
using Engine.UI;

namespace Battle.Phases;

/// <summary>
/// The first phase of a normal stage, and of every resumed battle: the snapshot is written, the UI fades in, a
/// second passes and the round-start banner plays.
/// </summary>
public class NormalStartPhase : BattleStartPhase, IRoundStartPhase
{
    private RoundStartMoments round = new();

    public MutableTask FadeInTask => round.FadeInTask;

    public MutableTask RoundStartEffectTask => round.RoundStartEffectTask;

    public UIEvent OnEndFadeIn => round.OnEndFadeIn;

    public override void Ready()
    {
        base.Ready();
        round = new RoundStartMoments();
        if (SavesSnapshot)
        {
            Hub.InterruptManager.SaveInterruptData(Hub);
        }
    }

    public override IEnumerator Run()
    {
        SetBaseMotions(MotionName.Wait);
        FadeInTask.Start();
        OnStartUIFadeIn.Invoke();
        yield return UIFadeInTask.Start();
        OnEndUIFadeIn.Invoke();
        yield return new WaitForSeconds(1f);
        yield return BeforeStartText();
        OnStartTextEffect.Invoke();
        yield return RoundStartEffectTask.Start();
    }

    /// <summary>Whether the phase writes the battle's snapshot, so that the battle can be resumed from its start.</summary>
    protected virtual bool SavesSnapshot => true;

    /// <summary>What the phase waits for after the pause, before the start text shows; nothing here.</summary>
    protected virtual IEnumerator BeforeStartText()
    {
        yield break;
    }

    public override void Dispose()
    {
        round.Dispose();
        base.Dispose();
    }
}
