using System.Collections;
using System.Numerics;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Phases;
using Engine;
using R3;

namespace Battle.Stage;

/// <summary>
/// Where the two fighters stand on the stage. It places them at a battle's and a round's start, walks an attacker up
/// to the other fighter, stands the two together for finishing moves and throws, spreads them out for a super blow,
/// stops them at the walls (reporting a blow against one) and keeps them from overlapping. It moves only the
/// skeleton objects along x and, while walking, their idle motions. Owned by the hub; it works by observing phases.
/// </summary>
public sealed class PositionManager : IDisposable
{
    /// <summary>The gap when a boss battle begins.</summary>
    public const float FirstDistance = 6.5f;

    /// <summary>The gap when the battle's interface fades in.</summary>
    public const float StartPhaseDistance = 1.5f;

    /// <summary>Where both fighters are put, from the far wall, before a super blow.</summary>
    public const float BlowDistance = 12f;

    /// <summary>The winner's distance from the blown loser when the blow's close-up ends.</summary>
    public const float BlowWallHitDistance = 2f;

    /// <summary>The smallest gap kept between the fighters outside throws.</summary>
    public const float PushBodyRange = 1.2f;

    public const float FightRangeNear = 1.5f;

    public const float FightRangeFar = 2f;

    /// <summary>The gap at which a new round's enemy is put.</summary>
    public const float RoundStartEnemyRange = 3f;

    /// <summary>The player's smallest distance from the left wall when a continue or end effect starts.</summary>
    public const float WinPoseWallRange = 1.5f;

    /// <summary>Beyond this gap an attacker dashes, the gap being its speed; within it, it steps at the step speed.</summary>
    public const float DashGap = 4f;

    public const float StepSpeed = 4f;

    /// <summary>How fast the winner closes the last half unit on the blown loser.</summary>
    public const float BlowApproachSpeed = 1.25f;

    /// <summary>The stage's half-width when the battle has no background row.</summary>
    public const float DefaultStageSize = 10f;

    /// <summary>The enemy's offset from the player during a finishing move.</summary>
    public static readonly Vector3 FinishDistance = new(0.8f, 0f, 0f);

    private readonly Vector3 kickSweepDistance = new(0.6f, 0f, 0f);
    private readonly Vector3 throwDistance = new(0.7f, 0f, 0f);
    private readonly Vector3 koteGaeshiDistance = Vector3.Zero;

    private BattleManager? manager;
    private ISuperBlownPhase? phase;
    private bool isFinish;
    private bool isThrow;
    private bool isRoundStart;
    private Vector3 beforePosition;
    private IDisposable? updateTask;

    /// <summary>R: the walls stand at −R and +R.</summary>
    public float StageFieldRadius { get; private set; } = DefaultStageSize;

    /// <summary>The player's rightmost place during a finishing move.</summary>
    public Vector3 FinishPlayerPositionMax { get; private set; }

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The position manager is not initialised.");

    private Fighter Player => Manager.Env.Player;

    private Fighter? Enemy => Manager.Env.Enemy;

    /// <summary>Reads the stage's width and registers the phase observers and the round and phase-end listeners.</summary>
    public void Initialize(BattleManager manager)
    {
        this.manager = manager;
        isFinish = isThrow = isRoundStart = false;
        StageFieldRadius = manager.Env.Stage.BackgroundMaster?.StageSize ?? DefaultStageSize;
        FinishPlayerPositionMax = new Vector3(StageFieldRadius - FinishDistance.X, 0f, 0f);

        var phases = manager.Phase;
        phases.AddObserver<IAttackPhase>(attack => ObserveCombo(attack));
        phases.AddObserver<IExtraAttackPhase>(extra => ObserveCombo(extra));
        phases.AddObserver<IRushPhase>(ObserveRush);
        phases.AddObserver<ISuperBlownPhase>(blow => phase = blow);
        phases.AddObserver<IStartPhase>(start => start.OnStartUIFadeIn.AddListener(() => PlaceApart(StartPhaseDistance)));
        phases.AddObserver<BossStartPhase>(_ => PlaceApart(FirstDistance));
        phases.AddObserver<NormalRoundStartPhase>(ObserveRoundStart);
        phases.AddObserver<ISkillPhase>(skill => skill.OnEndCutin.AddListener(() => OnEndCutin(skill)));
        phases.AddObserver<IThrowAttackPhase>(ObserveThrow);
        phases.AddObserver<ISuperBlownPhase>(ObserveBlow);
        phases.AddObserver<ContinuePhase>(continued => continued.LoseEffectTask.AddAction(ClearWall));
        phases.AddObserver<IEndPhase>(end =>
        {
            end.WinEffectTask.AddAction(ClearWall);
            end.LoseEffectTask.AddAction(ClearWall);
        });
        phases.OnEndPhase.AddListener(OnEndPhase);
        manager.Round.OnStartRound.AddListener(ReadyRound);
    }

