using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Engine.UI;

namespace Battle.Phases;

/// <summary>
/// The start of a later round on a boss stage: the player is healed before the snapshot of the new round is
/// written, so a resumed battle does not heal again; then the round-start banner.
/// </summary>
public class BossRoundStartPhase : Phase, IRoundStartPhase
{
    /// <summary>The share of the player's base HP restored.</summary>
    public const float RoundHealRate = 0.15f;

    private RoundStartMoments round = new();

    public MutableTask FadeInTask => round.FadeInTask;

    public MutableTask RoundStartEffectTask => round.RoundStartEffectTask;

    public UIEvent OnEndFadeIn => round.OnEndFadeIn;

    public override void Ready()
    {
        round = new RoundStartMoments();
        HealPlayerHP();
        Hub.InterruptManager.SaveInterruptData(Hub);
    }

    public override IEnumerator Run()
    {
        OnEndFadeIn.Invoke();
        Hub.Env.Player.Motion?.SetBaseMotion(MotionName.Wait);
        Hub.Env.Enemy?.Motion?.SetBaseMotion(MotionName.Wait);
        yield return RoundStartEffectTask.Start();
    }

    /// <summary>The player gains a share of its base HP, never past its maximum.</summary>
    public void HealPlayerHP() => StartPhase.Heal(Hub, RoundHealRate);

    public override void Dispose()
    {
        round.Dispose();
        base.Dispose();
    }
}
