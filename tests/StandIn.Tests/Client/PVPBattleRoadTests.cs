/*
 * Plays whole PVP battles between two clients joined by the game server, or one client against a
 * bot, and compares what each side saw. PVPBattlePair supplies the sides; a test sets the taps
 * with Strike and attaches its observers before Start, then shortens the clock and steps until an
 * Outcome is there. The same fighter exists twice, as Player on its own client and as Rival on the
 * other, so a state set by hand has to be written to both copies. Ends holds a snapshot per
 * finished phase, in which index 0 is the start and index 1 the first attack. Killing one side's
 * connection shows how the other finishes the battle.
 */
using System.Globalization;
using Battle.Data;
using Battle.Marker;
using BattleHarness;
using Engine;
using PVPBase.InGameNet;
using PVPBattle.Phases;
using R3;
using StandIn.Players;
using StandIn.PVP;
using StandIn.Tests.Support;

namespace StandIn.Tests.Client;

/// <summary>
/// Two PVP clients over the stand-in's game server play one battle in step, phase by phase, each on its own copy;
/// against a bot the one client plays alone.
/// </summary>
public sealed class PVPBattleRoadTests : IDisposable
{
    /// <summary>The battle clock the host starts from, short enough for a few turns.</summary>
    private const float Clock = 20f;

    /// <summary>A tap this early on the sample fighter's markers grades Good.</summary>
    private const float GoodOffset = -0.5f;

    /// <summary>
    /// The messages that belong to an attack. The guest's received tags are filtered by this list,
    /// so that others in between do not disturb the comparison of their order.
    /// </summary>
    private static readonly EchoTag[] attackTags = [EchoTag.AttackTap, EchoTag.AttackData, EchoTag.AttackEnd, EchoTag.AttackBreak, EchoTag.SyncHP];

    /// <summary>
    /// The weights accepted for the last blow of a successful combo. The fighter chooses among its
    /// throws, so the test can only check membership and not one fixed value.
    /// </summary>
    private static readonly ReceiveWeight[] downResistBlows = [ReceiveWeight.DownResist, ReceiveWeight.Throw, ReceiveWeight.Sweep, ReceiveWeight.KoteGaeshi];

    private readonly StandInHost server = StandInHost.Start();

    /// <summary>
    /// The names are keys for the two switches in the test. "all great" and "lethal" have no case
    /// in the first one, and "stunned" is judged by the default branch of the second, where a new
    /// name would land as well.
    /// </summary>
    public static TheoryData<string> Scenarios => ["all great", "one good", "lethal", "a card cuts the combo", "stunned"];

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Both_clients_end_every_phase_with_the_same_HP_gauges_clock_and_turn_until_the_end_is_chosen(string scenario)
    {
        // The host's fighter is the faster, so the host attacks first on both clients.
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter());
        var (host, guest) = (battle.Host, battle.Guest);
        // The watches are attached before Start, otherwise the first attack phase could begin
        // unseen.
        var watches = battle.Sides.ToDictionary(side => side, WatchFirstAttack);
        // Only the first tap is early; the 200 that follow use the default. One step graded Good
        // is thus the sole difference from the run where all are great. The other scenarios pass
        // null, as the guest does by leaving the argument out.
        host.Strike(scenario == "one good" ? [FingerMove.Tap(GoodOffset), .. Enumerable.Repeat(FingerMove.Tap(), 200)] : null);
        guest.Strike();
        switch (scenario)
        {
            case "stunned":
                // The host's fighter is stunned on both clients: as Player on the host and as
                // Rival on the guest.
                host.Env.Player.Params.Status.Stun.Add(1f, 1);
                guest.Rival.Params.Status.Stun.Add(1f, 1);
                break;
            case "a card cuts the combo":
                // Runs at the first marker while no step is closed yet, so the card cuts the combo
                // at an attack count of 0.
                watches[host].OnFirstMarker = () =>
                {
                    host.Battle.Hub.Skill.Requested = new CardData(PVPBattlePair.RivalCard, 1, -1);
                    // The defender's copy has drifted; the attacker's HP puts it right.
                    guest.Env.Player.Params.CurrentHP.Value = 500f;
                };
                break;
        }

