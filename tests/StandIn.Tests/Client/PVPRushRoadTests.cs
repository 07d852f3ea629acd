using Common;
using Engine;
using Orvik.MsgPackEasy;
using PVPBase.InGameNet;
using PVPBattle.Phases;
using PVPBattle.ShareData;
using StandIn.Tests.Support;

namespace StandIn.Tests.Client;

/// <summary>
/// The rush of a PVP battle between two clients over the stand-in's game server: the host's player rushes after a
/// perfect attack and extra attack, tapping as each case scripts; the guest replays the taps as they arrive. Against a
/// bot whose combos always succeed, the bot rushes on the one device.
/// </summary>
public sealed class PVPRushRoadTests : IDisposable
{
    private const float Clock = 60f;

    /// <summary>Taps in every frame of the rush's first 1.5 s: past the damaging hits' maximum, and no tap in the last second.</summary>
    private static readonly float[] everyFrame = [.. Enumerable.Range(0, 90).Select(frame => frame / 60f)];

    private readonly StandInHost server = StandInHost.Start();

    public static TheoryData<string> Scenarios => ["no tap", "last tap 0.9 s before the close", "last tap 1.1 s before the close", "every frame", "taps that kill", "a card requested mid-rush"];

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void The_guest_replays_the_host_s_rush_tap_by_tap_and_both_end_it_with_the_same_HP_and_log(string scenario)
    {
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter());
        var (host, guest) = (battle.Host, battle.Guest);
        if (scenario == "last tap 0.9 s before the close")
        {
            // A fighter without throws finishes with a super blow into the wall.
            host.Env.Player.ComboList!.ThrowFinishMotions.Clear();
            guest.Rival.ComboList!.ThrowFinishMotions.Clear();
        }
        var watches = battle.Sides.ToDictionary(side => side, side => RushWatch.Of(side));
        watches[host].OnStart = rush =>
        {
            host.TapRush(scenario switch
            {
                "no tap" => [],
                "last tap 0.9 s before the close" => [0.5f, rush.Data.Time - 0.9f],
                "last tap 1.1 s before the close" => [0.5f, rush.Data.Time - 1.1f],
                "every frame" => everyFrame,
                "taps that kill" => [0.2f, 0.4f, 0.6f],
                _ => [0.5f, rush.Data.Time - 0.9f],
            });
            if (scenario == "a card requested mid-rush")
            {
                rush.OnStartRush.AddListener(() => host.Battle.Hub.Skill.Requested = new Battle.Data.CardData(PVPBattlePair.RivalCard, 1, -1));
            }
        };
        if (scenario == "taps that kill")
        {
            // Both copies of the receiver are left with 1 HP once the extra attack is over, before the rush is readied.
            host.Controller.OnEndPhase.AddListener(phase => LeaveOneHP(phase, host.Rival));
            guest.Controller.OnEndPhase.AddListener(phase => LeaveOneHP(phase, guest.Env.Player));
        }
        host.Strike();
        guest.Strike();

        battle.Start();
        host.Battle.Hub.Timer.RemainderTime!.Value = Clock;
        battle.StepUntil(() => battle.Sides.All(side => side.Ends.Any(end => end.Phase == nameof(PVPRushPhase)) && side.Started[^1] is not PVPRushPhase),
            $"{scenario}: the rush did not end on both clients");

