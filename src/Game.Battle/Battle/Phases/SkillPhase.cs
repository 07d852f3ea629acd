using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Stage;
using Engine;
using Engine.UI;

namespace Battle.Phases;

/// <summary>
/// A special move: the side that played the card strikes its pose while the other may answer with a counter card,
/// the two cards clash, both sides pay their gauge, the loser takes the winner's damage and extra effects, and the
/// winning card's ending plays out (a knock-down, a super blow into the wall, a hold or a buff pose). Presentation
/// takes part through the phase's tasks; the controller chooses the next phase from its outcome.
/// </summary>
public class SkillPhase : Phase, ISkillPhase, ISuperBlownPhase
{
    /// <summary>How fast a super blow flies the loser.</summary>
    public const float BlownSpeed = 18f;

    /// <summary>Seconds between the wall hit and the end of the blow's focus.</summary>
    public const float WallWaitTime = 0.5f;

    /// <summary>Seconds a held loser stays down before it recovers.</summary>
    public const float HoldWaitTime = 0.5f;

    /// <summary>Seconds a buff ending waits before its text.</summary>
    public const float BuffWaitTime = 2f;

    public const string DrawSoundID = "se_3114_draw";

    private Fighter? attacker;
    private Fighter? receiver;

    public SkillPhase(bool isByPlayer, CardData? skill = null)
    {
        IsPlayerFirst = isByPlayer;
        CalcData.Skill = skill;
    }

    public bool IsPlayerFirst { get; }

    public SkillCalcData CalcData { get; } = new();

    public SkillCalcData CounterCalcData { get; } = new();

    /// <summary>Neither card won.</summary>
    public bool IsDraw => !CalcData.IsWin && !CounterCalcData.IsWin;

    /// <summary>The opening card won.</summary>
    public bool IsAttackerWin => CalcData.IsWin;

    public bool IsPlayerWin => IsPlayerFirst == IsAttackerWin;

    /// <summary>The fighter who played the opening card.</summary>
    public Fighter Attacker => attacker ?? throw new InvalidOperationException("The phase is not readied.");

    /// <summary>The other fighter, who may counter.</summary>
    public Fighter Receiver => receiver ?? throw new InvalidOperationException("The phase is not readied.");

    /// <summary>The damage the loser took.</summary>
    public float Damage { get; protected set; }

    /// <summary>The clash's winner; none on a draw.</summary>
    public Fighter? Winner { get; protected set; }

    /// <summary>The clash's loser; none on a draw.</summary>
    public Fighter? Loser { get; protected set; }

    /// <summary>The winning record; the counter's on a draw.</summary>
    public SkillCalcData WinSkill => IsAttackerWin ? CalcData : CounterCalcData;

    /// <summary>The losing record; the opening card's on a draw.</summary>
    public SkillCalcData LoseSkill => IsAttackerWin ? CounterCalcData : CalcData;

    public bool CanUseSkill { get; protected set; }

    public MutableTask StepUpTextEffect { get; } = new();

    public MutableTask RushTextEffect { get; } = new();

    public MutableTask PoseTextTask { get; } = new();

    public MutableTask CutinTask { get; } = new();

    public MutableTask CounterPoseTextTask { get; } = new();

    public MutableTask CounterCutinTask { get; } = new();

    public UIEvent OnEndCutin { get; } = new();

    public UIEvent OnHitRoundFinish { get; } = new();

    public FighterEvent OnStartBlown { get; } = new();

    public FighterEvent OnHitWall { get; } = new();

    public FighterEvent OnStartBlownFocus { get; } = new();

    public FighterEvent OnEndBlownFocus { get; } = new();

    public bool IsActivePlayerHitWall { get; protected set; }

    public bool IsActiveEnemyHitWall { get; protected set; }

    /// <summary>A skill's wall hit deals nothing of its own.</summary>
    public float WallHitDamage { get; protected set; }

    public bool IsAttackTurnCharacterFirst => IsPlayerFirst == Hub.Phase.IsByPlayer;

    public bool IsAttackTurnCharacterWin() => !IsDraw && IsPlayerWin == Hub.Phase.IsByPlayer;

