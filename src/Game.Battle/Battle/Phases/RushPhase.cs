using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Stage;
using Data.Master;
using Engine;
using Engine.UI;

namespace Battle.Phases;

/// <summary>
/// The rush after a successful extra attack: the attacker closes in on the dizzy receiver; in the player's rush every
/// tap in the window strikes a blow of the damage before it scaled down, and a tap in the window's last second (or a
/// receiver already down) earns the finishing blow, a throw or a super blow into the wall. The enemy's rush draws
/// its number of blows and deals them all at its finishing blow.
/// </summary>
public class RushPhase : Phase, IRushPhase, ISuperBlownPhase, IThrowAttackPhase
{
    /// <summary>A tap with less than this many seconds of the window left enables the finishing blow.</summary>
    public const float FinishEnableTime = 1f;

    /// <summary>How fast the super blow flies the receiver.</summary>
    public const float BlownSpeed = 18f;

    /// <summary>Seconds between the wall hit and the end of the blow's focus.</summary>
    public const float WallWaitTime = 0.5f;

    private AttackMotionHelper? motionHelper;
    private RushTapColliderData? data;
    private AttackMotion? currentAttack;
    private float hpSnap;
    private float beforeDamage;

    /// <summary>The base window length, replaced by the "RushBaseTime" setting when readied.</summary>
    public float RushBaseTime { get; private set; } = 4f;

    public bool IsAttackTurn { get; private set; }

    public Fighter Attacker => Helper.Attacker;

    public Fighter Receiver => Helper.Receiver;

    public float TotalDamage { get; protected set; }

    public float FinishDamage { get; private set; }

    public float WallHitDamage { get; private set; }

    public MutableTask<RushTapColliderData> RushTapTask { get; private set; } = new();

    public RushTapColliderData Data => data ?? throw new InvalidOperationException("The phase is not readied.");

    public UIEvent OnStartRush { get; private set; } = new();

    public UIEvent OnEndRush { get; private set; } = new();

    public UIEvent OnHitRoundFinish { get; private set; } = new();

    public FighterEvent OnStartBlown { get; private set; } = new();

    public FighterEvent OnHitWall { get; private set; } = new();

    public FighterEvent OnStartBlownFocus { get; private set; } = new();

    public FighterEvent OnEndBlownFocus { get; private set; } = new();

    public bool IsActivePlayerHitWall { get; private set; }

    public bool IsActiveEnemyHitWall { get; private set; }

    public bool IsFinishEnabled { get; protected set; }

    /// <summary>The two tap sounds, in this order.</summary>
    public IReadOnlyList<string> TapSoundPaths { get; } = ["se_3060_damageL", "se_3059_damageH"];

    public UIEvent OnTap => Data.OnTap;

    public UIEvent<MotionMaster> OnAriseAttack => Helper.OnAriseAttack;

    public UIEvent<MotionMaster> OnHitAttack => Helper.OnHitAttack;

    public UIEvent<MotionMaster> OnHitFinishAttack => Helper.OnHitFinishAttack;

    public UIEvent OnStartFinishMotion => Helper.OnStartFinishMotion;

    public FighterEvent OnStartAfterMotion => Helper.OnStartAfterMotion;

    public UIEvent<MotionType> OnStartThrowMotion => Helper.OnStartThrowMotion;

    public UIEvent<MotionType> OnDownThrowMotion => Helper.OnDownThrowMotion;

    public UIEvent<MotionType> OnEndThrowMotion => Helper.OnEndThrowMotion;

    /// <summary>The receiver's HP when the phase was readied.</summary>
    protected float ReceiverHPSnapshot => hpSnap;

    private AttackMotionHelper Helper => motionHelper ?? throw new InvalidOperationException("The phase is not readied.");

    public override void Ready()
    {
        IsAttackTurn = Hub.Phase.IsByPlayer;
        RushTapTask = new MutableTask<RushTapColliderData>();
        OnStartRush = new UIEvent();
        OnEndRush = new UIEvent();
        OnHitRoundFinish = new UIEvent();
        motionHelper = new AttackMotionHelper(Hub, IsAttackTurn);
        RushBaseTime = Hub.Settings.RushBaseTime;
        data = new RushTapColliderData(Hub.Calc.GetRushExtraTime(Attacker, Receiver) + RushBaseTime);
        IsActivePlayerHitWall = IsActiveEnemyHitWall = false;
        OnStartBlown = new FighterEvent();
        OnHitWall = new FighterEvent();
        OnStartBlownFocus = new FighterEvent();
        OnEndBlownFocus = new FighterEvent();
        TotalDamage = 0f;
        IsFinishEnabled = false;
        hpSnap = Receiver.Params.CurrentHP.Value;
        beforeDamage = 0f;
        FinishDamage = Hub.Calc.CalcRushFinishDamage(this);
        WallHitDamage = FinishDamage;
        Data.OnTap.AddListener(OnTapAction);
        OnEndRush.AddListener(() =>
        {
            if (!Receiver.IsDied(0))
            {
                Receiver.Motion?.SetBaseMotion(MotionName.Wait);
            }
        });
        Helper.OnDownThrowMotion.AddListener(_ => OnDownThrowAction());
    }