        var (atHost, atGuest) = (watches[host], watches[guest]);
        var (rushAtHost, rushAtGuest) = (atHost.Phase!, atGuest.Phase!);
        Assert.True(rushAtHost.IsAttackTurn);
        Assert.False(rushAtGuest.IsAttackTurn);
        var rushEnd = host.Ends.FindIndex(end => end.Phase == nameof(PVPRushPhase));
        Assert.Equal(rushEnd, guest.Ends.FindIndex(end => end.Phase == nameof(PVPRushPhase)));
        foreach (var (end, mirrored) in host.Ends.Take(rushEnd + 1).Zip(guest.Ends.Select(end => end.Mirrored())))
        {
            Assert.Equal(end.Phase, mirrored.Phase);
            Assert.Equal(end.EnemyHP, mirrored.EnemyHP, 3);
            Assert.Equal(end.PlayerHP, mirrored.PlayerHP, 3);
        }
        var taps = guest.Payloads.Where(payload => payload.EchoTag == (int)EchoTag.RushData)
            .Select(payload => MsgPack.Deserialize<ShareRushAttackData>(payload.Data!)).ToList();
        Assert.Equal(taps.Count, rushAtHost.Data.TapCount);
        Assert.Equal(taps.Count, rushAtGuest.Data.TapCount);
        if (scenario != "taps that kill")
        {
            // Each tap's damage as it fell on the host's copy is the one sent (HP stops at 0 once a tap kills).
            Assert.Equal(taps.Count, atHost.TapDamages.Count);
            Assert.All(atHost.TapDamages.Zip(taps), pair => Assert.Equal(pair.Second.Damage, pair.First, 3));
            Assert.Equal(rushAtHost.IsFinishEnabled, rushAtGuest.IsFinishEnabled);
        }
        Assert.Equal(rushAtHost.FinishDamage, rushAtGuest.FinishDamage);
        Assert.Equal(atHost.Finishes, atGuest.Finishes);
        Assert.Equal(
            RushLog(host, isAttacker: true).Select(entry => (entry.T, entry.V)),
            RushLog(guest, isAttacker: false).Select(entry => (entry.T, entry.V)));
        var (hitCount, rushDamage) = (RushLog(host, true)[1], RushLog(host, true)[2]);
        Assert.Equal((BattleLogType.HitCount, taps.Count), (hitCount.T, hitCount.V));
        Assert.Equal(BattleLogType.RushDamage, rushDamage.T);
        Assert.All(battle.Sides, side => Assert.Empty(side.Stack.Refusals));
        switch (scenario)
        {
            case "no tap":
                Assert.Empty(taps);
                Assert.Equal((0, 0), (atHost.Finishes, atGuest.Finishes));
                Assert.Equal(0, rushDamage.V);
                Assert.Equal([EchoTag.RushFinish, EchoTag.SyncHP], RushTags(guest));
                break;
            case "last tap 0.9 s before the close":
                Assert.True(rushAtHost.IsFinishEnabled);
                Assert.Equal((1, 1), (atHost.Finishes, atGuest.Finishes));
                // The finish hit and the wall hit each deal the finishing damage.
                Assert.Equal((int)(taps.Sum(tap => tap.Damage) + 2 * rushAtHost.FinishDamage), rushDamage.V);
                Assert.Equal((1, 1), (atHost.WallHits, atGuest.WallHits));
                break;
            case "last tap 1.1 s before the close":
                Assert.False(rushAtHost.IsFinishEnabled);
                Assert.Equal((0, 0), (atHost.Finishes, atGuest.Finishes));
                Assert.Equal((int)taps.Sum(tap => tap.Damage), rushDamage.V);
                break;
            case "every frame":
                var maximum = (int)host.Battle.Hub.Settings.RushHitCountMax;
                Assert.True(taps.Count > maximum);
                Assert.All(taps.Skip(maximum - 1), tap => Assert.Equal(0f, tap.Damage));
                Assert.All(taps.Take(maximum - 1), tap => Assert.True(tap.Damage >= 1f));
                // A tap while the running motion can neither be cut nor has ended starts none, here or there.
                Assert.Contains(taps, tap => tap.MotionIndex == -1);
                Assert.Equal(taps.Count(tap => tap.MotionIndex >= 0), atGuest.RushMotions);
                Assert.Equal(atHost.RushMotions, atGuest.RushMotions);
                Assert.Equal((0, 0), (atHost.Finishes, atGuest.Finishes));
                break;
            case "a card requested mid-rush":
                // The rush is not cut: its taps and finish play out before the card.
                Assert.Equal((2, 1, 1), (taps.Count, atHost.Finishes, atGuest.Finishes));
                Assert.All(battle.Sides, side => Assert.IsType<PVPSkillPhase>(side.Started[^1]));
                break;
            default:
                // The first tap kills: the finishing blow follows though no tap came in the last second.
                Assert.Equal((false, true), (rushAtHost.IsFinishEnabled, rushAtGuest.IsFinishEnabled));
                Assert.Equal((1, 1), (atHost.Finishes, atGuest.Finishes));
                Assert.Equal(0f, host.Rival.Params.CurrentHP.Value, 3);
                battle.StepUntil(() => host.Battle.Outcome is not null && guest.Battle.Outcome is not null, "the battle did not end after the kill");
                Assert.Equal(nameof(PVPEndPhase), host.PhaseNames.Last());
                break;
        }
    }

    [Fact]
    public void A_guest_whose_host_dies_mid_rush_ends_its_replay_half_a_second_after_the_watchdog_fires_keeping_the_HP_the_taps_left()
    {
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter());
        var (host, guest) = (battle.Host, battle.Guest);
        var watches = battle.Sides.ToDictionary(side => side, side => RushWatch.Of(side));
        watches[host].OnStart = _ => host.TapRush(everyFrame);
        host.Strike();
        guest.Strike();
        float? timedOutAt = null;
        var atGuest = watches[guest];

        battle.Start();
        host.Battle.Hub.Timer.RemainderTime!.Value = Clock;
        battle.StepUntil(() => atGuest.Phase is { Data.TapCount: >= 3 }, "the guest did not replay the first taps");
        host.Kill();
        battle.StepUntil(() => (timedOutAt ??= guest.Stack.Messaging.Timeouted ? Time.CurrentTime : null) is not null, "the guest's watchdog did not fire");
        var hpAtTimeout = guest.Env.Player.Params.CurrentHP.Value;
        battle.StepUntil(() => atGuest.EndedAt is not null, "the guest's rush did not end");

        Assert.InRange(atGuest.EndedAt!.Value - timedOutAt!.Value, PVPRushPhase.LostPeerWait - 0.02f, PVPRushPhase.LostPeerWait + 0.1f);
        Assert.Equal(0, atGuest.Finishes);
        Assert.True(hpAtTimeout < atGuest.ReceiverHPAtStart);
        battle.StepUntil(() => guest.Ends.Any(end => end.Phase == nameof(PVPRushPhase)), "the guest did not end its rush phase");
        Assert.Equal(hpAtTimeout, guest.Ends.Last(end => end.Phase == nameof(PVPRushPhase)).PlayerHP);
        Assert.DoesNotContain(EchoTag.SyncHP, RushTags(guest));
        Assert.Equal(atGuest.Phase!.Data.TapCount, guest.Payloads.Count(payload => payload.EchoTag == (int)EchoTag.RushData));
    }

    [Fact]
    public void A_bot_rushes_on_the_one_device_with_three_motions_at_once_its_drawn_blows_landing_only_with_the_finish()
    {
        // The bot's fighter is the faster and its combos always succeed, so it rushes in its first turn.
        using var battle = new PVPBattlePair(server, new PVPFighter(), new PVPFighter(Speed: 5), bot: true);
        var host = battle.Host;
        foreach (var row in global::Data.Master.MarkerAIMaster.Manager.GetAll())
        {
            (row.Excellent, row.Great, row.Good, row.Miss) = (100, 0, 0, 0);
        }
        var watch = RushWatch.Of(host);
        host.Strike();

        battle.Start();
        host.Battle.Hub.Timer.RemainderTime!.Value = Clock;
        battle.StepUntil(() => watch.EndedAt is not null, "the bot did not rush");

        var rush = watch.Phase!;
        Assert.False(rush.IsAttackTurn);
        // The three are queued at once and play one after another before the finishing blow.
        Assert.Equal(3, watch.RushMotions);
        var bot = host.Battle.Hub.Env.EnemyAI!.Master!;
        Assert.InRange(rush.Data.TapCount, bot.RushTapCountMin, bot.RushTapCountMax);
        Assert.Equal(watch.ReceiverHPAtStart, watch.ReceiverHPAtFinishStart);
        Assert.Equal(1, watch.Finishes);
        Assert.True(rush.IsFinishEnabled);
        Assert.True(host.Env.Player.Params.CurrentHP.Value < watch.ReceiverHPAtStart);
        Assert.Empty(host.Payloads);
        Assert.Empty(host.Stack.Refusals);
    }

    public void Dispose() => server.Dispose();

    private static void LeaveOneHP(Battle.Phases.Phase phase, Battle.Controllers.Fighter receiver)
    {
        if (phase is PVPExtraAttackPhase)
        {
            receiver.Params.CurrentHP.Value = 1f;
        }
    }

    /// <summary>The rush's three log entries, as the side wrote them for the rushing fighter.</summary>
    private static List<BattleLogData> RushLog(PVPBattleSide side, bool isAttacker)
    {
        var target = isAttacker ? TargetType.Player : TargetType.Enemy;
        var log = side.Env.BattleLog.BattleLogList;
        var start = log.FindIndex(entry => entry.T == BattleLogType.AriseRush);
        Assert.True(start >= 0, "no rush was logged");
        var entries = log.Skip(start).Take(3).ToList();
        Assert.Equal([BattleLogType.AriseRush, BattleLogType.HitCount, BattleLogType.RushDamage], entries.Select(entry => entry.T));
        Assert.All(entries, entry => Assert.Equal((ParameterType.Value, target), (entry.P, entry.O)));
        return entries;
    }

    /// <summary>The rush's messages as they reached the side, from the first rush message on.</summary>
    private static List<EchoTag> RushTags(PVPBattleSide side) =>
        [.. side.Received.SkipWhile(tag => tag is not (EchoTag.RushData or EchoTag.RushFinish))
            .TakeWhile(tag => tag is EchoTag.RushData or EchoTag.RushFinish or EchoTag.SyncHP)];

    /// <summary>What one side saw of its first rush.</summary>
    private sealed class RushWatch
    {
        public PVPRushPhase? Phase { get; private set; }

        public Action<PVPRushPhase>? OnStart { get; set; }

        public List<float> TapDamages { get; } = [];

        public int Finishes { get; private set; }

        public int WallHits { get; private set; }

        /// <summary>Rush motions started.</summary>
        public int RushMotions { get; private set; }

        public float ReceiverHPAtStart { get; private set; }

        public float? ReceiverHPAtFinishStart { get; private set; }

        public float? EndedAt { get; private set; }

        public static RushWatch Of(PVPBattleSide side)
        {
            var watch = new RushWatch();
            side.Controller.AddObserver<PVPRushPhase>(rush =>
            {
                if (watch.Phase is not null)
                {
                    return;
                }
                watch.Phase = rush;
                watch.ReceiverHPAtStart = rush.Receiver.Params.CurrentHP.Value;
                rush.Data.OnTap.AddListener(() => watch.TapDamages.Add(watch.ReceiverHPBefore(rush)));
                var rushMotions = rush.Attacker.ComboList!.RushMotions;
                rush.OnAriseAttack.AddListener(motion => watch.RushMotions += rushMotions.Contains(motion.MotionID) ? 1 : 0);
                rush.OnStartFinishMotion.AddListener(() => watch.ReceiverHPAtFinishStart ??= rush.Receiver.Params.CurrentHP.Value);
                rush.OnHitFinishAttack.AddListener(_ => watch.Finishes++);
                rush.OnHitWall.AddListener(_ => watch.WallHits++);
                rush.OnEndRush.AddListener(() => watch.EndedAt = Time.CurrentTime);
                watch.OnStart?.Invoke(rush);
            });
            return watch;
        }

        /// <summary>The damage of the tap just dealt: the HP it took since the tap before.</summary>
        private float ReceiverHPBefore(PVPRushPhase rush)
        {
            var now = rush.Receiver.Params.CurrentHP.Value;
            var before = lastHP ?? ReceiverHPAtStart;
            lastHP = now;
            return before - now;
        }

        private float? lastHP;
    }
}
