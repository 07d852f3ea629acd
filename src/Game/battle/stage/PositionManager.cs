using System.Collections;
using System.Numerics;
using Battle.Controllers;
using Battle.Data;
using Battle.Phases;
using Engine;
using R3;

namespace Battle.Stage;

/// <summary>
/// The fighters' places on the stage as the battle rules need them: an attacker walks up to the other fighter before
/// its combo, and a fighter passing the stage's edge while a super blow flies it there hits the wall and stays
/// inside. Where the fighters stand at a round's start and in finishing shots is the battle screen's.
/// </summary>
public sealed class PositionManager : IDisposable
{
    public const float NearRange = 1.5f;
    public const float FarRange = 2.0f;

    /// <summary>Beyond this gap an attacker dashes, at the gap as its speed; within it, it steps at 4.</summary>
    public const float DashGap = 4f;

    public const float ShortStepSpeed = 4f;

    /// <summary>The stage's half-width when the battle has no background row.</summary>
    public const float DefaultStageSize = 10f;

    private BattleManager? manager;
    private IDisposable? walls;

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The position manager is not initialised.");

    public void Initialize(BattleManager manager)
    {
        this.manager = manager;
        walls = Observable.EveryUpdate().Subscribe(_ => KeepInside()).AddTo(manager.Disposables);
    }

    /// <summary>The attacker closes in, dashing from far off, until near or far range.</summary>
    public IEnumerator MoveForwardAndWait(Fighter attacker, bool isRangeNear)
    {
        var gap = Gap(attacker);
        return gap > DashGap
            ? MoveForwardAndWait(attacker, isRangeNear, gap, MotionName.MoveAhead2)
            : MoveForwardAndWait(attacker, isRangeNear, ShortStepSpeed, MotionName.MoveAhead1);
    }

    /// <summary>
    /// The attacker steps towards the other fighter with the step motion until at most the range apart, then waits
    /// (at once when it is within range already); a card requested by either side, or a skeleton gone, stops it where
    /// it stands.
    /// </summary>
    public IEnumerator MoveForwardAndWait(Fighter attacker, bool isRangeNear, float stepSpeed, string stepMotion)
    {
        var range = isRangeNear ? NearRange : FarRange;
        var moving = false;
        while (true)
        {
            var gap = Gap(attacker);
            if (gap <= range)
            {
                attacker.Motion?.SetBaseMotion(MotionName.Wait);
                yield break;
            }
            if (attacker.Spine is not { IsDestroyed: false } spine || Manager.Skill.Requested is not null || Manager.Env.EnemyAI?.Requested is not null)
            {
                yield break;
            }
            if (!moving)
            {
                moving = true;
                attacker.Motion?.SetBaseMotion(stepMotion);
            }
            var other = Other(attacker).Spine?.Transform.Position.X ?? 0f;
            var step = Math.Min(Time.DeltaTime * stepSpeed, gap - range);
            var position = spine.Transform.Position;
            spine.Transform.Position = position with { X = position.X + (other >= position.X ? step : -step) };
            yield return null;
        }
    }

    public void Dispose() => walls?.Dispose();

    private float StageEdge => Manager.Env.Stage.BackgroundMaster?.StageSize ?? DefaultStageSize;

    private Fighter Other(Fighter fighter) =>
        fighter == Manager.Env.Player ? Manager.Env.Enemy ?? throw new InvalidOperationException("No enemy is current.") : Manager.Env.Player;

    private float Gap(Fighter attacker)
    {
        var own = attacker.Spine?.Transform.Position.X ?? 0f;
        var other = Other(attacker).Spine?.Transform.Position.X ?? 0f;
        return Math.Abs(other - own);
    }

    /// <summary>A fighter past the edge hits the wall when the running super blow flies it there, and is put back inside.</summary>
    private void KeepInside()
    {
        var env = Manager.Env;
        var edge = StageEdge;
        foreach (var fighter in new[] { env.Player, env.Enemy })
        {
            if (fighter?.Spine is not { IsDestroyed: false } spine)
            {
                continue;
            }
            var position = spine.Transform.Position;
            if (Math.Abs(position.X) <= edge)
            {
                continue;
            }
            if (Manager.Phase.CurrentPhase is ISuperBlownPhase blow
                && (fighter == env.Player ? blow.IsActivePlayerHitWall : blow.IsActiveEnemyHitWall))
            {
                blow.OnHitWallAction(fighter);
            }
            spine.Transform.Position = new Vector3(Math.Clamp(position.X, -edge, edge), position.Y, position.Z);
        }
    }
}
