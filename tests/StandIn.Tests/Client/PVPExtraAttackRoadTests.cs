/*
 * Plays the same extra attack on two paired battle sides, or on one side against a bot, and
 * compares what was seen. An ExtraWatch is attached to a side before the battle starts; when the
 * extra attack phase begins it records that phase, hooks its hit events and then runs the
 * scenario's script. The battle is stepped until the phase has ended and a fourth phase has
 * started. The checks then read the sides' phase ends, logs and received tags together with the
 * watches. Sides see the fight from opposite ends, so the guest's values are mirrored before they
 * are compared.
 */
using Battle.Data;
using Battle.Marker;
using BattleHarness;
using Common;
using PVPBase.InGameNet;
using PVPBattle.Phases;
using R3;
using StandIn.Tests.Support;

namespace StandIn.Tests.Client;

/// <summary>
/// The extra attack of a PVP battle between two clients over the stand-in's game server: the host's player strikes a
/// perfect attack, then its extra combo as each case scripts it; the guest replays it from the host's messages.
/// Against a bot whose combos always succeed, the bot's extra combo is graded on the one device.
/// </summary>
public sealed class PVPExtraAttackRoadTests : IDisposable
{
    /// <summary>
    /// Written to the host's timer right after Start in both tests; the guest's timer is not set
    /// here, and its clock is judged through the phase ends instead.
    /// </summary>
    private const float Clock = 60f;

    /// <summary>A tap this early on the sample fighter's markers grades Good.</summary>
    private const float GoodOffset = -0.5f;

    /// <summary>
    /// ExtraTags stops reading at the first received tag that is not in this list. A tag of the
    /// extra attack left out here would cut the sequence short and break the checks on its last
    /// entries.
    /// </summary>
    private static readonly EchoTag[] extraTags =
        [EchoTag.ExtraReadyData, EchoTag.ExtraAttackTap, EchoTag.ExtraAttackData, EchoTag.ExtraAttackEnd, EchoTag.ExtraAttackBreak, EchoTag.SyncHP];

    private readonly StandInHost server = StandInHost.Start();

    /// <summary>
    /// The names are keys of two switches in the test below. "success" has no setup case because
    /// the host's default strikes already succeed, and the card case is judged by the default
    /// branch, so a new name without its own case there would be held to the card's expectations.
    /// </summary>
    public static TheoryData<string> Scenarios => ["success", "success while stunned", "failed, lethal", "failed", "a card cuts the combo"];

    /// <summary>
    /// The guest is checked against the host twice over: first everything the sides must agree on
    /// in any scenario, then what the single scenario should have produced. Agreement alone would
    /// not do, since both copies could be wrong in the same way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Both_clients_play_the_host_s_extra_combo_to_the_same_HP_and_the_same_next_phase(string scenario)
    {
        // The fighter given Speed 5 is the one that strikes first: the host's here, the rival in
        // the bot test.
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter());
        var (host, guest) = (battle.Host, battle.Guest);
        // The watches register phase observers, so they have to exist before Start or the phase
        // could begin unseen.
        var watches = battle.Sides.ToDictionary(side => side, side => ExtraWatch.Of(side));
        // Runs from the phase observer as the extra attack begins. The first attack has been
        // struck by then, so new strikes or HP set here change the extra combo without touching
        // what led to it.
        watches[host].OnStart = extra =>
        {
            switch (scenario)
            {
                case "success while stunned":
                    // The same fighter is the player on the host and the rival on the guest. Both
                    // copies need the stun, or the two simulations would start the combo from
                    // different states.
                    host.Env.Player.Params.Status.Stun.Add(1f, 1);
                    guest.Rival.Params.Status.Stun.Add(1f, 1);
                    break;
                case "failed, lethal":
                    // One early tap is enough to spoil the combo; the fifty plain taps after it
                    // serve the remaining markers, so the failure comes from a Good and not from
                    // missing input.
                    host.Strike([FingerMove.Tap(GoodOffset), .. Enumerable.Repeat(FingerMove.Tap(), 50)]);
                    // With 1 HP left, the damage of even a failed combo kills. The guest's copy of
                    // the same fighter gets its 1 HP through the guest's own watch below.
                    host.Rival.Params.CurrentHP.Value = 1f;
                    break;
                case "failed":
                    // An empty script taps nothing, so the markers run out as Miss.
                    host.Strike([]);
                    break;
                case "a card cuts the combo":
                    // The card is requested from inside the marker task, before the first tap. The
                    // action can run repeatedly, and ??= keeps the request already standing
                    // instead of replacing it with a new card.
                    extra.MarkerTask.AddAction((_, _) =>
                    {
                        if (extra.MarkerTapCount == 0)
                        {
                            host.Battle.Hub.Skill.Requested ??= new CardData(PVPBattlePair.RivalCard, 1, -1);
                        }
                    });
                    break;
            }
        };
        if (scenario == "failed, lethal")
        {
            // Each copy of the receiver is left with 1 HP as its own extra attack begins, after the attack's HP reached it.
            watches[guest].OnStart = _ => guest.Env.Player.Params.CurrentHP.Value = 1f;
        }
        // Without arguments both sides get their default strikes. The failing scenarios replace
        // the host's from OnStart, once the perfect first attack is over.
        host.Strike();
        guest.Strike();

