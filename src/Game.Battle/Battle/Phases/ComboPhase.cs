using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Marker;
using Battle.Stage;
using Data.Master;
using Engine;
using Engine.UI;

namespace Battle.Phases;

/// <summary>
/// What the attack and the extra attack share: the combo built from one of the attacker's marker tables at its level
/// (or, without one, from random rush motions), the markers shown one after another for the player and the grades
/// drawn for the enemy, damage and gauge at every blow that lands, the finisher when the pending damage kills, and
/// the record the controller chooses the next phase from.
/// </summary>
public abstract class ComboPhase : Phase, IComboPhase, IMarkerPhase
{
    private AttackMotionHelper? motionHelper;

    public MutableTask StepUpTextEffect { get; private set; } = new();

    public MutableTask<MarkerData> MarkerTask { get; private set; } = new();

    public bool IsAttackTurn { get; private set; }

    public Fighter Attacker => Helper.Attacker;

    public Fighter Receiver => Helper.Receiver;

    public List<AttackPhaseStep> Steps { get; } = [];

    public float TotalDamage { get; protected set; }

    public float FeatureDamage { get; protected set; }

    public bool CanUseSkill { get; protected set; } = true;

    public UIEvent OnHitRoundFinish { get; private set; } = new();

    public UIEvent OnHitLastAttack { get; private set; } = new();

    public UIEvent<MotionMaster> OnAriseAttack => Helper.OnAriseAttack;

    public UIEvent<MotionMaster> OnHitAttack => Helper.OnHitAttack;

    public UIEvent<MotionMaster> OnHitFinishAttack => Helper.OnHitFinishAttack;

    public UIEvent<ReceiveWeight> OnStartReceive => Helper.OnStartReceive;

    public UIEvent OnStartFinishMotion => Helper.OnStartFinishMotion;

    public FighterEvent OnStartAfterMotion => Helper.OnStartAfterMotion;

    public virtual IReadOnlyList<MarkerResult>? StepResults => Steps.Count > 0 ? [.. Steps.Select(static step => step.Marker.Result)] : null;

    /// <summary>Steps resolved so far.</summary>
    public int MarkerTapCount { get; protected set; }

    protected bool IsEndRoutine { get; set; }

    protected AttackMotionHelper Helper => motionHelper ?? throw new InvalidOperationException("The phase is not readied.");

    public override void Ready()
    {
        IsAttackTurn = Hub.Phase.IsByPlayer;
        StepUpTextEffect = new MutableTask();
        MarkerTask = new MutableTask<MarkerData>();
        OnHitRoundFinish = new UIEvent();
        OnHitLastAttack = new UIEvent();
        motionHelper = new AttackMotionHelper(Hub, IsAttackTurn);
        BuildSteps();
        FeatureDamage = TotalDamage = 0f;
        CanUseSkill = true;
        MarkerTapCount = 0;
        IsEndRoutine = false;
        var last = Steps.Count - 1;
        foreach (var step in Steps)
        {
            if (step.Marker.Type == MarkerType.LongTap)
            {
                step.OnHitLastMotionAttack.AddListener(() => OnHitStepAction(step));
            }
            else
            {
                step.OnHitStepAttack.AddListener(_ => OnHitStepAction(step));
            }
            if (step.Index == last)
            {
                step.OnHitLastMotionAttack.AddListener(OnHitLastAttack.Invoke);
            }
        }
        Helper.OnHitFinishAttack.AddListener(_ => OnHitFinishAction());
    }

    /// <summary>Runs the turn's routine until it ends; a card requested by either side cuts it short.</summary>
    public override IEnumerator Run()
    {
        while (!IsEndRoutine)
        {
            var enemyAI = Hub.Env.EnemyAI;
            if (Hub.Skill.Requested is not null || enemyAI?.Requested is not null)
            {
                yield break;
            }
            yield return RunUntil(ChooseRoutine(), Hub.Skill.OnRequest, enemyAI?.OnEnemyRequest);
        }
    }

