using System.Numerics;
using Battle.Interface;
using Battle.Phases;
using Engine;
using R3;

namespace Battle.Stage;

public sealed partial class QuartetCamera
{
    /// <summary>The field view's shift (above the base top, zoom) through an attack's blows.</summary>
    public static readonly (float Top, float Zoom) AttackShift = (0f, -1f);

    private void RegisterObservers(IPhaseController phases)
    {
        phases.AddObserver<IStartPhase>(StartPhaseObserver);
        // A start that opens its round itself (the normal one, a tutorial's) aims above both fighters; the boss start has its own shot.
        phases.AddObserver<BattleStartPhase>(phase =>
        {
            if (phase is IRoundStartPhase and not BossStartPhase)
            {
                FieldViewFrom(baseTopFirst: true, zoom: -3f);
            }
        });
        phases.AddObserver<BossStartPhase>(BossStartPhaseObserver);
        phases.AddObserver<BossRoundStartPhase>(_ => FieldViewFrom(baseTopFirst: false, zoom: -1f));
        phases.AddObserver<NormalRoundStartPhase>(NormalRoundStartPhaseObserver);
        phases.AddObserver<NormalRoundEndPhase>(NormalRoundEndPhaseObserver);
        phases.AddObserver<ContinuePhase>(ContinuePhaseObserver);
        phases.AddObserver<IAttackPhase>(phase => FollowBlows(phase, AttackShift, AttackShift));
        phases.AddObserver<IExtraAttackPhase>(phase => FollowBlows(phase, (0.2f, -0.6f), (0.2f, -0.6f)));
        phases.AddObserver<IRushPhase>(phase => FollowBlows(phase, AttackShift, (0f, -1.5f)));
        phases.AddObserver<ISkillPhase>(SkillPhaseObserver);
        phases.AddObserver<ISuperBlownPhase>(SuperBlownPhaseObserver);
        phases.AddObserver<IEndPhase>(EndPhaseObserver);
    }

    /// <summary>Every start phase: the camera eases in from afar while the interface fades in, without holding it up.</summary>
    private void StartPhaseObserver(IStartPhase phase) => phase.UIFadeInTask.AddAction(token =>
    {
        token.Dispose();
        StartZoomEase();
        UpdateImmediate();
    });

    private void BossStartPhaseObserver(BossStartPhase phase)
    {
        ChangeMode(Mode.BossStart);
        phase.OnStartUIFadeIn.AddListener(() =>
        {
            FieldViewFrom(baseTopFirst: true, zoom: -3f);
            UpdateImmediate();
        });
    }

    private void NormalRoundStartPhaseObserver(NormalRoundStartPhase phase)
    {
        SetBaseTop();
        ChangeMode(Mode.NormalStart);
        phase.OnEndEnemyIn.AddListener(() =>
        {
            FieldViewFrom(baseTopFirst: false, zoom: -1f);
            UpdateImmediate();
        });
    }

    private void NormalRoundEndPhaseObserver(NormalRoundEndPhase phase) => phase.OnEndEnemyOut.AddListener(() =>
    {
        SetBaseTopNextRound();
        ChangeMode(Mode.NormalStart);
        if (!origin.Enabled)
        {
            var stand = PlayerTrans.Position;
            position = Framing.CalcStandPosition(origin, stand, stand + (Vector3.UnitX * 1.5f));
        }
    });

    private void ContinuePhaseObserver(ContinuePhase phase)
    {
        phase.OnEndBattleEndEffect.AddListener(() => ChangeMode(Mode.End));
        phase.OnContinue.AddListener(() =>
        {
            ChangeMode(Mode.FieldView);
            SetShift(baseTop, -1f, 0f);
            cameraType = CameraType.Auto;
        });
    }

    private void EndPhaseObserver(IEndPhase phase)
    {
        SetShift(baseTop, -1.5f, 0f);
        phase.OnEndBattleEndEffect.AddListener(() => ChangeMode(Mode.End));
    }

