/*
 * Runs the opening of a boss stage as one coroutine. Ready renews the inherited moments, the round
 * moments and the two tasks declared here, then saves the snapshot; Run plays the sequence, in
 * which a yielded task holds up the next step and a merely started one does not. Dispose releases
 * the round moments before the base events.
 */
using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Engine;
using Engine.UI;

namespace Battle.Phases;

/// <summary>
/// The first phase of a boss stage: the snapshot is written, the boss takes its entrance frozen under the warning,
/// the camera presents it, and the UI and the start banner follow.
/// </summary>
public class BossStartPhase : BattleStartPhase, IRoundStartPhase
{
    /// <summary>Seconds the boss warning lasts.</summary>
    public const float WarningWaitTime = 2.25f;

    private RoundStartMoments round = new();

    public MutableTask FadeInTask => round.FadeInTask;

    public MutableTask RoundStartEffectTask => round.RoundStartEffectTask;

    public UIEvent OnEndFadeIn => round.OnEndFadeIn;

    public MutableTask BossWarningTask { get; private set; } = new();

    public MutableTask WaveEffectFadeInTask { get; private set; } = new();

    public override void Ready()
    {
        base.Ready();
        round = new RoundStartMoments();
        BossWarningTask = new MutableTask();
        WaveEffectFadeInTask = new MutableTask();
        Hub.InterruptManager.SaveInterruptData(Hub);
    }

    public override IEnumerator Run()
    {
        var enemy = Hub.Env.Enemy ?? throw new InvalidOperationException("No enemy is current.");
        if (enemy.Motion is { } motions)
        {
            // The entrance is started before the time scale drops to 0, so the boss is held in it
            // and carries on once the scale returns to 1.
            motions.Play(motions.GetMotion(MotionName.Start));
        }
        SetEnemyTimeScale(enemy, 0f);
        yield return new WaitForSeconds(1f);
        // Started without being yielded: the fixed wait below sets the length, so the boss stays
        // frozen for 1 + 2.25 = 3.25 seconds in all.
        BossWarningTask.Start();
        yield return new WaitForSeconds(WarningWaitTime);
        SetEnemyTimeScale(enemy, 1f);
        yield return BossCameraTask.Start();
        yield return new WaitForSeconds(0.6f);
        SetBaseMotions(MotionName.Wait);
        yield return WaitBaseMotion(enemy);
        // Not waited for, so this effect runs alongside the UI fade-in.
        WaveEffectFadeInTask.Start();
        OnStartUIFadeIn.Invoke();
        yield return UIFadeInTask.Start();
        OnEndUIFadeIn.Invoke();
        yield return new WaitForSeconds(0.6f);
        OnStartTextEffect.Invoke();
        yield return StartEffectTask.Start();
    }

    public override void Dispose()
    {
        round.Dispose();
        base.Dispose();
    }

    private static void SetEnemyTimeScale(Fighter enemy, float scale)
    {
        // An enemy without a Spine is left unfrozen, while the waits in Run still pass.
        if (enemy.Spine is { } spine)
        {
            spine.TimeScale = scale;
        }
    }
}