    /// <summary>Starts the per-frame pass afresh; it lives as long as the battle.</summary>
    public void ReadyRound()
    {
        updateTask?.Dispose();
        updateTask = Observable.EveryUpdate().Subscribe(_ => UpdatePositions()).AddTo(Manager.Disposables);
    }

    public void Dispose()
    {
        updateTask?.Dispose();
        updateTask = null;
    }

    /// <summary>The player's fighter, or the enemy, walks towards the other until they stand the near range apart.</summary>
    public void MoveForward(bool byPlayer, float speed)
    {
        var fighter = byPlayer ? Player : Enemy;
        fighter?.MoveForward(Gap() - FightRangeNear, speed);
    }

    /// <summary>The attacker closes in, dashing at the gap as its speed when farther off than <see cref="DashGap"/>.</summary>
    public IEnumerator MoveForwardAndWait(Fighter attacker, bool isRangeNear)
    {
        var gap = Gap();
        return gap > DashGap
            ? MoveForwardAndWait(attacker, isRangeNear, gap, MotionName.MoveAhead2)
            : MoveForwardAndWait(attacker, isRangeNear, StepSpeed, MotionName.MoveAhead1);
    }

    /// <summary>
    /// The attacker steps forward with the step motion until at most the range apart, then waits; a walk begun within
    /// range ends at once and touches nothing. A card requested by either side, or a skeleton gone, stops it where it
    /// stands, still stepping.
    /// </summary>
    public IEnumerator MoveForwardAndWait(Fighter attacker, bool isRangeNear, float stepSpeed, string stepMotion)
    {
        ArgumentNullException.ThrowIfNull(attacker);
        Log.Info(FormattableString.Invariant($"MoveForwardAndWait speed={stepSpeed}"));
        var range = isRangeNear ? FightRangeNear : FightRangeFar;
        var gap = Gap();
        if (gap <= range)
        {
            yield break;
        }
        attacker.Motion?.SetBaseMotion(stepMotion);
        while (true)
        {
            if (gap <= range)
            {
                Log.Info("done MoveForwardAndWait");
                attacker.Motion?.SetBaseMotion(MotionName.Wait);
                yield break;
            }
            if (attacker.Spine is not { IsDestroyed: false } spine
                || Manager.Skill.Requested is not null
                || Manager.Env.EnemyAI?.Requested is not null)
            {
                yield break;
            }
            var step = Math.Min(Time.DeltaTime * stepSpeed, gap);
            spine.Transform.Position += new Vector3(attacker.IsFacingRight ? step : -step, 0f, 0f);
            gap = Gap();
            yield return null;
        }
    }

    /// <summary>A finishing move begins: spacing and walls pause, and the enemy stands against the player.</summary>
    public void OnStartFinishAction()
    {
        isFinish = true;
        Enemy?.AfterNextPose(() =>
        {
            if (Player.Spine is not { } player || Enemy?.Spine is not { } enemy)
            {
                return;
            }
            beforePosition = enemy.Transform.Position;
            if (player.Transform.Position.X > FinishPlayerPositionMax.X)
            {
                player.Transform.Position = FinishPlayerPositionMax;
            }
            enemy.Transform.Position = player.Transform.Position + FinishDistance;
        });
    }

    /// <summary>A finishing move is over: the enemy goes back where it stood before it.</summary>
    public void OnEndFinishAction()
    {
        isFinish = false;
        Enemy?.AfterNextPose(() =>
        {
            if (Enemy?.Spine is { } enemy)
            {
                enemy.Transform.Position = beforePosition;
            }
        });
    }

    /// <summary>Any phase's end clears the finishing and throw states and forgets a super-blow phase that ends.</summary>
    public void OnEndPhase(Phase ended)
    {
        isFinish = false;
        isThrow = false;
        if (ReferenceEquals(ended, phase))
        {
            phase = null;
        }
    }

    private static void Place(Fighter? fighter, float x)
    {
        if (fighter?.Spine is { } spine)
        {
            spine.Transform.Position = new Vector3(x, 0f, 0f);
        }
    }

    private static void MoveBy(Fighter? fighter, float dx)
    {
        if (fighter?.Spine is { } spine)
        {
            spine.Transform.Position += new Vector3(dx, 0f, 0f);
        }
    }

    private static float X(Fighter? fighter) => fighter?.Spine?.Transform.Position.X ?? 0f;

    private float Gap() => Math.Abs(X(Player) - X(Enemy));

    private void PlaceApart(float gap)
    {
        Place(Player, -gap / 2f);
        Place(Enemy, gap / 2f);
    }

    private void ObserveCombo(IComboPhase combo)
    {
        combo.OnAriseAttack.AddListener(_ => MoveForward(combo.IsAttackTurn, StepSpeed));
        combo.OnStartFinishMotion.AddListener(OnStartFinishAction);
        combo.OnStartAfterMotion.AddListener(_ => OnEndFinishAction());
    }