        battle.Start();
        // Set after Start and on the host alone. The guest's clock is not touched, yet the
        // snapshots compared below must agree on it.
        host.Battle.Hub.Timer.RemainderTime!.Value = Clock;
        if (scenario == "lethal")
        {
            // Both values are the HP of one fighter, the guest's, seen from either side. At 1 the
            // first combo must finish it.
            host.Rival.Params.CurrentHP.Value = guest.Env.Player.Params.CurrentHP.Value = 1f;
        }
        battle.StepUntil(() => host.Battle.Outcome is not null && guest.Battle.Outcome is not null, $"{scenario}: the battle did not end on both clients");

        // Compared first because Zip stops silently at the shorter list, which would hide a phase
        // that only one client played. The guest's snapshots are then mirrored, so that its player
        // becomes the host's enemy.
        Assert.Equal(host.Ends.Count, guest.Ends.Count);
        foreach (var (atHost, atGuest) in host.Ends.Zip(guest.Ends.Select(end => end.Mirrored())))
        {
            PVPMoments.AssertSame(atHost, atGuest);
        }
        Assert.Equal(nameof(PVPEndPhase), host.Ends[^1].Phase);
        // The phase before the end must give a reason for ending: the clock ran out or one fighter
        // has no HP left.
        Assert.True(host.Ends[^2].Clock <= 0f || host.Ends[^2].PlayerHP <= 0f || host.Ends[^2].EnemyHP <= 0f);
        // Compares the order and kind of the log entries, with the guest's Player and Enemy
        // swapped to match the host's view. Entries that name neither side are compared as they
        // are.
        Assert.Equal(
            host.Env.BattleLog.BattleLogList.Select(entry => (entry.T, entry.P, entry.O)),
            guest.Env.BattleLog.BattleLogList.Select(entry => (entry.T, entry.P, O: entry.O switch
            {
                Common.TargetType.Player => Common.TargetType.Enemy,
                Common.TargetType.Enemy => Common.TargetType.Player,
                var none => none,
            })));
        // The values are left out in the card scenario, where the guest's HP was set apart by
        // hand. Elsewhere all but the last must match; the last holds the result, which is
        // opposite on the two clients.
        if (scenario != "a card cuts the combo")
        {
            Assert.Equal(host.Env.BattleLog.BattleLogList.SkipLast(1).Select(entry => entry.V), guest.Env.BattleLog.BattleLogList.SkipLast(1).Select(entry => entry.V));
        }
        // The last entry is the result: a win (1 to 4) on one client, a loss (5 to 8) on the other.
        Assert.Equal([true, false], battle.Sides.Select(side => side.Env.BattleLog.BattleLogList[^1].V <= 4).Order().Reverse());
        Assert.All(battle.Sides, side => Assert.Empty(side.Stack.Refusals));
        // Keeps the guest's messages up to the first announced phase, which covers the first
        // attack and nothing after it.
        var firstAttackAtGuest = guest.Received.TakeWhile(tag => tag != EchoTag.SharePhase).Where(attackTags.Contains).ToList();
        // Index 2 is the phase after the start and the first attack. Distinct with Single also
        // demands that both clients went on to the same one.
        var afterFirstAttack = battle.Sides.Select(side => side.PhaseNames.ElementAt(2)).Distinct().Single();
        var (first, firstAtGuest) = (watches[host], watches[guest]);
        switch (scenario)
        {
            case "all great":
                Assert.True(first.Stack!.IsSuccess && firstAtGuest.Stack!.IsSuccess);
                Assert.Equal((1, 1), (first.StepUps, firstAtGuest.StepUps));
                // The last blow of a success is a down-resist one, which a fighter with throws turns into a throw of its choice.
                Assert.All(new[] { first.Weights[^1], firstAtGuest.Weights[^1] }, weight => Assert.Contains(weight, downResistBlows));
                Assert.Equal(nameof(PVPExtraAttackPhase), afterFirstAttack);
                // One AttackData for each step, then the three closing messages in this order: a
                // combo of 5 steps would give 8 tags.
                Assert.Equal([.. Enumerable.Repeat(EchoTag.AttackData, first.Phase!.Steps.Count), EchoTag.AttackEnd, EchoTag.AttackBreak, EchoTag.SyncHP], firstAttackAtGuest);
                break;
            case "one good":
                // A single Good denies the success on both clients, so there is no step up and no
                // extra attack.
                Assert.False(first.Stack!.IsSuccess || firstAtGuest.Stack!.IsSuccess);
                Assert.Equal((0, 0), (first.StepUps, firstAtGuest.StepUps));
                // The guest never tapped here; the grade it shows comes from replaying the host's
                // step.
                Assert.Equal(MarkerResult.Good, firstAtGuest.Phase!.Steps[0].Marker.Result);
                Assert.Equal(nameof(PVPAttackPhase), afterFirstAttack);
                // After a failed combo the turn passes on: the phase at index 2 is an attack too,
                // but not one by the host.
                Assert.False(host.Ends[2].IsByPlayer);
                break;
            case "lethal":
                Assert.Single(first.Finishes);
                // Both clients must show the same finishing motion, compared by its id, and
                // exactly one of it.
                Assert.Equal(first.Finishes, firstAtGuest.Finishes);
                Assert.Equal(0f, host.Ends[1].EnemyHP);
                Assert.Equal(nameof(PVPEndPhase), afterFirstAttack);
                break;
            case "a card cuts the combo":
                // The cut combo counts as a success even though no step was played.
                Assert.Equal((0, true), (first.Stack!.AttackCount, first.Stack.IsSuccess));
                // Neither AttackData nor AttackEnd is sent, as the combo is broken off before its
                // first step closes.
                Assert.Equal([EchoTag.AttackBreak, EchoTag.SyncHP], firstAttackAtGuest);
                // The guest's copy had been set to 500. It is back at 1000 because the HP sent by
                // the attacker replaces the defender's own value.
                Assert.Equal(1000f, guest.Ends[1].PlayerHP);
                Assert.Equal(nameof(PVPSkillPhase), afterFirstAttack);
                break;
            default:
                // A stunned attacker sends nothing but the HP, so each client marks the steps as
                // missed by itself.
                Assert.Equal([EchoTag.SyncHP], firstAttackAtGuest);
                Assert.All(battle.Sides, side => Assert.All(watches[side].Phase!.Steps, step => Assert.Equal(MarkerResult.Miss, step.Marker.Result)));
                // The same fighter must look dizzy on both screens, so it is the Player on the
                // host and the Rival on the guest.
                Assert.Contains("Dizzy", host.Battle.Played(host.Env.Player));
                Assert.Contains("Dizzy", guest.Battle.Played(guest.Rival));
                Assert.Equal(nameof(PVPAttackPhase), afterFirstAttack);
                break;
        }
    }

    [Fact]
    public void The_start_text_shows_on_both_clients_only_once_both_have_faded_in_and_paused()
    {
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter());
        var (host, guest) = (battle.Host, battle.Guest);
        // Notes the time of two events on each side. The battle is stepped until all four are in,
        // and a repeated event would overwrite its entry instead of adding to the count.
        var moments = new Dictionary<string, float>();
        foreach (var side in battle.Sides)
        {
            var name = side == host ? "host" : "guest";
            side.Controller.AddObserver<PVPStartPhase>(start =>
            {
                // Only the guest is slowed. The added action keeps its fade-in open until the
                // token is disposed, which happens on the 181st update.
                if (side == guest)
                {
                    // The guest's fade-in takes three seconds.
                    start.UIFadeInTask.AddAction(token => Observable.EveryUpdate().Skip(180).Take(1).Subscribe(_ => token.Dispose()));
                }
                start.OnEndUIFadeIn.AddListener(() => moments[$"{name} faded in"] = Time.CurrentTime);
                start.OnStartTextEffect.AddListener(() => moments[$"{name} text"] = Time.CurrentTime);
            });
        }

        battle.Start();
        battle.StepUntil(() => moments.Count == 4, "the start text did not show on both clients");

        // The host has no added wait, so the gap between the two fade-ins is the guest's delay,
        // give or take a tenth of a second.
        Assert.InRange(moments["guest faded in"] - moments["host faded in"], 2.9f, 3.1f);
        // The host's text must wait for the slower side and then for a pause of one second.
        // Measured from its own fade-in it comes about four seconds later or more.
        Assert.True(moments["host text"] >= moments["guest faded in"] + 1f);
        // Both pass the barrier on the server's answers, which reach them within a few frames of each other.
        Assert.InRange(moments["host text"] - moments["guest text"], -1f, 1f);
    }

    [Fact]
    public void A_bot_s_attack_grades_one_step_a_frame_shows_no_marker_and_sends_nothing_but_the_heartbeat()
    {
        // The bot's fighter is the faster, so it attacks first.
        using var battle = new PVPBattlePair(server, new PVPFighter(), new PVPFighter(Speed: 5), bot: true);
        var host = battle.Host;
        host.Strike();
        // Holds the frame number at which each step of the bot's first attack was closed, one
        // entry per step.
        var closedAt = new List<int>();
        var markersShown = 0;
        host.Controller.AddObserver<PVPAttackPhase>(attack =>
        {
            // Follows one attack only: the host's own turns are skipped, and so is a later bot
            // attack once steps have been recorded.
            if (closedAt.Count > 0 || attack.IsAttackTurn)
            {
                return;
            }
            var closed = 0;
            var frames = Observable.EveryUpdate().Subscribe(_ =>
            {
                markersShown += host.Battle.Markers.Markers.Count;
                // Catches up with the count, so two steps closed in one frame would add the same
                // frame number twice. Frames 40, 41, 42 pass the check below, while 40, 40, 41
                // fail it.
                for (; closed < attack.MarkerTapCount; closed++)
                {
                    closedAt.Add(Time.FrameCount);
                }
            });
            // Ends the sampling with the phase, so markers shown in the host's own attacks are not
            // counted.
            host.Controller.OnEndPhase.AddListener(_ => frames.Dispose());
        });

        battle.Start();
        host.Battle.Hub.Timer.RemainderTime!.Value = Clock;
        battle.StepUntil(() => host.Battle.Outcome is not null, "the bot battle did not end");

        Assert.False(host.Ends[1].IsByPlayer);
        Assert.True(closedAt.Count >= 3);
        // Builds the run of consecutive frame numbers from the first entry on, and so demands
        // exactly one closed step per frame, without a gap.
        Assert.Equal(Enumerable.Range(closedAt[0], closedAt.Count), closedAt);
        Assert.Equal(0, markersShown);
        Assert.Equal(nameof(PVPEndPhase), host.Ends[^1].Phase);
        Assert.Empty(host.Stack.Refusals);
        Assert.Empty(host.Stack.Messaging.Inbox);
    }

    [Fact]
    public void A_client_killed_mid_combo_leaves_the_other_told_at_once_to_miss_each_open_step_once_and_end_the_battle()
    {
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter());
        var (host, guest) = (battle.Host, battle.Guest);
        host.Strike();
        guest.Strike();
        // The guest's first attack phase, in which it replays the host's combo. The first
        // assignment wins, so later attacks do not replace it.
        PVPAttackPhase? replay = null;
        int? missCount = null;
        guest.Controller.AddObserver<PVPAttackPhase>(attack => replay ??= attack);
        // Reads the miss count at the very end of the replayed phase. Other phases yield null,
        // which leaves the variable unset, and after the first number it no longer changes.
        guest.Controller.OnEndPhase.AddListener(phase => missCount ??= phase == replay ? guest.Rival.Params.MarkerMissCount : null);

        battle.Start();
        host.Battle.Hub.Timer.RemainderTime!.Value = Clock;
        // Waits for exactly one closed step, so the host dies with the rest of the combo still
        // open.
        battle.StepUntil(() => replay is { MarkerTapCount: 1 }, "the guest did not replay the first step");
        host.Kill();
        var killedAt = Time.CurrentTime;
        Assert.NotNull(replay);
        battle.StepUntil(() => replay.MarkerTapCount == replay.Steps.Count, "the guest did not close the open steps");
        // The steps the host closed before it died reached the guest; the rest the guest closes itself.
        var replayed = guest.Received.Count(tag => tag == EchoTag.AttackData);
        var missedAt = Time.CurrentTime;
        battle.StepUntil(() => guest.Battle.Outcome is not null, "the guest did not end the battle");

        Assert.True(guest.Stack.Messaging.Timeouted);
        // Game time between the kill and the last open step being closed. The guest must not sit
        // out a long time-out for each of them.
        Assert.InRange(missedAt - killedAt, 0f, 1f);
        Assert.Equal(replay.Steps.Count, replay.MarkerTapCount);
        var misses = replay.Steps.Count(step => step.Marker.Result == MarkerResult.Miss);
        // Each step that did not arrive must be missed, and none of those that did: with 5 steps
        // of which 2 arrived, 3 are misses. The next check compares this with the fighter's own
        // counter, which would be higher if a step were counted twice.
        Assert.Equal(replay.Steps.Count - replayed, misses);
        Assert.Equal(misses, missCount);
        Assert.Equal(nameof(PVPEndPhase), guest.Ends[^1].Phase);
        Assert.Empty(guest.Stack.Refusals);
    }

    [Fact]
    public void A_rival_whose_app_dies_mid_battle_is_told_to_the_other_at_once_which_settles_within_the_watchdog_s_time_for_the_one_who_stayed()
    {
        // The guest's fighter is the faster: its first combo lands before the host's app dies.
        using var battle = new PVPBattlePair(server, new PVPFighter(), new PVPFighter(Speed: 5));
        var (host, guest) = (battle.Host, battle.Guest);
        host.Strike();
        guest.Strike();

        battle.Start();
        // Sixty seconds instead of twenty, so the clock cannot be what ends the battle. The check
        // further down wants more than forty still left.
        host.Battle.Hub.Timer.RemainderTime!.Value = 3 * Clock;
        // One combo must have landed, since the guest can only be ahead once the host's fighter
        // has lost HP.
        battle.StepUntil(() => guest.Ends.Any(end => end.Phase == nameof(PVPAttackPhase)), "the guest's first combo did not end");
        var logged = new List<(LogLevel Level, string Line)>();
        // Collects the log from just before the kill, to tell the message for a rival that left
        // from the one for a link that timed out.
        Log.Written += (level, line) => logged.Add((level, line));
        host.Kill();
        var killedAt = Time.CurrentTime;
        var startedBefore = guest.Started.Count;
        battle.StepUntil(() => guest.Stack.Messaging.Timeouted, "the guest was not told");
        var toldAt = Time.CurrentTime;
        // Stops when the end phase has started and not when it is finished, so the time measured
        // leaves out the server calls made in that phase.
        battle.StepUntil(() => guest.Started[^1] is PVPEndPhase, "the guest's battle did not reach its end");
        // The end's own calls take as long as the server answers, so the watchdog's span bounds the way to the end.
        var endedAt = Time.CurrentTime;
        battle.StepUntil(() => guest.Battle.Outcome is not null, "the guest's battle did not settle");

        Assert.InRange(toldAt - killedAt, 0f, 1f);
        Assert.InRange(endedAt - killedAt, 0f, (float)TimeoutTimer.Span.TotalSeconds);
        // More than 40 of the 60 seconds must be left, which rules out that the guest simply
        // played on until the time was up.
        Assert.True(guest.Battle.Hub.Timer.RemainderTime!.Value > 2 * Clock, "the battle was played on towards the clock");
        Assert.Equal(nameof(PVPEndPhase), guest.Ends[^1].Phase);
        // The phase under way when the rival died was the last before the end.
        Assert.InRange(guest.Started.Count - startedBefore, 1, 2);
        // The one who stayed wins; its fighter is untouched, the rival's is not.
        Assert.True(guest.Rival.Params.CurrentHP.Value < guest.Rival.Params.BaseHP);
        Assert.True(guest.Battle.Outcome);
        // Reads what the server stored for the guest: the finish must hold the guest's own id as
        // text, and the time-out must have been reported.
        var (told, reported) = server.Service<PlayerDatabase>().InTransaction(connection =>
            (PVPGameFinishes.Find(connection, battle.Pair.Room.RoomId, PVPPair.GuestPlayer),
             PVPGameFinishes.TimedOut(connection, battle.Pair.Room.RoomId, PVPPair.GuestPlayer)));
        Assert.Equal((PVPPair.GuestPlayer.ToString(CultureInfo.InvariantCulture), true), (told, reported));
        Assert.Empty(guest.Stack.Refusals);
        // The rival gone is an end the battle expects, not a time-out of the link.
        Assert.DoesNotContain((LogLevel.Error, TimeoutTimer.TimeoutMessage), logged);
        Assert.Contains((LogLevel.Info, TimeoutTimer.PeerGoneMessage), logged);
    }

    [Fact]
    public void A_defender_whose_attacker_dies_as_its_combo_ends_takes_the_HP_sent_with_it_and_ends_the_battle_there()
    {
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter());
        var (host, guest) = (battle.Host, battle.Guest);
        host.Strike();
        guest.Strike();
        // The attacker's connection dies in the frame its combo ends: the receiver's HP has left with the combo's end,
        // the next phase has not.
        host.Controller.OnEndPhase.AddListener(phase =>
        {
            if (phase is PVPAttackPhase)
            {
                host.Stack.Dispose();
            }
        });

        battle.Start();
        host.Battle.Hub.Timer.RemainderTime!.Value = Clock;
        battle.StepUntil(() => guest.Battle.Outcome is not null, "the guest did not play on to the end");

        Assert.True(guest.Stack.Messaging.Timeouted);
        // The HP must match although the link is gone, because it was sent before the connection
        // closed.
        Assert.Equal(host.Ends[1].EnemyHP, guest.Ends[1].PlayerHP);
        Assert.Equal([EchoTag.AttackEnd, EchoTag.AttackBreak, EchoTag.SyncHP], guest.Received.TakeLast(3));
        // The host never announced a next phase, so the guest reached the end by its own decision.
        Assert.DoesNotContain(EchoTag.SharePhase, guest.Received);
        // Told that the host left, the guest ends the battle at this boundary instead of playing the extra attack it chose.
        Assert.Equal([nameof(PVPStartPhase), nameof(PVPAttackPhase), nameof(PVPEndPhase)], guest.PhaseNames);
        Assert.Equal(nameof(PVPEndPhase), guest.Ends[^1].Phase);
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Returns an empty watch that fills as the side's first attack phase runs. It has to be called
    /// before the battle starts, and its values are complete only once that phase has ended.
    /// </summary>
    private static FirstAttackWatch WatchFirstAttack(PVPBattleSide side)
    {
        var watch = new FirstAttackWatch();
        side.Controller.AddObserver<PVPAttackPhase>(attack =>
        {
            // Later attack phases get no listeners, so all that is collected belongs to the first
            // one.
            if (watch.Phase is not null)
            {
                return;
            }
            watch.Phase = attack;
            // Counts the step-up text and disposes the token at once, so that watching it does not
            // hold up the phase.
            attack.StepUpTextEffect.AddAction(token =>
            {
                watch.StepUps++;
                token.Dispose();
            });
            attack.OnStartReceive.AddListener(watch.Weights.Add);
            attack.OnHitFinishAttack.AddListener(motion => watch.Finishes.Add(motion.MotionID));
            attack.MarkerTask.AddAction((token, _) =>
            {
                // A tap count of 0 means that no step is closed yet. The hook is cleared after its
                // call, so it runs once even if another marker comes while the count is still 0.
                if (watch.Phase.MarkerTapCount == 0)
                {
                    watch.OnFirstMarker?.Invoke();
                    watch.OnFirstMarker = null;
                }
            });
            // The listener hears the end of every phase on this side, hence the comparison; the
            // stack data is taken only when the watched attack itself ends.
            side.Controller.OnEndPhase.AddListener(phase =>
            {
                if (phase == attack)
                {
                    watch.Stack = attack.GetStackData();
                }
            });
        });
        return watch;
    }

    /// <summary>
    /// What one client showed of its first attack; the test holds one per side and compares the
    /// two.
    /// </summary>
    private sealed class FirstAttackWatch
    {
        public PVPAttackPhase? Phase { get; set; }

        /// <summary>
        /// Stays null until the first attack phase has ended.
        /// </summary>
        public PhaseStackData? Stack { get; set; }

        public int StepUps { get; set; }

        /// <summary>
        /// In the order of the blows, so the last entry is the final blow of the combo.
        /// </summary>
        public List<ReceiveWeight> Weights { get; } = [];

        /// <summary>
        /// Motion ids of the finishing blows; the lethal scenario expects exactly one.
        /// </summary>
        public List<int> Finishes { get; } = [];

        /// <summary>
        /// Set by a scenario before the battle starts, and null when nothing is to happen at the
        /// first marker.
        /// </summary>
        public Action? OnFirstMarker { get; set; }
    }
}
