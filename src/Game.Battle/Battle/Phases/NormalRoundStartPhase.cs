using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Engine;
using Engine.UI;

namespace Battle.Phases;

/// <summary>
/// The start of a later round on a normal stage: the snapshot of the new round is written, a cornered player steps
/// back, and the new enemy walks in.
/// </summary>
public class NormalRoundStartPhase : Phase, IRoundStartPhase
{
    /// <summary>How far inside the stage's edge a player must stand not to step back.</summary>
    public const float BackMargin = 3f;

    public const float EnemyStepSpeed = 4f;

    private RoundStartMoments round = new();

    public MutableTask FadeInTask => round.FadeInTask;

    public MutableTask RoundStartEffectTask => round.RoundStartEffectTask;

    public UIEvent OnEndFadeIn => round.OnEndFadeIn;

    public UIEvent OnStartEnemyIn { get; private set; } = new();

    public UIEvent OnEndEnemyIn { get; private set; } = new();

    /// <summary>A player standing further right than this steps back before the enemy enters.</summary>
    public float RoundStartBackPositionMax { get; private set; }

    public override void Ready()
    {
        round = new RoundStartMoments();
        OnStartEnemyIn = new UIEvent();
        OnEndEnemyIn = new UIEvent();
        RoundStartBackPositionMax = (Hub.Env.Stage.BackgroundMaster?.StageSize ?? Stage.PositionManager.DefaultStageSize) - BackMargin;
        Hub.InterruptManager.SaveInterruptData(Hub);
    }

    public override IEnumerator Run()
    {
        var player = Hub.Env.Player;
        var enemy = Hub.Env.Enemy ?? throw new InvalidOperationException("No enemy is current.");
        player.Motion?.SetBaseMotion(MotionName.Wait);
        enemy.Motion?.SetBaseMotion(MotionName.Wait);
        if (player.Spine is { } spine && spine.Transform.Position.X > RoundStartBackPositionMax && player.Motion is { } motions)
        {
            motions.Play(motions.GetMotion(MotionName.MoveBack2));
            yield return WaitBaseMotion(player);
        }
        else
        {
            yield return new WaitForSeconds(0.2f);
        }
        OnEndFadeIn.Invoke();
        OnStartEnemyIn.Invoke();
        enemy.Spine?.Transform.GameObject.SetActive(true);
        yield return Hub.PositionManager.MoveForwardAndWait(enemy, Hub.Phase.IsByPlayer, EnemyStepSpeed, MotionName.MoveAhead1);
        OnEndEnemyIn.Invoke();
    }

    public override void Dispose()
    {
        round.Dispose();
        OnStartEnemyIn.RemoveAllListeners();
        OnEndEnemyIn.RemoveAllListeners();
        base.Dispose();
    }
}