        battle.Start();
        host.Battle.Hub.Timer.RemainderTime!.Value = Clock;
        // Waiting for the end of the extra attack is not enough: the checks also read the phase
        // that follows it, the fourth one started, on both sides.
        battle.StepUntil(() => battle.Sides.All(side => side.Ends.Any(end => end.Phase == nameof(PVPExtraAttackPhase)) && side.Started.Count > 3),
            $"{scenario}: the extra attack did not end on both clients");

        var (atHost, atGuest) = (watches[host], watches[guest]);
        var (extraAtHost, extraAtGuest) = (atHost.Phase!, atGuest.Phase!);
        // The extra attack must be the same numbered phase end on both sides; otherwise the
        // pairwise comparison below would match unrelated phases.
        var end = host.Ends.FindIndex(moment => moment.Phase == nameof(PVPExtraAttackPhase));
        Assert.Equal(end, guest.Ends.FindIndex(moment => moment.Phase == nameof(PVPExtraAttackPhase)));
        // Zip walks the host's ends up to and including the extra attack. Mirrored swaps the
        // guest's view, so a guest reading player 80 and enemy 50 is compared as player 50 and
        // enemy 80.
        foreach (var (atHostEnd, atGuestEnd) in host.Ends.Take(end + 1).Zip(guest.Ends.Select(moment => moment.Mirrored())))
        {
            Assert.Equal((atHostEnd.Phase, atHostEnd.IsByPlayer), (atGuestEnd.Phase, atGuestEnd.IsByPlayer));
            Assert.Equal(atHostEnd.PlayerHP, atGuestEnd.PlayerHP, 3);
            Assert.Equal(atHostEnd.EnemyHP, atGuestEnd.EnemyHP, 3);
            Assert.Equal(atHostEnd.PlayerSP, atGuestEnd.PlayerSP, 3);
            Assert.Equal(atHostEnd.EnemySP, atGuestEnd.EnemySP, 3);
            // After an attack each copy has run its own clock since the last settling.
            Assert.Equal(atHostEnd.Clock, atGuestEnd.Clock, atHostEnd.Phase == nameof(PVPAttackPhase) ? 3f : 0.0001f);
        }
        // Compared without a tolerance, unlike the HP: the guest has to hold the host's very
        // damage value.
        Assert.Equal(extraAtHost.FinishDamage, extraAtGuest.FinishDamage);
        Assert.True(extraAtHost.FinishDamage > 0f);
        // Index 3 is the fourth phase, the one that follows the extra attack; each scenario names
        // the phase it expects there.
        var next = host.PhaseNames.ElementAt(3);
        Assert.Equal(next, guest.PhaseNames.ElementAt(3));
        // Just kind and value are compared, because the target differs by side; StepLog has
        // already checked the target for the side it was given.
        Assert.Equal(
            StepLog(host, isAttacker: true).Select(entry => (entry.T, entry.V)),
            StepLog(guest, isAttacker: false).Select(entry => (entry.T, entry.V)));
        // Whatever the scenario, the guest's sequence opens with three ready messages and closes
        // with the break and the HP sync. What stands between them depends on the combo.
        var tagsAtGuest = ExtraTags(guest);
        Assert.Equal([EchoTag.ExtraReadyData, EchoTag.ExtraReadyData, EchoTag.ExtraReadyData], tagsAtGuest.Take(3));
        Assert.Equal([EchoTag.ExtraAttackBreak, EchoTag.SyncHP], tagsAtGuest.TakeLast(2));
        Assert.All(battle.Sides, side => Assert.Empty(side.Stack.Refusals));
        switch (scenario)
        {
            case "success":
            case "success while stunned":
                // The comparison relies on the order of MarkerResult, in which Great and anything
                // above it count as a success.
                Assert.All(extraAtGuest.Steps, step => Assert.True(step.Marker.Result >= MarkerResult.Great));
                Assert.Equal((1, 1), (atHost.Finishes.Count, atGuest.Finishes.Count));
                // The finishing blow deals exactly the settled damage on both copies, and cards close with it.
                Assert.Equal(extraAtHost.FinishDamage, atHost.Finishes[0], 3);
                Assert.Equal(extraAtHost.FinishDamage, atGuest.Finishes[0], 3);
                Assert.False(extraAtHost.CanUseSkill || extraAtGuest.CanUseSkill);
                Assert.Equal((1, 1), (atHost.StepUps, atGuest.StepUps));
                Assert.Equal(nameof(PVPRushPhase), next);
                // The third entry from the end is the one just before the closing pair, so a full
                // combo ends in ExtraAttackEnd, ExtraAttackBreak, SyncHP.
                Assert.Equal(EchoTag.ExtraAttackEnd, tagsAtGuest[^3]);
                break;
            case "failed, lethal":
                Assert.Equal(MarkerResult.Good, extraAtGuest.Steps[0].Marker.Result);
                Assert.False(extraAtHost.GetStackData().IsSuccess || extraAtGuest.GetStackData().IsSuccess);
                // A failed combo still lands a finishing blow when it kills. In the "failed" case,
                // where the receiver survives, the count is 0 on both sides.
                Assert.Equal((1, 1), (atHost.Finishes.Count, atGuest.Finishes.Count));
                Assert.Equal(0f, host.Ends[end].EnemyHP, 3);
                Assert.Equal(nameof(PVPEndPhase), next);
                break;
            case "failed":
                Assert.All(extraAtGuest.Steps, step => Assert.Equal(MarkerResult.Miss, step.Marker.Result));
                Assert.Equal((0, 0), (atHost.Finishes.Count, atGuest.Finishes.Count));
                // Only the side struck tells of the last blow of a failed combo.
                Assert.Equal((0, 1), (atHost.LastAttacks, atGuest.LastAttacks));
                Assert.True(extraAtHost.CanUseSkill && extraAtGuest.CanUseSkill);
                Assert.Equal(nameof(PVPAttackPhase), next);
                // After a survived failure the next attack belongs to the guest's fighter, so the
                // host no longer has the turn.
                Assert.False(host.Controller.IsByPlayer);
                break;
            default:
                // With no marker tapped there is no tap, result or end message, which leaves
                // exactly the three opening and two closing ones.
                Assert.Equal(
                    [EchoTag.ExtraReadyData, EchoTag.ExtraReadyData, EchoTag.ExtraReadyData, EchoTag.ExtraAttackBreak, EchoTag.SyncHP],
                    tagsAtGuest);
                Assert.Equal(0, extraAtGuest.MarkerTapCount);
                Assert.Equal(nameof(PVPSkillPhase), next);
                break;
        }
    }

    /// <summary>
    /// The host is the receiver here and grades the bot's markers itself, so there is no second
    /// copy to compare with; the checks rest on the host's watch and on its empty list of sent
    /// payloads.
    /// </summary>
    [Fact]
    public void A_bot_s_extra_combo_uses_its_own_draws_and_sends_nothing()
    {
        using var battle = new PVPBattlePair(server, new PVPFighter(), new PVPFighter(Speed: 5), bot: true);
        var host = battle.Host;
        // Gives Excellent the whole 100 in each row, so whichever row the bot draws from, the
        // combo cannot fail by chance. It has to be done before the battle starts drawing.
        foreach (var row in global::Data.Master.MarkerAIMaster.Manager.GetAll())
        {
            (row.Excellent, row.Great, row.Good, row.Miss) = (100, 0, 0, 0);
        }
        var watch = ExtraWatch.Of(host);
        host.Strike();

        battle.Start();
        host.Battle.Hub.Timer.RemainderTime!.Value = Clock;
        battle.StepUntil(() => host.Ends.Any(end => end.Phase == nameof(PVPExtraAttackPhase)) && host.Started.Count > 3, "the bot did not strike an extra combo");

        var extra = watch.Phase!;
        Assert.False(extra.IsAttackTurn);
        Assert.All(extra.Steps, step => Assert.Equal(MarkerResult.Excellent, step.Marker.Result));
        Assert.True(extra.FinishDamage > 0f);
        // Single also proves that there was one finishing blow, not just that its damage matches
        // the settled amount.
        Assert.Equal(extra.FinishDamage, Assert.Single(watch.Finishes), 3);
        Assert.Equal(nameof(PVPRushPhase), host.PhaseNames.ElementAt(3));
        Assert.Empty(host.Payloads);
        Assert.Empty(host.Stack.Refusals);
    }

    public void Dispose() => server.Dispose();

    /// <summary>The extra attack's log entries: its step-up from the attack, then its damage, on the attacker's side.</summary>
    private static List<BattleLogData> StepLog(PVPBattleSide side, bool isAttacker)
    {
        var log = side.Env.BattleLog.BattleLogList;
        // Takes the first two entries of either kind in log order, so the next check fails if the
        // damage was logged before the step-up or if one is missing.
        var entries = log.Where(entry => entry.T is BattleLogType.AriseStepUp or BattleLogType.Step2Damage).Take(2).ToList();
        Assert.Equal([BattleLogType.AriseStepUp, BattleLogType.Step2Damage], entries.Select(entry => entry.T));
        Assert.All(entries, entry => Assert.Equal((ParameterType.Value, isAttacker ? TargetType.Player : TargetType.Enemy), (entry.P, entry.O)));
        // Take(2) would hide a second damage entry further on, so the full log is searched again.
        Assert.Single(log, entry => entry.T == BattleLogType.Step2Damage);
        return entries;
    }

    /// <summary>The extra attack's messages as they reached the side.</summary>
    private static List<EchoTag> ExtraTags(PVPBattleSide side) =>
        [.. side.Received.SkipWhile(tag => tag != EchoTag.ExtraReadyData).TakeWhile(extraTags.Contains)];

    /// <summary>What one side saw of its first extra attack.</summary>
    private sealed class ExtraWatch
    {
        /// <summary>
        /// Null until the side's first extra attack begins; later ones do not replace it.
        /// </summary>
        public PVPExtraAttackPhase? Phase { get; private set; }

        /// <summary>
        /// Read when the phase begins, not when the watch is made, so a test may set it after Of as
        /// long as the phase has not started.
        /// </summary>
        public Action<PVPExtraAttackPhase>? OnStart { get; set; }

        /// <summary>The HP each finishing blow took.</summary>
        public List<float> Finishes { get; } = [];

        /// <summary>
        /// Counts the last-blow event of the recorded phase, which in a failed combo the struck
        /// side alone raises.
        /// </summary>
        public int LastAttacks { get; private set; }

        public int StepUps { get; private set; }

        /// <summary>
        /// Hooks the side's first extra attack. The listeners go on inside the phase observer
        /// because the phase object does not exist for the test before that.
        /// </summary>
        public static ExtraWatch Of(PVPBattleSide side)
        {
            var watch = new ExtraWatch();
            side.Controller.AddObserver<PVPExtraAttackPhase>(extra =>
            {
                // A later extra attack must not add its blows to the counts of the first.
                if (watch.Phase is not null)
                {
                    return;
                }
                watch.Phase = extra;
                // The HP before its last change: the finishing blow's own listener has lowered it when the watch hears the hit.
                var (before, now) = (0f, extra.Receiver.Params.CurrentHP.Value);
                // A fall from 100 to 70 turns (0, 100) into (100, 70), and the blow reads 30. An
                // unchanged value, such as the one R3 sends on subscribing, is skipped; it would
                // make both numbers equal and the blow read 0.
                var changes = extra.Receiver.Params.CurrentHP.Subscribe(hp =>
                {
                    if (hp != now)
                    {
                        (before, now) = (now, hp);
                    }
                });
                // The subscription ends with the recorded phase, so HP changes in later phases no
                // longer move the pair.
                side.Controller.OnEndPhase.AddListener(phase =>
                {
                    if (phase == extra)
                    {
                        changes.Dispose();
                    }
                });
                extra.OnHitFinishAttack.AddListener(_ => watch.Finishes.Add(before - now));
                extra.OnHitLastAttack.AddListener(() => watch.LastAttacks++);
                extra.StepUpTextEffect.AddAction(token =>
                {
                    watch.StepUps++;
                    token.Dispose();
                });
                // Comes last so that the subscription also sees HP set by the script. If the
                // script sets 1 HP and the blow leaves 0, the pair ends as (1, 0) and the blow
                // counts as 1.
                watch.OnStart?.Invoke(extra);
            });
            return watch;
        }
    }
}
