using Battle.Controllers;
using Battle.Data;
using Battle.Marker;
using Battle.Stage;
using Data.Master;
using Engine.UI;

namespace Battle.Phases;

/// <summary>
/// One step of a combo: its marker and the motions it triggers. It hands its marker to the phase's marker task,
/// turns the marker's press and close into its own events, holds the damage the phase decided for it and plays its
/// motions through the phase's motion helper, raising an event at each start and each hit.
/// </summary>
public sealed class AttackPhaseStep : IDisposable
{
    private readonly AttackMotionHelper helper;

    /// <summary>A step of a marker row, its windows the attacker's marker times.</summary>
    public AttackPhaseStep(AttackMotionHelper helper, MarkerDataMaster data, int index)
    {
        this.helper = helper;
        MarkerMaster = data;
        Index = index;
        Motions = [.. data.Motions.Select(id => MotionMaster.Manager.Get(id)
            ?? throw new InvalidDataException($"The marker row {data.ID} names motion {id}, which the motion table lacks."))];
        var numbers = helper.Attacker.Params;
        Marker = new MarkerData(data.Spot, numbers.MarkerBefore, numbers.MarkerAfter, MarkerAreaType.Right, data.Type, data.LongTapTime);
    }

    /// <summary>A step of one motion, without a marker row: a tap marker of no windows.</summary>
    public AttackPhaseStep(AttackMotionHelper helper, MotionMaster motion, int index)
    {
        this.helper = helper;
        Index = index;
        Motions = [motion];
        Marker = new MarkerData(1, 0f, 0f, MarkerAreaType.Right, MarkerType.Tap, 0f);
    }

    /// <summary>A motion of the step starts.</summary>
    public UIEvent OnAriseStepAttack { get; } = new();

    /// <summary>A motion of the step lands.</summary>
    public UIEvent<MotionMaster> OnHitStepAttack { get; } = new();

    /// <summary>The step's last motion, or the throw finisher in its place, lands.</summary>
    public UIEvent OnHitLastMotionAttack { get; } = new();

    /// <summary>The step's long-tap or flick marker was pressed.</summary>
    public UIEvent<AttackPhaseStep> OnMarkerTap { get; } = new();

    /// <summary>The step's marker closed with its grade.</summary>
    public UIEvent<AttackPhaseStep> OnMarkerClose { get; } = new();

    public int Index { get; }

    /// <summary>The damage of one motion's blow.</summary>
    public float HitDamage { get; private set; }

    public float StepDamage { get; private set; }

    public List<MotionMaster> Motions { get; }

    public MarkerData Marker { get; }

    /// <summary>The marker row the step was built from; none for a step of one motion.</summary>
    public MarkerDataMaster? MarkerMaster { get; }

    public Fighter Attacker => helper.Attacker;

    public Fighter Receiver => helper.Receiver;

    /// <summary>Shows the step's marker; its close is reported after the marker manager has graded it.</summary>
    public void StartMarkerTask(MutableTask<MarkerData> markerTask)
    {
        Marker.OnTap.AddListener(() => OnMarkerTap.Invoke(this));
        markerTask.Start(Marker);
        Marker.OnClose.AddListener(() =>
        {
            Marker.IsBroken = true;
            OnMarkerClose.Invoke(this);
        });
    }

    /// <summary>The step's damage, shared equally over its motions.</summary>
    public void SetDamage(float damage)
    {
        StepDamage = damage;
        HitDamage = damage / Motions.Count;
    }

    public void PlayAttackAll(ReceiveWeight weight) => Play(Motions, weight);

    public void PlayAttackWithoutLastMotion(ReceiveWeight weight) => Play(Motions.Take(Motions.Count - 1), weight);

    /// <summary>
    /// The last motion; with <see cref="ReceiveWeight.DownResist"/> an attacker with throws plays a throw finisher
    /// in its place, whose blow counts when the throw ends.
    /// </summary>
    public AttackMotion PlayAttackLastMotionOnly(ReceiveWeight weight)
    {
        if (weight == ReceiveWeight.DownResist && helper.Attacker.ComboList is { HasThrowMotion: true } combo)
        {
            var finish = combo.ThrowFinishMotions[helper.Random.Range(0, combo.ThrowFinishMotions.Count)];
            var row = MotionMaster.Manager.Get(finish.MotionID)
                ?? throw new InvalidDataException($"The throw finisher {finish.MotionID} has no motion row.");
            var thrown = helper.PlayAttack(row, weight, OnAriseStepAttack.Invoke);
            thrown.Motion.OnEnd.AddListener(_ =>
            {
                OnHitStepAttack.Invoke(row);
                OnHitLastMotionAttack.Invoke();
            });
            return thrown;
        }
        var last = Motions[^1];
        var attack = helper.PlayAttack(last, weight, OnAriseStepAttack.Invoke);
        attack.OnHit.AddListener(() =>
        {
            OnHitStepAttack.Invoke(last);
            OnHitLastMotionAttack.Invoke();
        });
        return attack;
    }

    public void Dispose()
    {
        OnAriseStepAttack.RemoveAllListeners();
        OnHitStepAttack.RemoveAllListeners();
        OnHitLastMotionAttack.RemoveAllListeners();
        OnMarkerTap.RemoveAllListeners();
        OnMarkerClose.RemoveAllListeners();
    }

    private void Play(IEnumerable<MotionMaster> motions, ReceiveWeight weight)
    {
        foreach (var motion in motions)
        {
            var attack = helper.PlayAttack(motion, weight, OnAriseStepAttack.Invoke);
            attack.OnHit.AddListener(() => OnHitStepAttack.Invoke(motion));
        }
    }
}