    /// <summary>
    /// The card is taken from its request until the clash cut-in starts; after the cut-ins, unless a rush follows.
    /// Both fighters' gauges stop charging while the phase runs.
    /// </summary>
    public override void Ready()
    {
        var env = Hub.Env;
        var enemy = env.Enemy ?? throw new InvalidOperationException("No enemy is current.");
        (attacker, receiver) = IsPlayerFirst ? (env.Player, enemy) : (enemy, env.Player);
        CanUseSkill = true;
        CutinTask.AddAction(token =>
        {
            token.Dispose();
            CanUseSkill = false;
        });
        OnEndCutin.AddListener(() => CanUseSkill = !IsNextRush());
        WallHitDamage = 0f;
        attacker.AutoChargeEnabled = receiver.AutoChargeEnabled = false;
    }

    public override IEnumerator Run()
    {
        Attacker.Motion?.Clear();
        Receiver.Motion?.Clear();
        yield return PlayPose(Attacker, CalcData.Skill, PoseTextTask);
        yield return SettleClash();
        yield return PlayCutins();
        foreach (var fighter in new[] { Attacker, Receiver })
        {
            fighter.Motion?.Clear();
            fighter.Motion?.SetBaseMotion(MotionName.Wait);
            fighter.Spine?.Update(0f);
        }
        PayGauge(Attacker, CalcData.Skill);
        PayGauge(Receiver, CounterCalcData.Skill);
        yield return IsDraw ? DrawRoutine() : WinLoseRoutine();
        yield return WaitBaseMotion(Attacker, Receiver);
    }

    /// <summary>
    /// The blown fighter reached the wall: its motion runs again and it falls, or gets up dizzy when a rush follows,
    /// or simply gets up.
    /// </summary>
    public virtual void OnHitWallAction(Fighter fighter)
    {
        if (fighter.Spine is { } spine)
        {
            spine.TimeScale = 1f;
        }
        OnHitWall.Invoke(fighter);
        if (fighter.IsDied(0))
        {
            OnHitRoundFinish.Invoke();
            fighter.Motion?.SetBaseMotion(string.Empty);
        }
        else if (IsNextRush())
        {
            Play(fighter, MotionName.StunRecover);
            Loser?.Motion?.SetBaseMotion(MotionName.Stun);
        }
        else
        {
            Play(fighter, MotionName.Recover);
        }
        PlaySound(Hub.Env.Stage.BackgroundMaster?.WallHitSoundID);
        if (fighter == Hub.Env.Player)
        {
            IsActivePlayerHitWall = false;
        }
        else
        {
            IsActiveEnemyHitWall = false;
        }
    }

    public override void Dispose()
    {
        OnEndCutin.RemoveAllListeners();
        OnHitRoundFinish.RemoveAllListeners();
        OnStartBlown.RemoveAllListeners();
        OnHitWall.RemoveAllListeners();
        OnStartBlownFocus.RemoveAllListeners();
        OnEndBlownFocus.RemoveAllListeners();
        if (attacker is not null && receiver is not null)
        {
            attacker.AutoChargeEnabled = receiver.AutoChargeEnabled = true;
        }
        base.Dispose();
    }

    /// <summary>After the opening pose: the counter card is taken and the two cards clash.</summary>
    protected virtual IEnumerator SettleClash()
    {
        yield return TakeCounter();
        Clash();
        SetWinner();
    }

    /// <summary>Both cards' costs, the winner and each card's power.</summary>
    protected void Clash()
    {
        var clash = Hub.SkillCalc;
        clash.ApplySkillBattleData(Attacker, Receiver, CalcData, CounterCalcData);
        clash.ApplySkillPower(Attacker, Receiver, CalcData);
        if (CounterCalcData.Skill is not null)
        {
            clash.ApplySkillPower(Receiver, Attacker, CounterCalcData);
        }
    }

    /// <summary>The winner and the loser from the clash's flags; neither on a draw.</summary>
    protected void SetWinner() => (Winner, Loser) = IsDraw ? (null, null) : IsAttackerWin ? (Attacker, Receiver) : (Receiver, Attacker);

    /// <summary>The clash cut-in, then the counter card's pose, text and cut-in when there is one.</summary>
    protected virtual IEnumerator PlayCutins()
    {
        yield return CutinTask.Start();
        if (CounterCalcData.Skill is { } counter)
        {
            yield return PlayCounterPose(counter);
            yield return CounterCutinTask.Start();
        }
    }

    /// <summary>The counter card's pose on the receiver, then its pose text.</summary>
    protected IEnumerator PlayCounterPose(CardData counter) => PlayPose(Receiver, counter, CounterPoseTextTask);