    /// <summary>Resolved steps all Great or better; true when none is resolved yet.</summary>
    public bool IsSuccess() => Steps.Where(step => step.Index < MarkerTapCount).All(static step => step.Marker.Result >= MarkerResult.Great);

    /// <summary>A long-tap or flick marker was pressed: the next step may be pressed; a long tap starts its motions but the last.</summary>
    public void OnTapMarkerAction(AttackPhaseStep step)
    {
        EnableNext(step);
        if (step.Marker.Type == MarkerType.LongTap)
        {
            step.PlayAttackWithoutLastMotion(GetAttackWeight(step));
        }
    }

    /// <summary>A step resolved with its grade: the misses count and fill the receiver's gauge, the hits deal damage.</summary>
    public abstract void OnCloseMarkerAction(AttackPhaseStep step);

    public abstract ReceiveWeight GetAttackWeight(AttackPhaseStep step);

    /// <summary>The finishing blow, from the phase's list of finishing motions (all of them when that list is empty).</summary>
    public void PlayFinish()
    {
        var finishes = FinishChoices();
        var finish = finishes[ChooseFinish(finishes.Count)];
        Helper.PlayFinishAttack(finish, ReceiveFinishWeight.Blown, onStart: null);
    }

    /// <summary>A blow lands: the receiver's gauge rises and it takes the step's damage, a long tap's all at once.</summary>
    public void OnHitStepAction(AttackPhaseStep step)
    {
        IncreaseSP(Attacker, Receiver, step);
        var damage = step.Marker.Type == MarkerType.LongTap ? step.StepDamage : step.HitDamage;
        Receiver.Params.CurrentHP.Value -= damage;
        TotalDamage += damage;
        FeatureDamage -= damage;
    }

    /// <summary>The gauge of the fighter struck rises, on a miss as well, and by its defence charge on a hit.</summary>
    public void IncreaseSP(Fighter attacker, Fighter receiver, AttackPhaseStep step) =>
        receiver.Params.SP.Value += Hub.Calc.CalcSPStep(attacker, receiver, step, Steps.Count)
            + Hub.SkillCalc.CalcSPStepByBuff(receiver, step.Marker.Result);

    public abstract void OnHitFinishAction();

    public override void Dispose()
    {
        OnHitRoundFinish.RemoveAllListeners();
        OnHitLastAttack.RemoveAllListeners();
        motionHelper?.Dispose();
        foreach (var step in Steps)
        {
            step.Dispose();
        }
        base.Dispose();
    }

    protected abstract IEnumerator ChooseRoutine();

    /// <summary>The calculator's damage of a step graded Good or better, by the phase's own formula.</summary>
    protected abstract float CalcStepDamage(AttackPhaseStep step);

    /// <summary>A step that hit: its damage decided and added to what is pending.</summary>
    protected void DecideDamage(AttackPhaseStep step)
    {
        step.SetDamage(CalcStepDamage(step));
        FeatureDamage += step.StepDamage;
    }

    protected abstract List<FinishMotionParamsMaster> FinishMotions();

    /// <summary>The finishing motions the finishing blow is chosen from: the phase's own, or all of the attacker's when it has none.</summary>
    protected List<FinishMotionParamsMaster> FinishChoices()
    {
        var finishes = FinishMotions();
        return finishes.Count > 0 ? finishes : (Attacker.ComboList ?? throw new InvalidOperationException("The attacker has no motion data.")).FinishMotions;
    }

    /// <summary>The player's markers are about to show, from the first unresolved step on.</summary>
    protected virtual void BeforeMarkers()
    {
    }

    /// <summary>Every one of the player's markers has closed.</summary>
    protected virtual void AfterMarkers()
    {
    }

    /// <summary>Whether the combo counts as a success at its ending.</summary>
    protected virtual bool IsComboSuccess() => IsSuccess();

    /// <summary>Which of the attacker's <paramref name="count"/> marker tables at its level the combo is laid from.</summary>
    protected virtual int ChooseMarkerTable(int count) => Hub.Random.Range(0, count);