    public override IEnumerator Run()
    {
        Receiver.Motion?.SetBaseMotion(MotionName.Stun);
        yield return RunUntil(IsAttackTurn ? PlayerRoutine() : EnemyRoutine(), Hub.Skill.OnRequest);
        OnEndRush.Invoke();
    }

    /// <summary>The receiver reached the wall: it takes the wall's damage, and falls or gets up.</summary>
    public virtual void OnHitWallAction(Fighter fighter)
    {
        if (fighter.Spine is { } spine)
        {
            spine.TimeScale = 1f;
        }
        Receiver.Params.CurrentHP.Value -= WallHitDamage;
        OnHitWall.Invoke(fighter);
        if (fighter.IsDied(0))
        {
            OnHitRoundFinish.Invoke();
            fighter.Motion?.SetBaseMotion(string.Empty);
        }
        else if (fighter.Motion is { } motions)
        {
            motions.Play(motions.GetMotion(MotionName.Recover));
        }
        PlayStageSound(Hub.Env.Stage.BackgroundMaster?.WallHitSoundID);
        if (fighter == Hub.Env.Player)
        {
            IsActivePlayerHitWall = false;
        }
        else
        {
            IsActiveEnemyHitWall = false;
        }
    }

    public override PhaseStackData GetStackData() => new() { BeforePhase = PhaseType.Rush, AttackCount = 0, IsSuccess = false, IsInstantRush = false };

    public override void Dispose()
    {
        OnStartRush.RemoveAllListeners();
        OnEndRush.RemoveAllListeners();
        OnHitRoundFinish.RemoveAllListeners();
        OnStartBlown.RemoveAllListeners();
        OnHitWall.RemoveAllListeners();
        OnStartBlownFocus.RemoveAllListeners();
        OnEndBlownFocus.RemoveAllListeners();
        motionHelper?.Dispose();
        base.Dispose();
    }

    /// <summary>The finishing blow's motion and damage, when the other client's copy of the battle decides them.</summary>
    protected void SettleFinish(float damage)
    {
        FinishDamage = damage;
        WallHitDamage = damage;
    }

    /// <summary>Which of the <paramref name="count"/> finishing motions the finishing blow plays.</summary>
    protected virtual int ChooseFinish(int count) => Hub.Random.Range(0, count);

    /// <summary>The finishing motions the finishing blow is chosen from: the throws of a fighter who has them, else the others.</summary>
    protected List<FinishMotionParamsMaster> FinishChoices()
    {
        var combo = Attacker.ComboList ?? throw new InvalidOperationException("The attacker has no motion data.");
        return combo.HasThrowMotion ? combo.ThrowFinishMotions : combo.NormalFinishMotions;
    }

    /// <summary>A tap counted and dealt: its damage and the rush motion it started (−1 for none).</summary>
    protected virtual void OnTapped(float damage, int motionIndex)
    {
    }

    /// <summary>The player's tap window has closed; <paramref name="finish"/> tells whether the finishing blow follows.</summary>
    protected virtual void OnTapWindowClosed(bool finish)
    {
    }

    /// <summary>One tap's damage lands on the receiver; the next tap scales from it.</summary>
    protected void DealTap(float damage)
    {
        beforeDamage = damage;
        TotalDamage += damage;
        Receiver.Params.CurrentHP.Value -= damage;
    }

    /// <summary>The player's rush: in close once the receiver stands, the tap window, then the finishing blow when earned.</summary>
    protected IEnumerator PlayerRoutine()
    {
        yield return Hub.PositionManager.MoveForwardAndWait(Attacker, isRangeNear: true);
        yield return WaitBaseMotion(Receiver);
        Log.Info("OnStartRush.Invoke()");
        OnStartRush.Invoke();
        yield return RushTapTask.Start(Data);
        var finish = IsFinishEnabled || Receiver.IsDied(0);
        OnTapWindowClosed(finish);
        if (finish)
        {
            yield return FinishingBlow();
        }
        yield return WaitBaseMotion(Attacker, Receiver);
    }