    /// <summary>
    /// As the winner's ending begins: the damage the winning card deals and whether its extra effects fire, unless
    /// the losing card cancels them.
    /// </summary>
    protected virtual void SettleOutcome(Fighter winner, Fighter loser)
    {
        Damage = CalcResultDamage(winner, loser);
        if (!LoseSkill.IsInvalidEffect)
        {
            Hub.SkillCalc.ApplyExtraEffectInvoked(WinSkill);
        }
    }

    /// <summary>A guarding card in a draw: its extra effects, every one on its user.</summary>
    protected virtual void GiveGuardBuff(CardData card, Fighter user) => Hub.SkillCalc.GiveBuffSkillEffect(card, user);

    /// <summary>After the opening pose: the other side's pending request, if any, is its counter card.</summary>
    protected virtual IEnumerator TakeCounter()
    {
        CounterCalcData.Skill = IsPlayerFirst ? Hub.Env.EnemyAI?.Requested : Hub.Skill.Requested;
        yield break;
    }

    /// <summary>What the winning card deals the loser.</summary>
    protected virtual float CalcResultDamage(Fighter winner, Fighter loser) => Hub.SkillCalc.CalcResultDamage(winner, loser, WinSkill, LoseSkill);

    /// <summary>
    /// A rush follows: not when the loser is down; when a skill effect asked for one, or when the attacking side,
    /// having played first, won a clash that cut into its extra attack.
    /// </summary>
    protected bool IsNextRush()
    {
        if (Loser is { } loser && loser.IsDied(0))
        {
            return false;
        }
        var stack = Hub.Phase.Stack;
        return stack.IsInstantRush || (IsAttackTurnCharacterWin() && stack.BeforePhase == PhaseType.ExtraAttack && IsAttackTurnCharacterFirst);
    }

    private static void Play(Fighter fighter, string name)
    {
        if (fighter.Motion is { } motions)
        {
            motions.Play(motions.GetMotion(name));
        }
    }

    private static IEnumerator WaitMotion(Motion? motion)
    {
        while (motion is { IsEnded: false })
        {
            yield return null;
        }
    }

    /// <summary>The card's pose on its fighter with its pose text over it, started together; over once both are.</summary>
    private static IEnumerator PlayPose(Fighter fighter, CardData? card, MutableTask text)
    {
        var pose = PlayMotion(fighter, card?.MotionMaster?.Cutin);
        var words = text.Start();
        yield return WaitMotion(pose);
        yield return words;
    }

    /// <summary>Plays the named motion; none when the name is empty or the fighter has no motion player.</summary>
    private static Motion? PlayMotion(Fighter fighter, string? name)
    {
        if (string.IsNullOrEmpty(name) || fighter.Motion is not { } motions)
        {
            return null;
        }
        var motion = motions.GetMotion(name);
        motions.Play(motion);
        return motion;
    }

    private void PayGauge(Fighter fighter, CardData? card)
    {
        if (card is not null)
        {
            fighter.Params.SP.Value -= card.Cost * Hub.Settings.BaseValueSP;
        }
    }

    /// <summary>Both cards stand: a guarding card's effects land on its user, and both fighters defend.</summary>
    private IEnumerator DrawRoutine()
    {
        CalcData.IsWin = CounterCalcData.IsWin = false;
        if (CalcData is { IsGuard: true, Skill: { } opening })
        {
            GiveGuardBuff(opening, Attacker);
        }
        if (CounterCalcData is { IsGuard: true, Skill: { } counter })
        {
            GiveGuardBuff(counter, Receiver);
        }
        var attackerDefence = PlayMotion(Attacker, MotionName.Defense);
        var receiverDefence = PlayMotion(Receiver, MotionName.Defense);
        OnEndCutin.Invoke();
        Hub.Sound.PlaySE(DrawSoundID);
        yield return WaitMotion(attackerDefence);
        yield return WaitMotion(receiverDefence);
    }

