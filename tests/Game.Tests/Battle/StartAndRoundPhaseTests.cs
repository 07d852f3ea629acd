/*
 * Plays the start, round-start, round-end and end phases and checks how long they take, what they
 * heal and save, and where the fighters stand. Rig builds a battle for a stage type and hands it
 * the recorder in saves, so snapshots land in a list to which a test can add its own entries.
 * Times are read from the engine clock inside event listeners while the battle is stepped. That
 * clock moves in frames of a sixtieth of a second, so many expected lengths are written as frame
 * counts.
 */
using System.Numerics;
using Battle.Phases;
using Common;
using Engine;

namespace Game.Tests.Battle;

/// <summary>The start, round-start and round-end phases with no presentation attached: their lengths, heals, snapshots and entrances.</summary>
public sealed class StartAndRoundPhaseTests : IDisposable
{
    private readonly RecordedSaves saves = new();
    private BattleRig? rig;

    /// <summary>
    /// Waits end on whole frames, so a row can exceed the sum of its parts. In the normal round
    /// end, 0.075 s is 4.5 frames and becomes 5, ten times over. In the normal round start, 0.2 s
    /// is 12 frames and one unit at 4 a second is 15, and the row expects 28.
    /// </summary>
    public static TheoryData<string, StageType, float> Lengths => new()
    {
        // Every motion of the fake skeleton lasts 1 s.
        { "normal start", StageType.Normal, 1f },
        { "boss start: 1 + 2.25 frozen, then the rest of the 1.4 s entrance, then 0.6", StageType.Boss, 316f / 60f },
        { "plain start: 1 + the 1.4 s entrance", StageType.Prologue, 145f / 60f },
        { "normal round end: ten blinks of 0.075", StageType.Normal, 50f / 60f }, // each wait lasts whole frames: 5
        { "boss round end: 0.5 and the recovery", StageType.Boss, 91f / 60f },
        { "normal round start: 0.2, then the enemy put 3 away walks in to 2 at 4 a second", StageType.Normal, 28f / 60f },
        { "boss round start", StageType.Boss, 0f },
        { "won end: 0.5 and 1", StageType.Normal, 1.5f },
        { "lost end", StageType.Normal, 0f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_phase_takes_its_fixed_waits_and_the_motions_it_waits_for(string @case, StageType stage, float seconds)
    {
        // The case's text picks the phase; the boss start and the plain start match no text arm
        // and are told apart by the stage.
        var battle = Rig(stage);
        Phase phase = @case switch
        {
            "normal start" => new NormalStartPhase(),
            "normal round end: ten blinks of 0.075" => new NormalRoundEndPhase(),
            "boss round end: 0.5 and the recovery" => new BossRoundEndPhase(),
            "normal round start: 0.2, then the enemy put 3 away walks in to 2 at 4 a second" => new NormalRoundStartPhase(),
            "boss round start" => new BossRoundStartPhase(),
            "won end: 0.5 and 1" => new EndPhase(isWin: true),
            "lost end" => new EndPhase(isWin: false),
            _ when stage == StageType.Boss => new BossStartPhase(),
            _ => new StartPhase(),
        };
        var ended = -1f;
        // Attached before BeginPhase because a phase of length 0 can end inside that call.
        // Following phases report here too, so only the one under test sets the time.
        battle.Controller.OnEndPhase.AddListener(done =>
        {
            if (done == phase)
            {
                ended = Time.CurrentTime;
            }
        });
        var began = Time.CurrentTime;

        battle.Controller.BeginPhase(phase);
        battle.StepUntil(() => ended >= 0f);

        Assert.Equal(seconds, ended - began, 2);
    }

    /// <summary>
    /// Base HP is 850, and 15 percent of it is 127.5: 100 becomes 227.5, while 800 would become
    /// 927.5 and stops at 850. The normal stage's round start heals nothing.
    /// </summary>
    [Theory]
    [InlineData(StageType.Prologue, 100f, 227.5f)]
    [InlineData(StageType.Prologue, 800f, 850f)]
    [InlineData(StageType.Boss, 100f, 227.5f)]
    [InlineData(StageType.Normal, 100f, 100f)]
    public void A_plain_start_and_a_boss_round_start_heal_15_percent_of_base_HP_never_past_it(StageType stage, float hp, float healed)
    {
        var battle = Rig(stage);
        battle.Player.Params.CurrentHP.Value = hp;
        Phase phase = stage switch
        {
            StageType.Prologue => new StartPhase(),
            StageType.Boss => new BossRoundStartPhase(),
            _ => new NormalRoundStartPhase(),
        };

        battle.Controller.BeginPhase(phase);
        battle.StepUntil(() => battle.Controller.CurrentPhase != phase, limit: 300);

        Assert.Equal(healed, battle.Player.Params.CurrentHP.Value);
    }

    [Fact]
    public void The_snapshot_is_written_before_observers_hear_of_the_phase_and_a_boss_round_start_writes_the_healed_HP()
    {
        var battle = Rig(StageType.Boss, rounds: 2);
        // The observer writes into the recorder's own list, so a single list shows the order of
        // snapshots and phase starts.
        battle.Controller.AddObserver<Phase>(phase => saves.Saved.Add("start " + phase.GetType().Name));
        battle.Player.Params.CurrentHP.Value = 100f;

        // The phases are begun back to back without a step between them, and the second snapshot
        // holds 100 plus a single heal of 127.5. StartPhase adds no snapshot of its own.
        battle.Controller.BeginPhase(new BossStartPhase());
        battle.Controller.BeginPhase(new StartPhase());
        battle.Hub.Round.Next();

        Assert.Equal(
            ["snapshot round 0 hp 100", "start BossStartPhase", "start StartPhase", "snapshot round 1 hp 227.5", "start BossRoundStartPhase"],
            saves.Saved.Take(5));
    }

    [Fact]
    public void The_boss_enters_frozen_under_its_warning()
    {
        var battle = Rig(StageType.Boss);

        battle.Controller.BeginPhase(new BossStartPhase());
        // Three seconds fall inside the freeze, which lasts until 1 + 2.25 = 3.25 s; twenty more
        // frames reach 3.33 s, just past it.
        battle.Step(60 * 3);
        var frozen = battle.Enemy.Spine!.TimeScale;
        battle.Step(20);

        Assert.Equal((0f, 1f), (frozen, battle.Enemy.Spine.TimeScale));
        Assert.Equal("Start", battle.Played(battle.Enemy)[^1]);
    }

    /// <summary>
    /// The rows differ in position and in turn. At 7.01 the attacking player dashes back first, and
    /// the enemy comes in after 0.5 s to a gap of 1.5. At 7 the defending player stays, and the
    /// enemy comes in after 0.2 s to a gap of 2.
    /// </summary>
    [Theory]
    [InlineData(7.01f, true, 1.5f, 0.5f)]
    [InlineData(7f, false, 2f, 0.2f)]
    public void A_cornered_player_steps_back_before_the_new_enemy_walks_in_to_its_range(float playerX, bool playerAttacks, float gap, float before)
    {
        var battle = Rig(StageType.Normal);
        battle.Controller.SetInterruptStartTurn(playerAttacks);
        battle.Player.Spine!.Transform.Position = new Vector3(playerX, 0f, 0f);
        battle.Enemy.Spine!.Transform.Position = new Vector3(playerX + 5f, 0f, 0f);
        var round = new NormalRoundStartPhase();
        var enemyIn = -1f;
        var began = Time.CurrentTime;
        battle.Controller.BeginPhase(round);
        round.OnStartEnemyIn.AddListener(() => enemyIn = Time.CurrentTime - began);

        battle.StepUntil(() => battle.Controller.CurrentPhase != round, limit: 600);

        Assert.Equal(playerAttacks, battle.Played(battle.Player).Contains("MoveBack_Dash"));
        Assert.Equal(before, enemyIn, 2);
        // The walk's last step may end it up to one step (4 a second) inside its range.
        Assert.InRange(battle.Enemy.Spine.Transform.Position.X - battle.Player.Spine.Transform.Position.X, gap - 4f / 60f - 1e-4f, gap);
    }

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// Stores the battle for Dispose, so a test should build only one.
    /// </summary>
    private BattleRig Rig(StageType stage, int rounds = 2) => rig = new BattleRig(stage, rounds, interrupts: saves);
}