    /// <summary>The enemy's rush: its drawn number of blows, three rush motions at once, and always the finishing blow.</summary>
    protected IEnumerator EnemyRoutine()
    {
        yield return Hub.PositionManager.MoveForwardAndWait(Attacker, isRangeNear: true);
        yield return WaitBaseMotion(Receiver);
        OnStartRush.Invoke();
        Data.TapCount = Hub.Calc.CalcEnemyRushCount();
        TotalDamage = Hub.Calc.CalcEnemyRushDamage(this, Data.TapCount);
        for (var blow = 0; blow < 3; blow++)
        {
            Blow();
        }
        IsFinishEnabled = true;
        yield return FinishingBlow();
        yield return WaitBaseMotion(Attacker, Receiver);
    }

    /// <summary>One counted tap: a sound, the hit's damage, a blow when none holds the attacker, the finish in the last second.</summary>
    private void OnTapAction()
    {
        Hub.Sound.PlaySE(TapSoundPaths[Hub.Random.Range(0, TapSoundPaths.Count)]);
        var damage = Hub.Calc.CalcRushDamage(this, Data.TapCount, beforeDamage);
        DealTap(damage);
        var motionIndex = currentAttack is not { } attack || attack.Motion.IsCancelable || attack.Motion.IsEnded ? Blow() : -1;
        OnTapped(damage, motionIndex);
        if (Data.StartTime + Data.Time - Time.CurrentTime < FinishEnableTime)
        {
            IsFinishEnabled = true;
        }
    }

    /// <summary>A random rush motion, whose index among the attacker's rush motions is returned.</summary>
    private int Blow()
    {
        var index = Hub.Random.Range(0, RushMotions.Count);
        PlayRushMotion(index);
        return index;
    }

    /// <summary>The attacker's rush motions, by index.</summary>
    protected List<int> RushMotions => (Attacker.ComboList ?? throw new InvalidOperationException("The attacker has no motion data.")).RushMotions;

    /// <summary>The attacker's rush motion at <paramref name="index"/>; its hit deals nothing, the taps do.</summary>
    protected void PlayRushMotion(int index)
    {
        var id = RushMotions[index];
        var row = MotionMaster.Manager.Get(id) ?? throw new InvalidDataException($"The rush motion {id} has no motion row.");
        currentAttack = Helper.PlayAttack(row, ReceiveWeight.None, onStart: null);
    }

    /// <summary>A throw whose end is the finish hit, or a blow whose hit is, followed by the super blow.</summary>
    protected IEnumerator FinishingBlow()
    {
        var isThrow = (Attacker.ComboList ?? throw new InvalidOperationException("The attacker has no motion data.")).HasThrowMotion;
        var finishes = FinishChoices();
        var finish = finishes[ChooseFinish(finishes.Count)];
        var attack = Helper.PlayFinishAttack(finish, ReceiveFinishWeight.SuperBlown, onStart: null);
        currentAttack = attack;
        if (isThrow)
        {
            var ended = false;
            attack.Motion.OnEnd.AddListener(_ =>
            {
                FinishHit();
                ended = true;
            });
            while (!ended)
            {
                yield return null;
            }
            yield break;
        }
        var hit = false;
        var after = false;
        attack.OnHit.AddListener(() =>
        {
            FinishHit();
            hit = true;
        });
        void AfterMotion(Fighter _) => after = true;
        Helper.OnStartAfterMotion.AddListener(AfterMotion);
        while (!hit || !after)
        {
            yield return null;
        }
        yield return SuperBlow();
    }

    /// <summary>All the rush's damage lands at once: HP is set from its value at the start.</summary>
    private void FinishHit()
    {
        TotalDamage += FinishDamage;
        Receiver.Params.CurrentHP.Value = hpSnap - TotalDamage;
    }

    private void OnDownThrowAction()
    {
        Receiver.Params.CurrentHP.Value -= FinishDamage;
        if (Receiver.IsDied(0))
        {
            OnHitRoundFinish.Invoke();
        }
    }

    /// <summary>The receiver flies frozen into the wall; the focus ends half a second after the hit.</summary>
    private IEnumerator SuperBlow()
    {
        var receiver = Receiver;
        BlownMotion.PlayFrozen(receiver);
        OnStartBlown.Invoke(receiver);
        IsActivePlayerHitWall = !IsAttackTurn;
        IsActiveEnemyHitWall = IsAttackTurn;
        var landed = false;
        void Landed(Fighter _) => landed = true;
        OnHitWall.AddListener(Landed);
        receiver.Blow(this, BlownSpeed);
        OnStartBlownFocus.Invoke(receiver);
        while (!landed)
        {
            yield return null;
        }
        yield return new WaitForSeconds(WallWaitTime);
        OnEndBlownFocus.Invoke(receiver);
        PlayStageSound(Hub.Env.Stage.BackgroundMaster?.DownSoundID);
    }

    private void PlayStageSound(string? soundID)
    {
        if (!string.IsNullOrEmpty(soundID))
        {
            Hub.Sound.PlaySE(soundID);
        }
    }
}
