using Battle.Data;
using Common;
using PVPBase.InGameNet;
using PVPBattle.Phases;
using R3;
using StandIn.Tests.Support;

namespace StandIn.Tests.Client;

/// <summary>
/// Two PVP clients over the stand-in's game server play special moves in step: both settle the counter, the clash,
/// the damage and the extra-effect draw on the host's values, and move on to the same phase with the same HP, gauges,
/// statuses and clock. The host's fighter is the faster, so the host holds the first turn.
/// </summary>
public sealed class PVPSkillRoadTests : IDisposable
{
    /// <summary>Cost 1, Blue, a plain knock-down.</summary>
    private const int Jab = 101001;

    /// <summary>Cost 2, Blue, a plain knock-down: beats <see cref="Jab"/>.</summary>
    private const int Kick = 101002;

    /// <summary>Cost 3, Blue, a knock-down whose sure extra effect lowers the loser's defence.</summary>
    private const int Palm = 101004;

    /// <summary>Cost 5, Red, whose sure extra effect asks for a rush at once.</summary>
    private const int RushCard = 101007;

    private const float Clock = 90f;

    private readonly StandInHost server = StandInHost.Start();

    public static TheoryData<string, string, bool, int, int, string, bool> AfterClash => new()
    {
        // case, the phase whose start the opening card is played in, whether the guest rather than the host (who holds the
        // first turn) plays it, that card, the other's counter (0 none): the phase after the clash, whether the host holds the turn in it.
        { "won alone straight after the start: an attack, the turn kept", nameof(PVPStartPhase), false, Jab, 0, nameof(PVPAttackPhase), true },
        { "won in the attack: the extra attack", nameof(PVPAttackPhase), false, Jab, 0, nameof(PVPExtraAttackPhase), true },
        { "lost in the attack: an attack, the turn passes", nameof(PVPAttackPhase), false, Jab, Kick, nameof(PVPAttackPhase), false },
        { "a draw: an attack, the turn passes", nameof(PVPAttackPhase), false, Jab, Jab, nameof(PVPAttackPhase), false },
        { "won first in the extra attack: the rush", nameof(PVPExtraAttackPhase), false, Jab, 0, nameof(PVPRushPhase), true },
        { "won second in the extra attack: another extra attack", nameof(PVPExtraAttackPhase), true, Jab, Kick, nameof(PVPExtraAttackPhase), true },
        { "won after the rush: an attack, the turn passes", nameof(PVPRushPhase), false, Jab, 0, nameof(PVPAttackPhase), false },
        { "an instant rush won by the turn: the rush", nameof(PVPAttackPhase), false, RushCard, 0, nameof(PVPRushPhase), true },
        { "an instant rush won by the other: the rush, the turn passes", nameof(PVPAttackPhase), false, Jab, RushCard, nameof(PVPRushPhase), false },
    };

    [Theory]
    [MemberData(nameof(AfterClash))]
    public void Both_clients_settle_a_clash_alike_and_go_on_to_the_same_next_phase(
        string scenario, string playedIn, bool guestOpens, int opening, int counter, string next, bool hostTurnNext)
    {
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter());
        var (host, guest) = (battle.Host, battle.Guest);
        var opener = guestOpens ? guest : host;
        var clashes = battle.Sides.ToDictionary(side => side, side => Watch(side, side == opener ? 0 : counter, hostKnowsCounter: counter != 0));
        var syncs = CountClashSyncs(guest);
        opener.OnFirst(playedIn, () => opener.Battle.Hub.Skill.Requested = new CardData(opening, 1, -1));
        host.Strike();
        guest.Strike();

        Start(battle);
        var spBefore = new Dictionary<PVPBattleSide, PVPPhaseEnd>();
        foreach (var side in battle.Sides)
        {
            side.Controller.AddObserver<PVPSkillPhase>(_ => spBefore.TryAdd(side, side.Ends[^1]));
        }
        battle.StepUntil(() => battle.Sides.All(side => clashes[side].After is not null), $"{scenario}: the phase after the clash did not end on both clients");

