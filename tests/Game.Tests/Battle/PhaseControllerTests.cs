/*
 * Plays the single-player controller through a BattleRig, either from the hub's start or from a
 * phase handed straight to BeginPhase, and steps frames until a condition holds. Scripted phases
 * carry a chosen result and may bring a side's HP to 0, which leaves the controller to pick what
 * follows. Listeners are attached before the battle begins, because the first phase is announced
 * in the frame in which it is begun. They record the attacker as a phase starts, since IsByPlayer
 * may have changed by the time of the asserts.
 */
using System.Collections;
using Battle.Data;
using Battle.Interface;
using Battle.Phases;
using Common;
using Engine;

namespace Game.Tests.Battle;

/// <summary>The single-player controller: the lifecycle of a phase and the rules that choose the next one.</summary>
public sealed class PhaseControllerTests : IDisposable
{
    private BattleRig? rig;

    /// <summary>
    /// Keeps the rig for Dispose, so a test should call this once; a second call would replace the
    /// first rig without releasing it. The default speed of 49 equals the player's, a tie in which
    /// the player attacks first.
    /// </summary>
    private BattleRig Rig(StageType stage = StageType.Normal, int rounds = 1, int enemySpeed = 49, bool interrupt = false) =>
        rig = new BattleRig(stage, rounds, enemySpeed, interrupt);

    [Fact]
    public void A_phase_goes_through_its_lifecycle_in_order_and_the_next_begins_in_the_same_frame()
    {
        var battle = Rig();
        var log = new List<string>();
        void Note(string what) => log.Add($"{what} @{Time.FrameCount}");
        battle.Controller.OnStartPhase.AddListener(phase => Note("start " + phase.GetType().Name));
        battle.Controller.OnEndPhase.AddListener(phase => Note("end " + phase.GetType().Name));
        var first = new LoggedPhase(Note);
        first.Add(R3.Disposable.Create(() => Note("tied disposed")));

        battle.Controller.BeginPhase(first);
        battle.StepUntil(() => battle.Controller.CurrentPhase != first);

        // LoggedPhase yields once, so its run spans two frames. Everything from the end of the run
        // to the start of the next phase shares the second frame, which is still the current one
        // when the stepping stops.
        Assert.Equal(
            [
                $"ready @{Time.FrameCount - 1}", $"start LoggedPhase @{Time.FrameCount - 1}", $"run @{Time.FrameCount - 1}",
                $"run ends @{Time.FrameCount}", $"end LoggedPhase @{Time.FrameCount}", $"dispose @{Time.FrameCount}",
                $"tied disposed @{Time.FrameCount}", $"start AttackPhase @{Time.FrameCount}",
            ],
            log);
    }

