using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Phases;
using Common;
using Engine;
using PVPBase.Data;
using PVPBase.InGameNet;
using PVPBase.Net;
using PVPBattle.ShareData;
using R3;

namespace PVPBattle.Phases;

/// <summary>
/// A special move of a PVP battle, run on both clients at once. Both devices compute the counter card, the clash of
/// the two cards, the winning card's extra-effect draw and its damage, and each value is then replaced by the host's,
/// so both reach the same HP, gauges and statuses; the single-player presentation plays on each device on its own.
/// The opening player's device pings through the long cut-ins so that the other's watchdog stays quiet. Against a
/// bot the barrier and the settlings pass at once with the local values, and the bot counters through the card
/// exchange.
/// </summary>
public sealed class PVPSkillPhase : SkillPhase, IPVPPhase, ILoggedSkillPhase
{
    /// <summary>How often the opening player's device pings while the counter card's cut-in plays.</summary>
    public static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(1);

    /// <param name="card">the opening card: this player's request when <paramref name="isPlayerFirst"/>, else the rival's</param>
    /// <param name="isPlayerFirst">the local player opened the phase</param>
    public PVPSkillPhase(CardData card, bool isPlayerFirst)
        : base(isPlayerFirst, card ?? throw new ArgumentNullException(nameof(card)))
    {
    }

    public NetManager Net => Controller.Net;

    public InGameNetManager InGameNet => Controller.InGameNet;

    public EchoSkillManager SkillNet => Controller.SkillNet;

    public BattleLogManager BattleLog =>
        (Hub.Env as PVPBattleEnvironment ?? throw new InvalidOperationException("A PVP battle runs on a PVP battle environment.")).BattleLog;

    public List<BattleLogData> BattleLogList => BattleLog.BattleLogList;

    /// <summary>The counter request both devices settled on; its skill id 0 when nobody countered.</summary>
    public SkillRequest SettledCounter { get; private set; } = new();

    private PVPPhaseController Controller => PVPPhaseController.Of(Hub);

    /// <summary>The phase is readied in <see cref="SyncReady"/>, once both clients have reached it.</summary>
    public override void Ready()
    {
    }

    /// <summary>Readies the phase; when the cut-ins are over both sides' requests are spent.</summary>
    public IEnumerator SyncReady()
    {
        OnEndCutin.AddListener(() =>
        {
            SkillNet.Requested = null;
            SkillNet.EnemyRequested = null;
        });
        base.Ready();
        yield break;
    }

    public override IEnumerator Run()
    {
        yield return base.Run();
        InGameNet.Clear(EchoTag.Ping);
    }

    /// <summary>
    /// Past the counter barrier no request is taken. The counter, both cards' clash records and, unless the clash is a
    /// draw, the damage and the winning card's extra-effect draw are settled with the host, in this order.
    /// </summary>
    protected override IEnumerator SettleClash()
    {
        yield return InGameNet.Sync(SyncID.CounterSkill);
        SkillNet.Enabled = false;
        var known = IsPlayerFirst ? SkillNet.EnemyRequested : SkillNet.Requested;
        var counter = new SkillRequest { SkillID = known?.SkillID ?? 0, Level = known?.Level ?? 0 };
        yield return InGameNet.SyncData(counter, settled => counter = settled);
        SettledCounter = counter;
        CounterCalcData.Skill = counter.SkillID != 0 ? new CardData(counter.SkillID, counter.Level, -1) : null;
        LogUse();
        Clash();
        yield return Settle(CalcData);
        yield return Settle(CounterCalcData);
        SetWinner();
        if (Winner is { } winner && Loser is { } loser)
        {
            if (!LoseSkill.IsInvalidEffect)
            {
                Hub.SkillCalc.ApplyExtraEffectInvoked(WinSkill);
            }
            if (WinSkill is { IsExtraEffectInvoked: true, Skill: { } won })
            {
                BattleLog.AddCardEffectLog(won, SideOf(winner));
            }
            var damage = CalcResultDamage(winner, loser);
            yield return InGameNet.SyncData(damage, settled => damage = settled);
            Damage = damage;
            yield return Settle(WinSkill);
            BattleLog.AddLog(BattleLogType.SkillDamage, ParameterType.Value, (int)Damage, SideOf(winner));
        }
        if (counter.SkillID == 0 && !IsPlayerFirst)
        {
            // A card this player tapped too late to counter stays in the hand.
            Hub.Skill.Requested = null;
        }
        SkillNet.Enabled = true;
    }

    /// <summary>The damage and the extra-effect draw were settled before the cut-ins.</summary>
    protected override void SettleOutcome(Fighter winner, Fighter loser)
    {
    }

    /// <summary>The single-player cut-ins, with a ping after each part and every second of the counter's cut-in.</summary>
    protected override IEnumerator PlayCutins()
    {
        yield return CutinTask.Start();
        Ping();
        if (CounterCalcData.Skill is { } counter)
        {
            yield return PlayCounterPose(counter);
            Ping();
            var began = Time.UnscaledTime;
            var pings = Observable.Interval(PingInterval, World.Current.UnscaledTime).Subscribe(_ => Ping());
            Add(pings);
            try
            {
                yield return CounterCutinTask.Start();
            }
            finally
            {
                pings.Dispose();
            }
            Log.Info($"CounterCutinTask done. took time = {Time.UnscaledTime - began}");
        }
        Ping();
    }

    protected override void GiveGuardBuff(CardData card, Fighter user)
    {
        base.GiveGuardBuff(card, user);
        BattleLog.AddCardEffectLog(card, SideOf(user));
    }

    /// <summary>Both cards played, each on its user's side, and the clash when there are two.</summary>
    private void LogUse()
    {
        var opening = CalcData.Skill ?? throw new InvalidOperationException("The phase has no opening card.");
        BattleLog.AddLog(BattleLogType.UseSkill, ParameterType.SkillName, opening.SkillID, SideOf(Attacker));
        if (CounterCalcData.Skill is { } counter)
        {
            BattleLog.AddLog(BattleLogType.UseSkill, ParameterType.SkillName, counter.SkillID, SideOf(Receiver));
            BattleLog.AddLog(BattleLogType.AriseSkillBattle, ParameterType.Value, 0, TargetType.None);
        }
    }

    /// <summary>One clash record takes the host's values; the card and the display data stay this device's.</summary>
    private IEnumerator Settle(SkillCalcData data)
    {
        var shared = new ShareCalculatedData(data);
        yield return InGameNet.SyncData(shared, settled => shared = settled);
        shared.Apply(data);
    }

    /// <summary>A keep-alive for the other device's watchdog, sent by the device whose player opened the phase.</summary>
    private void Ping()
    {
        if (IsPlayerFirst)
        {
            InGameNet.Send(EchoTag.Ping, false);
        }
    }

    private TargetType SideOf(Fighter fighter) => fighter == Hub.Env.Player ? TargetType.Player : TargetType.Enemy;
}