    /// <summary>Which of the <paramref name="count"/> finishing motions the finishing blow plays.</summary>
    protected virtual int ChooseFinish(int count) => Hub.Random.Range(0, count);

    protected bool IsLast(AttackPhaseStep step) => step.Index == Steps.Count - 1;

    /// <summary>The step after this one may be pressed; one more step is resolved.</summary>
    protected void Resolve(AttackPhaseStep step)
    {
        EnableNext(step);
        MarkerTapCount++;
    }

    /// <summary>The attacker's miss count grows, then the receiver's gauge by the miss.</summary>
    protected void CountMiss(AttackPhaseStep step)
    {
        Attacker.Params.MarkerMissCount++;
        IncreaseSP(Attacker, Receiver, step);
    }

    /// <summary>From the first unresolved step on, each marker shows its row's delay after the one before.</summary>
    protected IEnumerator ShowMarkers()
    {
        for (var i = MarkerTapCount; i < Steps.Count; i++)
        {
            var step = Steps[i];
            var delay = step.MarkerMaster?.DeltaTime ?? 0f;
            if (delay > 0f)
            {
                yield return new WaitForSeconds(delay);
            }
            step.StartMarkerTask(MarkerTask);
        }
        while (Steps.Any(static step => !step.Marker.IsBroken))
        {
            yield return null;
        }
    }

    /// <summary>Each step from the first unresolved one gets a drawn grade, is pressed and closed, one a frame.</summary>
    protected IEnumerator DrawEnemySteps(Func<MarkerResult> draw)
    {
        for (var i = MarkerTapCount; i < Steps.Count; i++)
        {
            var step = Steps[i];
            step.Marker.Result = draw();
            OnTapMarkerAction(step);
            OnCloseMarkerAction(step);
            yield return null;
        }
    }

    private void EnableNext(AttackPhaseStep step)
    {
        if (step.Index + 1 < Steps.Count)
        {
            Steps[step.Index + 1].Marker.IsEnable = true;
        }
    }

    /// <summary>One of the attacker's marker tables at its level, drawn at random; without one, steps of random rush motions.</summary>
    private void BuildSteps()
    {
        Steps.Clear();
        var attacker = Attacker.Params;
        var tables = MarkerTableMaster.GetDatas(attacker.CharacterID, attacker.BaseLevel);
        if (tables.Count > 0)
        {
            var table = tables[ChooseMarkerTable(tables.Count)];
            foreach (var (id, index) in table.Datas.Select(static (id, index) => (id, index)))
            {
                var row = MarkerDataMaster.Manager.Get(id)
                    ?? throw new InvalidDataException($"Marker table {table.No} of fighter {table.CharacterID} names marker {id}, which the marker table lacks.");
                var step = new AttackPhaseStep(Helper, row, index);
                step.OnMarkerTap.AddListener(OnTapMarkerAction);
                step.OnMarkerClose.AddListener(OnCloseMarkerAction);
                Steps.Add(step);
            }
            Steps[0].Marker.IsEnable = true;
            return;
        }
        var combo = Attacker.ComboList ?? throw new InvalidOperationException("The attacker has no motion data.");
        for (var index = 0; index < combo.AttackCount; index++)
        {
            var id = combo.RushMotions[Hub.Random.Range(0, combo.RushMotions.Count)];
            var motion = MotionMaster.Manager.Get(id) ?? throw new InvalidDataException($"The rush motion {id} has no motion row.");
            var step = new AttackPhaseStep(Helper, motion, index);
            if (IsAttackTurn)
            {
                // The player's turn waits on every marker, so these windowless ones are shown and resolved like the
                // others: each closes at once, a miss unless pressed in that frame.
                step.OnMarkerClose.AddListener(OnCloseMarkerAction);
            }
            Steps.Add(step);
        }
        if (IsAttackTurn && Steps.Count > 0)
        {
            Steps[0].Marker.IsEnable = true;
        }
    }
}