    /// <summary>The loser takes the damage and, unless its card cancels effects, maybe the winner's effects; then the ending.</summary>
    private IEnumerator WinLoseRoutine()
    {
        var (winner, loser) = (Winner ?? throw new InvalidOperationException("The clash has no winner."), Loser ?? throw new InvalidOperationException("The clash has no loser."));
        var win = WinSkill;
        SettleOutcome(winner, loser);
        loser.Params.CurrentHP.Value -= Damage;
        var card = win.Skill ?? throw new InvalidOperationException("The winning record has no card.");
        if (win.IsExtraEffectInvoked)
        {
            Hub.SkillCalc.GiveExtraSkillEffect(card, winner, loser);
        }
        var after = PlayMotion(winner, card.MotionMaster?.After);
        OnEndCutin.Invoke();
        PlaySound(card.MotionMaster?.SoundID);
        switch (card.BlowType)
        {
            case SkillBlowType.Normal:
                NormalEnding(loser);
                yield return WaitMotion(after);
                break;
            case SkillBlowType.SuperBlow:
                yield return SuperBlowEnding(loser);
                break;
            case SkillBlowType.Hold:
                yield return HoldEnding(loser);
                yield return WaitMotion(after);
                break;
            case SkillBlowType.Buff:
                BuffEnding(loser);
                yield return new WaitForSeconds(BuffWaitTime);
                yield return WaitMotion(after);
                break;
            default:
                // A card of no known ending has played out once its cut-ins are over.
                yield break;
        }
        PlayTextEffect();
    }

    private void NormalEnding(Fighter loser)
    {
        if (loser.IsDied(0))
        {
            OnHitRoundFinish.Invoke();
            Play(loser, MotionName.Blown);
            loser.Motion?.SetBaseMotion(string.Empty);
        }
        else if (IsNextRush())
        {
            Play(loser, MotionName.Blown);
            Play(loser, MotionName.StunRecover);
            loser.Motion?.SetBaseMotion(MotionName.Stun);
        }
        else
        {
            Play(loser, MotionName.DownResist);
        }
    }

    /// <summary>The loser flies frozen into the wall; the focus ends half a second after the hit, with the down sound.</summary>
    private IEnumerator SuperBlowEnding(Fighter loser)
    {
        BlownMotion.PlayFrozen(loser);
        OnStartBlown.Invoke(loser);
        var isPlayer = loser == Hub.Env.Player;
        IsActivePlayerHitWall = isPlayer;
        IsActiveEnemyHitWall = !isPlayer;
        var landed = false;
        void Landed(Fighter _) => landed = true;
        OnHitWall.AddListener(Landed);
        loser.Blow(this, BlownSpeed);
        OnStartBlownFocus.Invoke(loser);
        while (!landed)
        {
            yield return null;
        }
        yield return new WaitForSeconds(WallWaitTime);
        OnEndBlownFocus.Invoke(loser);
        PlaySound(Hub.Env.Stage.BackgroundMaster?.DownSoundID);
    }

    private IEnumerator HoldEnding(Fighter loser)
    {
        Play(loser, MotionName.DownHold);
        loser.Motion?.SetBaseMotion(string.Empty);
        if (loser.IsDied(0))
        {
            OnHitRoundFinish.Invoke();
        }
        yield return new WaitForSeconds(HoldWaitTime);
        if (loser.IsDied(0))
        {
            yield break;
        }
        var rush = IsNextRush();
        Play(loser, rush ? MotionName.StunRecover : MotionName.Recover);
        loser.Motion?.SetBaseMotion(rush ? MotionName.Stun : MotionName.Wait);
    }

    private void BuffEnding(Fighter loser)
    {
        if (IsNextRush())
        {
            loser.Motion?.SetBaseMotion(MotionName.Stun);
            return;
        }
        Play(loser, MotionName.Defense);
        loser.Motion?.SetBaseMotion(MotionName.Wait);
    }

    /// <summary>The text of what follows, started without waiting: a rush, or the attacking side's extra attack or rush.</summary>
    private void PlayTextEffect()
    {
        if (Loser is { } loser && loser.IsDied(0))
        {
            return;
        }
        var stack = Hub.Phase.Stack;
        if (stack.IsInstantRush)
        {
            RushTextEffect.Start();
        }
        else if (IsAttackTurnCharacterWin() && stack.BeforePhase == PhaseType.Attack)
        {
            StepUpTextEffect.Start();
        }
        else if (IsAttackTurnCharacterWin() && stack.BeforePhase == PhaseType.ExtraAttack && IsAttackTurnCharacterFirst)
        {
            RushTextEffect.Start();
        }
    }

    private void PlaySound(string? soundID)
    {
        if (!string.IsNullOrEmpty(soundID))
        {
            Hub.Sound.PlaySE(soundID);
        }
    }
}