        var (atHost, atGuest) = (clashes[host], clashes[guest]);
        Assert.Equal(host.PhaseNames.Take(atHost.Index + 2), guest.PhaseNames.Take(atGuest.Index + 2));
        Assert.Equal(next, host.PhaseNames.ElementAt(atHost.Index + 1));
        Assert.Equal(hostTurnNext, atHost.After!.IsByPlayer);
        foreach (var (endAtHost, endAtGuest) in host.Ends.Zip(guest.Ends.Select(end => end.Mirrored())).Take(atHost.Index + 2))
        {
            PVPMoments.AssertSame(endAtHost, endAtGuest);
        }
        var clash = atHost.Phase!;
        Assert.Equal(playedIn, host.PhaseNames.ElementAt(atHost.Index - 1));
        Assert.Equal((!guestOpens, guestOpens), (clash.IsPlayerFirst, atGuest.Phase!.IsPlayerFirst));
        Assert.Equal(counter == Jab && opening == Jab, clash.IsDraw);
        Assert.Equal(clash.IsDraw ? 3 : 5, syncs.Count);
        Assert.Equal(counter, clash.SettledCounter.SkillID);
        Assert.Equal(counter, atGuest.Phase.CounterCalcData.Skill?.SkillID ?? 0);
        Assert.Equal(clash.Damage, atGuest.Phase.Damage);
        // The damage is logged by the winner's side, cut to its whole part; a draw deals and logs none.
        var damageLogs = battle.Sides.Select(side => side.Env.BattleLog.BattleLogList.Where(entry => entry.T == BattleLogType.SkillDamage).Select(entry => entry.V).ToList());
        Assert.All(damageLogs, logged => Assert.Equal(clash.IsDraw ? [] : [(int)clash.Damage], logged));
        Assert.True(clash.IsDraw ? clash.Damage == 0f : clash.Damage > 0f, $"damage {clash.Damage}");
        // Each card costs its fighter its own cost in gauge; a fighter who played no card keeps its gauge.
        var (before, after) = (spBefore[opener], opener.Ends[clashes[opener].Index]);
        Assert.Equal(before.PlayerSP - (Cost(opening) * 100f), after.PlayerSP, 3);
        Assert.Equal(before.EnemySP - (Cost(counter) * 100f), after.EnemySP, 3);
        Assert.All(battle.Sides, side => Assert.Empty(side.Stack.Refusals));
    }

    [Fact]
    public void A_card_played_after_the_cut_ins_of_a_clash_straight_after_the_start_is_the_next_clash_and_an_attack_with_the_turn_kept_follows()
    {
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter());
        var (host, guest) = (battle.Host, battle.Guest);
        host.OnFirst(nameof(PVPStartPhase), () => host.Battle.Hub.Skill.Requested = new CardData(Jab, 1, -1));
        // The opener's gauge is free again once the cut-ins are over; a rush does not follow, so a card may be asked for.
        host.OnFirst(nameof(PVPSkillPhase), () => ((PVPSkillPhase)host.Controller.CurrentPhase!).OnEndCutin.AddListener(() =>
            host.Battle.Hub.Skill.Requested = new CardData(Kick, 1, -1)));
        host.Strike();
        guest.Strike();

        Start(battle);
        battle.StepUntil(() => battle.Sides.All(side => side.Ends.Count >= 4), "the phase after the second clash did not end on both clients");

        string[] road = [nameof(PVPStartPhase), nameof(PVPSkillPhase), nameof(PVPSkillPhase), nameof(PVPAttackPhase)];
        Assert.All(battle.Sides, side => Assert.Equal(road, side.PhaseNames.Take(4)));
        Assert.Equal([Jab, Kick], host.Started.OfType<PVPSkillPhase>().Take(2).Select(clash => clash.CalcData.Skill!.SkillID));
        Assert.Equal([Jab, Kick], guest.Started.OfType<PVPSkillPhase>().Take(2).Select(clash => clash.CalcData.Skill!.SkillID));
        Assert.All(host.Ends.Take(4), end => Assert.True(end.IsByPlayer));
        foreach (var (atHost, atGuest) in host.Ends.Zip(guest.Ends.Select(end => end.Mirrored())).Take(4))
        {
            PVPMoments.AssertSame(atHost, atGuest);
        }
    }

    [Fact]
    public void A_clash_that_kills_the_loser_ends_the_round_on_both_without_a_text_and_the_battle_ends()
    {
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter());
        var (host, guest) = (battle.Host, battle.Guest);
        var clashes = battle.Sides.ToDictionary(side => side, side => Watch(side, counter: 0, hostKnowsCounter: false));
        host.OnFirst(nameof(PVPAttackPhase), () => host.Battle.Hub.Skill.Requested = new CardData(Jab, 1, -1));
        // Each copy of the guest's fighter is left one HP as its clash begins, before anything is settled.
        host.OnFirst(nameof(PVPSkillPhase), () => host.Rival.Params.CurrentHP.Value = 1f);
        guest.OnFirst(nameof(PVPSkillPhase), () => guest.Env.Player.Params.CurrentHP.Value = 1f);
        host.Strike();
        guest.Strike();

        Start(battle);
        battle.StepUntil(() => host.Battle.Outcome is not null && guest.Battle.Outcome is not null, "the battle did not end on both clients");

        Assert.All(battle.Sides, side =>
        {
            var watch = clashes[side];
            Assert.Equal(1, watch.RoundFinishes);
            Assert.Equal(0, watch.Texts);
            Assert.Equal(nameof(PVPEndPhase), side.PhaseNames.ElementAt(watch.Index + 1));
        });
        Assert.Equal(0f, host.Ends[clashes[host].Index].EnemyHP);
        Assert.Equal(0f, guest.Ends[clashes[guest].Index].PlayerHP);
    }

    [Fact]
    public void A_card_the_receiver_taps_after_the_counter_barrier_is_not_sent_and_stays_in_its_hand()
    {
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter());
        var (host, guest) = (battle.Host, battle.Guest);
        var clashes = battle.Sides.ToDictionary(side => side, side => Watch(side, counter: 0, hostKnowsCounter: false));
        host.OnFirst(nameof(PVPAttackPhase), () => host.Battle.Hub.Skill.Requested = new CardData(Jab, 1, -1));
        CardData? tapped = null;
        var taps = Observable.EveryUpdate().Subscribe(_ =>
        {
            // The guest's device has passed the barrier: its card exchange is off until the cut-in.
            if (tapped is null && guest.Controller.CurrentPhase is PVPSkillPhase { CanUseSkill: true } && !guest.Controller.SkillNet.Enabled)
            {
                tapped = guest.Battle.Hub.Skill.Hands[0];
                Assert.True(guest.Battle.Hub.Skill.CanUseSkill(guest.Env.Player, tapped));
                guest.Battle.Hub.Skill.Request(tapped);
            }
        });
        host.Strike();
        guest.Strike();

        Start(battle);
        battle.StepUntil(() => battle.Sides.All(side => clashes[side].After is not null), "the phase after the clash did not end on both clients");
        taps.Dispose();

        Assert.NotNull(tapped);
        Assert.Null(clashes[guest].Phase!.CounterCalcData.Skill);
        Assert.Null(guest.Battle.Hub.Skill.Requested);
        Assert.Contains(tapped, guest.Battle.Hub.Skill.Hands);
        Assert.DoesNotContain(EchoTag.SkillRequest, host.Received.Skip(clashes[host].ReceivedAtStart));
        Assert.Equal(nameof(PVPExtraAttackPhase), host.PhaseNames.ElementAt(clashes[host].Index + 1));
    }

    [Fact]
    public void The_guest_gives_the_loser_the_extra_effect_by_the_host_s_draw_and_damage_while_its_log_follows_its_own_draw()
    {
        // The host's every draw comes out lowest and the guest's highest: at one chance in two the host's effect fires and the guest's does not.
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5, Attack: 4), new PVPFighter(), hostRules: new LeaningDice(low: true), guestRules: new LeaningDice(low: false));
        var (host, guest) = (battle.Host, battle.Guest);
        var clashes = battle.Sides.ToDictionary(side => side, side => Watch(side, counter: 0, hostKnowsCounter: false));
        host.OnFirst(nameof(PVPAttackPhase), () =>
        {
            SetChance(Palm, 50);
            host.Battle.Hub.Skill.Requested = new CardData(Palm, 1, -1);
        });
        host.Strike();
        guest.Strike();

        Start(battle);
        battle.StepUntil(() => battle.Sides.All(side => clashes[side].After is not null), "the phase after the clash did not end on both clients");

        var (atHost, atGuest) = (clashes[host], clashes[guest]);
        Assert.True(atHost.Phase!.WinSkill.IsExtraEffectInvoked);
        Assert.True(atGuest.Phase!.WinSkill.IsExtraEffectInvoked);
        PVPMoments.AssertSame(host.Ends[atHost.Index], guest.Ends[atGuest.Index].Mirrored());
        Assert.StartsWith("Def -10", host.Ends[atHost.Index].EnemyStatus, StringComparison.Ordinal);
        // The extra-effect entries are this device's own: the host's draw fired, the guest's did not.
        Assert.Contains(host.Env.BattleLog.BattleLogList, entry => entry is { T: BattleLogType.DebuffExtraEffect, O: TargetType.Enemy });
        Assert.DoesNotContain(guest.Env.BattleLog.BattleLogList, entry => entry.T == BattleLogType.DebuffExtraEffect);
        // The damage, with a fraction, is logged cut to its whole part on both, each from its own side.
        var damage = atHost.Phase.Damage;
        Assert.NotEqual(MathF.Truncate(damage), damage);
        Assert.Equal(damage, atGuest.Phase.Damage);
        Assert.Contains(host.Env.BattleLog.BattleLogList, entry => entry is { T: BattleLogType.SkillDamage, O: TargetType.Player } && entry.V == (int)damage);
        Assert.Contains(guest.Env.BattleLog.BattleLogList, entry => entry is { T: BattleLogType.SkillDamage, O: TargetType.Enemy } && entry.V == (int)damage);
    }

    [Fact]
    public void A_counter_cut_in_of_25_seconds_on_the_opening_device_pings_every_second_and_no_watchdog_fires()
    {
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter());
        var (host, guest) = (battle.Host, battle.Guest);
        var clashes = battle.Sides.ToDictionary(side => side, side => Watch(side, side == guest ? Kick : 0, hostKnowsCounter: true));
        host.OnFirst(nameof(PVPAttackPhase), () => host.Battle.Hub.Skill.Requested = new CardData(Jab, 1, -1));
        host.Controller.AddObserver<PVPSkillPhase>(clash => clash.CounterCutinTask.AddAction(token =>
            Observable.EveryUpdate().Skip(25 * 60).Take(1).Subscribe(_ => token.Dispose())));
        host.Strike();
        guest.Strike();

        Start(battle);
        battle.StepUntil(() => battle.Sides.All(side => clashes[side].After is not null), "the phase after the clash did not end on both clients");

        Assert.False(guest.Stack.Messaging.Timeouted);
        Assert.False(host.Stack.Messaging.Timeouted);
        Assert.InRange(guest.Received.Count(tag => tag == EchoTag.Ping), 26, 30);
        Assert.DoesNotContain(EchoTag.Ping, host.Received);
        // Nobody reads a ping, and the opening device never gets one back.
        Assert.DoesNotContain(host.Stack.Messaging.Inbox, payload => payload.EchoTag == (int)EchoTag.Ping);
        Assert.Equal(nameof(PVPAttackPhase), host.PhaseNames.ElementAt(clashes[host].Index + 1));
    }

    public void Dispose() => server.Dispose();

    private static void Start(PVPBattlePair battle)
    {
        battle.Start();
        battle.Host.Battle.Hub.Timer.RemainderTime!.Value = Clock;
        foreach (var side in battle.Sides)
        {
            side.Env.Player.Params.SP.Value = side.Rival.Params.SP.Value = 800f;
        }
    }

    private static int Cost(int card) => card == 0 ? 0 : new CardData(card, 1, -1).Cost;

    /// <summary>Gives every extra effect of the card this chance in the sample masters both clients read.</summary>
    private static void SetChance(int card, int probability)
    {
        foreach (var row in global::Data.Master.SkillParamsMaster.GetParams(card))
        {
            row.Probability = probability;
        }
    }

    /// <summary>
    /// The peer's settled values that reach the guest between its clash's start and the clash cut-in: every value the
    /// clash settles, since all of them are settled before the cut-in.
    /// </summary>
    private static List<EchoTag> CountClashSyncs(PVPBattleSide guest)
    {
        var syncs = new List<EchoTag>();
        guest.Controller.AddObserver<PVPSkillPhase>(clash =>
        {
            var from = guest.Received.Count;
            clash.CutinTask.AddAction(token =>
            {
                if (syncs.Count == 0)
                {
                    syncs.AddRange(guest.Received.Skip(from).Where(tag => tag == EchoTag.SyncData));
                }
                token.Dispose();
            });
        });
        return syncs;
    }

    /// <summary>
    /// Follows the side's first clash: its counter card played as it starts, the opening pose held on the host until
    /// the host knows the counter, the round finishes and texts it starts, and what the side holds after the next phase.
    /// </summary>
    private static ClashWatch Watch(PVPBattleSide side, int counter, bool hostKnowsCounter)
    {
        var watch = new ClashWatch();
        side.Controller.AddObserver<PVPSkillPhase>(clash =>
        {
            if (watch.Phase is not null)
            {
                return;
            }
            watch.Phase = clash;
            watch.Index = side.Started.Count - 1;
            watch.ReceivedAtStart = side.Received.Count;
            if (counter != 0)
            {
                side.Battle.Hub.Skill.Requested = new CardData(counter, 1, -1);
            }
            if (side.Stack.Net.IsHost && hostKnowsCounter)
            {
                var net = side.Controller.SkillNet;
                clash.PoseTextTask.AddAction(token =>
                {
                    var hold = Observable.EveryUpdate().Where(_ => (clash.IsPlayerFirst ? net.EnemyRequested : net.Requested) is not null).Take(1)
                        .Subscribe(_ => token.Dispose());
                    clash.Add(hold);
                });
            }
            clash.OnHitRoundFinish.AddListener(() => watch.RoundFinishes++);
            foreach (var text in new[] { clash.StepUpTextEffect, clash.RushTextEffect })
            {
                text.AddAction(token =>
                {
                    watch.Texts++;
                    token.Dispose();
                });
            }
        });
        side.Controller.OnEndPhase.AddListener(phase =>
        {
            if (watch.Phase is not null && watch.After is null && side.Ends.Count == watch.Index + 2)
            {
                watch.After = side.Ends[^1];
            }
        });
        return watch;
    }

    private sealed class ClashWatch
    {
        public PVPSkillPhase? Phase { get; set; }

        /// <summary>The clash's place among the side's phases.</summary>
        public int Index { get; set; }

        public int ReceivedAtStart { get; set; }

        public int RoundFinishes { get; set; }

        public int Texts { get; set; }

        /// <summary>What the side held when the phase after the clash ended.</summary>
        public PVPPhaseEnd? After { get; set; }
    }

    /// <summary>Chance that always comes out at one end of its range.</summary>
    private sealed class LeaningDice(bool low) : Random
    {
        public override int Next(int minValue, int maxValue) => low || maxValue <= minValue ? minValue : maxValue - 1;
    }
}