    /// <summary>
    /// The first two rows set the boundary: equal speeds favour the player, one point more favours
    /// the enemy. In the last row the enemy opens in spite of a speed of 10, and a boss stage
    /// begins with NormalStartPhase, so in a resumed battle neither speed nor stage decides.
    /// </summary>
    public static TheoryData<StageType, int, bool, Type, bool> Starts => new()
    {
        // stage, enemy speed (the player's is 49), resumed: first phase, player attacks
        { StageType.Normal, 49, false, typeof(NormalStartPhase), true },
        { StageType.Normal, 50, false, typeof(NormalStartPhase), false },
        { StageType.Boss, 48, false, typeof(BossStartPhase), true },
        { StageType.Prologue, 60, false, typeof(StartPhase), false },
        { (StageType)0, 10, false, typeof(StartPhase), true },
        { StageType.Boss, 10, true, typeof(NormalStartPhase), false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_first_phase_follows_the_stage_and_the_faster_side_attacks_first(
        StageType stage, int enemySpeed, bool resumed, Type first, bool playerAttacks)
    {
        var battle = Rig(stage, enemySpeed: enemySpeed, interrupt: resumed);
        var started = new List<(Type, bool)>();
        battle.Controller.OnStartPhase.AddListener(phase => started.Add((phase.GetType(), battle.Controller.IsByPlayer)));

        battle.Hub.Start();
        // Two starts are awaited because the opening phase has to pass the turn unchanged to the
        // AttackPhase after it.
        battle.StepUntil(() => started.Count > 1);

        Assert.Equal([(first, playerAttacks), (typeof(AttackPhase), playerAttacks)], started);
    }

    /// <summary>
    /// Turn changes are 1 exactly where the attacker flips. A fall goes before the phase's own
    /// result, and the player's fall before the enemy's, as "both down" leads to ContinuePhase. A
    /// drawn clash gives the turn to the other side, even when an instant rush follows.
    /// </summary>
    public static TheoryData<string, bool, Type, bool, int> Transitions => new()
    {
        // case, the player attacks: the next phase, the player attacks after, turn changes
        { "others", true, typeof(AttackPhase), true, 0 },
        { "attack hit", false, typeof(ExtraAttackPhase), false, 0 },
        { "attack missed", true, typeof(AttackPhase), false, 1 },
        { "extra hit", true, typeof(RushPhase), true, 0 },
        { "extra missed", false, typeof(AttackPhase), true, 1 },
        { "rush", true, typeof(AttackPhase), false, 1 },
        { "both down", true, typeof(ContinuePhase), true, 0 },
        { "enemy down", false, typeof(EndPhase), false, 0 },
        { "clash drawn", true, typeof(AttackPhase), false, 1 },
        { "clash won after attack", true, typeof(ExtraAttackPhase), true, 0 },
        { "clash won after extra, first", true, typeof(RushPhase), true, 0 },
        { "clash won after extra, second", true, typeof(ExtraAttackPhase), true, 0 },
        { "clash won after rush", false, typeof(AttackPhase), true, 1 },
        { "clash won after others", true, typeof(AttackPhase), true, 0 },
        { "clash won, instant rush", false, typeof(RushPhase), false, 0 },
        { "clash lost, instant rush", true, typeof(RushPhase), false, 1 },
        { "clash drawn, instant rush", false, typeof(RushPhase), true, 1 },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void The_next_phase_follows_the_falls_the_finished_phase_and_the_clash(string @case, bool playerAttacks, Type next, bool playerAttacksAfter, int turnChanges)
    {
        var battle = Rig();
        var changes = 0;
        battle.Controller.OnEndTurn.AddListener(() => changes++);
        battle.Controller.SetInterruptStartTurn(playerAttacks);
        var followed = new List<(Phase Phase, bool PlayerAttacks, int Changes)>();
        // Entry 0 is the scripted phase itself and entry 1 the one chosen after it. Storing the
        // count here freezes it at the moment that phase starts, before later turns can add to it.
        battle.Controller.OnStartPhase.AddListener(started => followed.Add((started, battle.Controller.IsByPlayer, changes)));

        battle.Controller.BeginPhase(Scripted(@case, battle, playerAttacks));
        battle.StepUntil(() => followed.Count > 1);

        Assert.IsType(next, followed[1].Phase);
        Assert.Equal((playerAttacksAfter, turnChanges), (followed[1].PlayerAttacks, followed[1].Changes));
    }

    [Theory]
    [InlineData(StageType.Normal, typeof(NormalRoundEndPhase))]
    [InlineData(StageType.Boss, typeof(BossRoundEndPhase))]
    [InlineData(StageType.Epilogue, typeof(NormalRoundEndPhase))]
    public void An_enemy_down_before_the_last_round_ends_the_round_by_the_stage(StageType stage, Type roundEnd)
    {
        // Two rounds keep the enemy's fall from ending the battle; with a single round the same
        // fall leads to EndPhase.
        var battle = Rig(stage, rounds: 2);
        var phase = new ScriptedPhase(new(), () => battle.Enemy.Params.CurrentHP.Value = 0);

        battle.Controller.BeginPhase(phase);
        battle.StepUntil(() => battle.Controller.CurrentPhase != phase);

        Assert.IsType(roundEnd, battle.Controller.CurrentPhase);
    }

    [Theory]
    // fell in: a plain phase, a skill in the player's turn, a skill in the enemy's turn
    [InlineData("attack", true, false)]
    [InlineData("skill", true, false)]
    [InlineData("skill", false, true)]
    public void On_a_normal_stage_the_enemy_attacks_first_next_round_unless_a_counter_skill_won_the_last(string fell, bool playerAttacks, bool playerAttacksNext)
    {
        var battle = Rig(rounds: 2);
        // Keeps hold of the first enemy, since battle.Enemy refers to the next round's enemy once
        // the round has changed.
        var first = battle.Enemy;
        // Gives the enemy an active status, which must be gone once the round is over.
        first.Params.Status.Atk.Add(30, 5);
        battle.Controller.SetInterruptStartTurn(playerAttacks);
        void Down() => first.Params.CurrentHP.Value = 0;
        // The player wins the clash in both skill rows; what differs is whose turn it was. Only
        // the win in the enemy's turn counts as a counter and lets the player open the next round.
        Phase phase = fell == "skill"
            ? new ScriptedSkill(!playerAttacks, draw: false, playerWin: true, PhaseType.Attack, instantRush: false, Down)
            : new ScriptedPhase(new() { BeforePhase = PhaseType.Attack }, Down);

        battle.Controller.BeginPhase(phase);
        battle.StepUntil(() => battle.Controller.CurrentPhase is NormalRoundStartPhase);

        // Rounds count from 0, so 1 is the second and last one here.
        Assert.Equal(1, battle.Hub.Round.CurrentRound);
        Assert.Same(battle.Env.RoundData[1].Enemy, battle.Enemy);
        Assert.False(first.Params.Status.Atk.IsActive);
        Assert.Equal(playerAttacksNext, battle.Controller.IsByPlayer);
    }

    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void On_a_boss_stage_every_round_opens_with_the_faster_side(int enemySpeed, bool playerAttacks)
    {
        var battle = Rig(StageType.Boss, rounds: 2, enemySpeed: enemySpeed);
        // Starts from the opposite side on purpose, so that merely keeping the turn as it was
        // would fail the test.
        battle.Controller.SetInterruptStartTurn(!playerAttacks);

        // Null until the round start is observed, which tells "not reached yet" apart from false.
        bool? attacksAtRoundStart = null;
        battle.Controller.AddObserver<BossRoundStartPhase>(_ => attacksAtRoundStart = battle.Controller.IsByPlayer);

        battle.Controller.BeginPhase(new ScriptedPhase(new(), () => battle.Enemy.Params.CurrentHP.Value = 0));
        battle.StepUntil(() => attacksAtRoundStart is not null);

        Assert.Equal(playerAttacks, attacksAtRoundStart);
    }

    [Fact]
    public void Giving_up_at_the_continue_offer_loses_the_battle_without_a_payment()
    {
        var battle = Rig();
        var outcome = new List<string>();
        ContinuePhase? offered = null;
        battle.Hub.OnEndBattle.AddListener(() => outcome.Add("won"));
        // Joining the calls inside the listener fixes what the music had been told by that moment.
        battle.Hub.OnRetireBattle.AddListener(() => outcome.Add("lost after " + string.Join(", ", battle.Music.Calls)));
        // The observer is called when the offer starts, early enough for the action to be part of
        // the task before it runs. The token then holds the phase until Choose disposes it.
        battle.Controller.AddObserver<ContinuePhase>(offer => offer.ContinueTask.AddAction(token =>
        {
            offered = offer;
            battle.Scene.StartCoroutine(Choose(offer, token, continued: false));
        }));
        battle.Controller.SetInterruptStartTurn(false);

        battle.Controller.BeginPhase(new ScriptedPhase(new(), () => battle.Player.Params.CurrentHP.Value = 0));
        battle.StepUntil(() => battle.Controller.CurrentPhase is ContinuePhase);
        var fellAt = Time.CurrentTime;
        battle.StepUntil(() => battle.Controller.CurrentPhase is not ContinuePhase);

        // Half a second before the defeat, a second for the choice.
        Assert.InRange(Time.CurrentTime - fellAt, 1.5f - 1f / 60, 1.5f + 1f / 60);
        Assert.False(Assert.IsType<EndPhase>(battle.Controller.CurrentPhase).IsWin);
        Assert.Null(offered!.Payment);
        // One more frame lets the end phase finish, after which the loss is reported.
        battle.Step();
        Assert.Equal(["lost after stop, stop"], outcome);
    }

    [Fact]
    public void The_last_enemy_down_wins_the_battle_once_the_end_phase_is_over()
    {
        var battle = Rig();
        var outcome = new List<string>();
        battle.Hub.OnEndBattle.AddListener(() => outcome.Add("won after " + string.Join(", ", battle.Music.Calls)));
        battle.Hub.OnRetireBattle.AddListener(() => outcome.Add("lost"));

        battle.Controller.BeginPhase(new ScriptedPhase(new(), () => battle.Enemy.Params.CurrentHP.Value = 0));
        battle.StepUntil(() => outcome.Count > 0);
        // Three further frames would bring out a second outcome, or a phase begun after the end.
        battle.Step(3);

        // The end phase stops the music, and so does the hub's end.
        Assert.Equal(["won after stop, stop"], outcome);
        Assert.True(Assert.IsType<EndPhase>(battle.Controller.CurrentPhase).IsWin);
    }

    [Fact]
    public void Observers_receive_phases_by_class_or_interface_in_subscription_order()
    {
        var battle = Rig();
        var seen = new List<string>();
        battle.Controller.AddObserver<IMarkerPhase>(phase => seen.Add("marker " + phase.GetType().Name));
        battle.Controller.AddObserver<AttackPhase>(_ => seen.Add("attack"));
        battle.Controller.AddObserver<IRoundStartPhase>(phase => seen.Add("round start " + phase.GetType().Name));

        battle.Hub.Start();
        battle.StepUntil(() => seen.Count >= 3);

        // An attack phase matches two observers, by interface and by class, and they are called in
        // the order they were added. The round start comes first although its observer was added
        // last, because its phase starts earlier.
        Assert.Equal(["round start NormalStartPhase", "marker AttackPhase", "attack"], seen);
    }

    [Fact]
    public void Disposing_the_controller_stops_the_running_phase_and_drops_every_listener()
    {
        var battle = Rig();
        var started = 0;
        battle.Controller.OnStartPhase.AddListener(_ => started++);
        battle.Hub.Start();
        var running = battle.Controller.CurrentPhase;

        battle.Controller.Dispose();
        // Disposing again must do no harm. The five frames after it give a routine that is still
        // alive the chance to move on to another phase.
        battle.Controller.Dispose();
        battle.Step(5);

        Assert.Equal(1, started);
        Assert.Same(running, battle.Controller.CurrentPhase);
        Assert.Equal(0, battle.Controller.OnStartPhase.ListenerCount);
    }

    private static Phase Scripted(string @case, BattleRig battle, bool attacker)
    {
        PhaseStackData Stack(PhaseType type, bool success = false) => new() { BeforePhase = type, IsSuccess = success };
        // Translates a result told from the attacker's side into the player's side, which
        // ScriptedSkill expects. In "clash won after rush" the enemy attacks, so attacker is false
        // and a win for the attacker becomes a player win of false.
        ScriptedSkill Clash(bool draw, bool attackerWins, PhaseType before, bool instant = false, bool attackerFirst = true) =>
            new(attackerFirst ? attacker : !attacker, draw, attackerWins ? attacker : !attacker, before, instant);
        // Each name must match a row of Transitions; an unknown one throws rather than passing as
        // a plain phase.
        return @case switch
        {
            "others" => new ScriptedPhase(Stack(PhaseType.Others)),
            "attack hit" => new ScriptedPhase(Stack(PhaseType.Attack, success: true)),
            "attack missed" => new ScriptedPhase(Stack(PhaseType.Attack)),
            "extra hit" => new ScriptedPhase(Stack(PhaseType.ExtraAttack, success: true)),
            "extra missed" => new ScriptedPhase(Stack(PhaseType.ExtraAttack)),
            "rush" => new ScriptedPhase(Stack(PhaseType.Rush, success: true)),
            "both down" => new ScriptedPhase(Stack(PhaseType.Attack), () =>
            {
                battle.Player.Params.CurrentHP.Value = 0;
                battle.Enemy.Params.CurrentHP.Value = 0;
            }),
            "enemy down" => new ScriptedPhase(Stack(PhaseType.Attack), () => battle.Enemy.Params.CurrentHP.Value = 0),
            "clash drawn" => Clash(draw: true, attackerWins: true, PhaseType.Attack),
            "clash won after attack" => Clash(draw: false, attackerWins: true, PhaseType.Attack),
            "clash won after extra, first" => Clash(draw: false, attackerWins: true, PhaseType.ExtraAttack),
            "clash won after extra, second" => Clash(draw: false, attackerWins: true, PhaseType.ExtraAttack, attackerFirst: false),
            "clash won after rush" => Clash(draw: false, attackerWins: true, PhaseType.Rush),
            "clash won after others" => Clash(draw: false, attackerWins: true, PhaseType.Others),
            "clash won, instant rush" => Clash(draw: false, attackerWins: true, PhaseType.Attack, instant: true),
            "clash lost, instant rush" => Clash(draw: false, attackerWins: false, PhaseType.Attack, instant: true),
            "clash drawn, instant rush" => Clash(draw: true, attackerWins: true, PhaseType.ExtraAttack, instant: true),
            _ => throw new ArgumentException(@case),
        };
    }

    private static IEnumerator Choose(ContinuePhase offer, IDisposable token, bool continued)
    {
        yield return new WaitForSeconds(1f);
        // The answer has to be set before the token goes, since disposing the token releases the
        // phase to act on it.
        offer.IsContinued = continued;
        token.Dispose();
    }

    /// <summary>
    /// The rig is null if a test never got as far as building one.
    /// </summary>
    public void Dispose() => rig?.Dispose();

    private sealed class LoggedPhase(Action<string> note) : Phase
    {
        public override void Ready() => note("ready");

        public override IEnumerator Run()
        {
            note("run");
            yield return null;
            note("run ends");
        }

        public override void Dispose()
        {
            // Noted before the base call, because that call disposes what was tied to the phase,
            // and the log expects "dispose" ahead of "tied disposed".
            note("dispose");
            base.Dispose();
        }
    }
}