    /// <summary>Attack and extra attack: the start shift, shakes on hits, the finishing shot and the after shift.</summary>
    /// <summary>
    /// Follows a phase's blows: the field view shifted by <paramref name="start"/> now, a shake at every hit, the
    /// finishing shot for the finishing motion and the field view shifted by <paramref name="after"/> once the motion
    /// after it starts.
    /// </summary>
    public void FollowBlows(IBlowPhase phase, (float Top, float Zoom) start, (float Top, float Zoom) after)
    {
        ArgumentNullException.ThrowIfNull(phase);
        AttackStart(start);
        phase.OnHitAttack.AddListener(_ => shakePower = 0.2f);
        phase.OnHitFinishAttack.AddListener(_ => shakePower = 0.2f);
        phase.OnStartFinishMotion.AddListener(() => ChangeMode(Mode.Finish));
        phase.OnStartAfterMotion.AddListener(_ => AttackAfter(after));
    }

    private void SkillPhaseObserver(ISkillPhase phase)
    {
        IDisposable? focus = null;
        phase.PoseTextTask.AddAction(token =>
        {
            token.Dispose();
            focus?.Dispose();
            if (phase.IsPlayerFirst)
            {
                ChangeMode(Mode.SkillFull);
                focus = SetFocusFullCamera(phase.Attacker);
            }
            else
            {
                ChangeMode(Mode.Skill);
                focus = SetFocusCamera(phase.Attacker);
            }
        });
        phase.CounterPoseTextTask.AddAction(token =>
        {
            token.Dispose();
            ChangeMode(Mode.SkillFull);
            focus?.Dispose();
            focus = SetFocusFullCamera(phase.Receiver);
        });
        phase.OnEndCutin.AddListener(() =>
        {
            focus?.Dispose();
            focus = null;
            ChangeMode(Mode.FieldView);
            SetShift(baseTop, -1.5f, 0f);
            UpdateImmediate();
        });
    }

    private void SuperBlownPhaseObserver(ISuperBlownPhase phase)
    {
        IDisposable? focus = null;
        phase.OnHitWall.AddListener(_ => shakePower = 0.2f);
        phase.OnStartBlownFocus.AddListener(loser =>
        {
            ChangeMode(Mode.Blow);
            focus?.Dispose();
            focus = SetFocusCamera(loser);
        });
        phase.OnEndBlownFocus.AddListener(loser =>
        {
            focus?.Dispose();
            focus = null;
            ChangeMode(Mode.FieldView);
            SetShift(baseTop, -1.5f, 0f);
            position = Framing.CalcStandPosition(origin, Stand(loser).Position);
        });
    }

    private void FieldViewFrom(bool baseTopFirst, float zoom)
    {
        if (baseTopFirst)
        {
            SetBaseTop();
        }
        ChangeMode(Mode.FieldView);
        cameraType = CameraType.Auto;
        SetShift(baseTop, zoom, 0f);
    }

    private void AttackStart((float Top, float Zoom) start)
    {
        ChangeMode(Mode.FieldView);
        cameraType = CameraType.Auto;
        SetShift(baseTop + start.Top, start.Zoom, 0f);
    }

    private void AttackAfter((float Top, float Zoom) after)
    {
        ChangeMode(Mode.FieldView);
        SetShift(baseTop + after.Top, after.Zoom, 0f);
        UpdateImmediate();
    }

    /// <summary>
    /// The opening ease from −3 to −1: the rate grows by a step that itself grows by 0.005 every frame (per frame,
    /// not per second), on the scaled clock, until the zoom reaches −1 or the origin camera goes.
    /// </summary>
    private void StartZoomEase()
    {
        var top = baseTop;
        var zoom = -3f;
        const float end = -1f;
        var rate = 0.5f;
        var step = 0f;
        IDisposable? ease = null;
        ease = Observable.EveryUpdate().TakeWhile(_ => !origin.IsDestroyed).Subscribe(_ =>
        {
            if (zoom >= end)
            {
                ease?.Dispose();
                return;
            }
            step += 0.005f;
            rate += step;
            zoom += Time.DeltaTime * rate;
            if (zoom >= end)
            {
                zoom = end;
            }
            SetShift(top, zoom, 0f);
        });
    }
}