    private void ObserveRush(IRushPhase rush)
    {
        rush.OnAriseAttack.AddListener(_ => MoveForward(rush.IsAttackTurn, StepSpeed));
        rush.OnHitFinishAttack.AddListener(_ => OnStartFinishAction());
        rush.OnStartAfterMotion.AddListener(_ => isFinish = false);
    }

    private void ObserveRoundStart(NormalRoundStartPhase start)
    {
        isRoundStart = true;
        start.OnStartEnemyIn.AddListener(() => Place(Enemy, X(Player) + RoundStartEnemyRange));
        start.OnEndEnemyIn.AddListener(() => isRoundStart = false);
    }

    /// <summary>After a clash the two stand the start distance apart about their centre, unless a super blow follows.</summary>
    private void OnEndCutin(ISkillPhase skill)
    {
        if (!skill.IsDraw && skill.WinSkill.Skill?.BlowType == SkillBlowType.SuperBlow)
        {
            return;
        }
        var centre = (X(Player) + X(Enemy)) / 2f;
        Place(Player, centre - StartPhaseDistance / 2f);
        Place(Enemy, centre + StartPhaseDistance / 2f);
    }

    /// <summary>A throw stands the enemy against the player by the throw's kind, whichever side throws.</summary>
    private void ObserveThrow(IThrowAttackPhase throwing)
    {
        throwing.OnStartThrowMotion.AddListener(type =>
        {
            isThrow = true;
            var offset = type switch
            {
                MotionType.Throw => throwDistance,
                MotionType.Sweep => kickSweepDistance,
                MotionType.KoteGaeshi => koteGaeshiDistance,
                _ => (Vector3?)null,
            };
            if (offset is { } distance && Player.Spine is { } player && Enemy?.Spine is { } enemy)
            {
                enemy.Transform.Position = player.Transform.Position + distance;
            }
        });
        throwing.OnEndThrowMotion.AddListener(_ => isThrow = false);
    }

    private void ObserveBlow(ISuperBlownPhase blow)
    {
        blow.OnStartBlown.AddListener(PlaceForBlow);
        blow.OnEndBlownFocus.AddListener(PlaceWinner);
    }

    /// <summary>Both fighters go far from the loser's wall, so the loser flies the stage's width into it.</summary>
    private void PlaceForBlow(Fighter loser)
    {
        var edge = StageFieldRadius;
        if (loser == Player)
        {
            Place(Enemy, BlowDistance - edge);
            Place(Player, BlowDistance - edge - StartPhaseDistance);
        }
        else
        {
            Place(Player, edge - BlowDistance);
            Place(Enemy, edge - BlowDistance + StartPhaseDistance);
        }
    }

    /// <summary>The winner stands a little inside the blown loser and walks the last half unit up to it.</summary>
    private void PlaceWinner(Fighter loser)
    {
        var isPlayerLoser = loser == Player;
        var winner = isPlayerLoser ? Enemy : Player;
        Place(winner, X(loser) + (isPlayerLoser ? BlowWallHitDistance : -BlowWallHitDistance));
        MoveForward(byPlayer: !isPlayerLoser, BlowApproachSpeed);
    }

    /// <summary>Never holds its phase: a player pressed against the left wall steps out to leave room for the pose.</summary>
    private void ClearWall(IDisposable token)
    {
        token.Dispose();
        var least = WinPoseWallRange - StageFieldRadius;
        if (X(Player) < least)
        {
            Place(Player, least);
        }
    }

    private void UpdatePositions()
    {
        if (isFinish || isRoundStart)
        {
            return;
        }
        var edge = StageFieldRadius;
        if (!isThrow)
        {
            var d = X(Enemy) - X(Player);
            if (d < PushBodyRange)
            {
                var push = (PushBodyRange - d) / 2f;
                MoveBy(Player, -push);
                MoveBy(Enemy, push);
            }
        }
        if (X(Player) < -edge)
        {
            if (phase is { IsActivePlayerHitWall: true } blow)
            {
                blow.OnHitWallAction(Player);
            }
            KeepX(Player, -edge);
        }
        else if (isThrow && X(Player) > edge)
        {
            KeepX(Player, edge);
        }
        if (Enemy is not { } enemy)
        {
            return;
        }
        if (X(enemy) > edge)
        {
            if (phase is { IsActiveEnemyHitWall: true } blow)
            {
                blow.OnHitWallAction(enemy);
            }
            KeepX(enemy, edge);
        }
        else if (isThrow && X(enemy) < -edge)
        {
            KeepX(enemy, -edge);
        }
    }

    /// <summary>Moves the fighter to that x, keeping its height and depth.</summary>
    private static void KeepX(Fighter fighter, float x)
    {
        if (fighter.Spine is { } spine)
        {
            spine.Transform.Position = spine.Transform.Position with { X = x };
        }
    }
}
