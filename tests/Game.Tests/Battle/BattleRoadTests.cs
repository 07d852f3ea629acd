/*
 * Plays seeded battles from start to finish and checks the trace they leave. `Fight` builds a
 * three-round battle, attaches its listeners and an automatic tapper, starts it and steps until
 * the end or retire event names an outcome. It returns the outcome, phase log, record, state text
 * and sounds, which one test checks for a full win and the other compares between seeds.
 */
using Battle.Marker;
using Engine;

namespace Game.Tests.Battle;

/// <summary>Whole battles headless at a fixed 60 frames a second, the player pressing every marker at its ideal moment.</summary>
public sealed class BattleRoadTests
{
    /// <summary>
    /// Ten minutes of play at 60 frames a second, 36,000 frames.
    /// </summary>
    private const int FrameLimit = 60 * 60 * 10;

    [Fact]
    public void An_auto_tapper_wins_a_three_round_normal_stage_through_every_kind_of_phase_with_no_marker_missed()
    {
        var (outcome, log, record, _, _) = Fight(seed: 11);

        Assert.Equal("won", outcome);
        // Three rounds have two changes between them, so the round end and round start phases each
        // occur twice; the last round leads to `EndPhase` instead.
        Assert.Equal(2, log.Count(line => line.StartsWith("NormalRoundEndPhase", StringComparison.Ordinal)));
        Assert.Equal(2, log.Count(line => line.StartsWith("NormalRoundStartPhase", StringComparison.Ordinal)));
        Assert.Contains(log, line => line.StartsWith("ExtraAttackPhase", StringComparison.Ordinal));
        Assert.True(log.Exists(line => line.StartsWith("RushPhase", StringComparison.Ordinal)), string.Join("\n", log));
        Assert.StartsWith("EndPhase", log[^1], StringComparison.Ordinal);
        Assert.True(record.MarkerCount > 0);
        // Every marker counted was also an excellent one, which leaves no room for a miss or a
        // lesser grade.
        Assert.Equal(record.MarkerCount, record.ExcellentCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_battle_on_the_placeholder_fighters_twice_and_another_seed_another()
    {
        var first = Fight(seed: 5);
        var second = Fight(seed: 5);
        var other = Fight(seed: 6);

        // Log lines contain frame numbers, so equality also demands the same timing and a frame
        // count that begins alike for each new world.
        Assert.Equal(first.Log, second.Log);
        Assert.Equal(first.Outcome, second.Outcome);
        Assert.Equal(first.State, second.State);
        Assert.Equal(first.Sounds, second.Sounds);
        Assert.Contains(first.Sounds, sound => sound.StartsWith("voice ", StringComparison.Ordinal));
        Assert.NotEqual(first.Log, other.Log);
    }

    /// <summary>One battle to its end: its outcome, every phase with its frame, attacker and both HPs, its record, its whole state and its sounds.</summary>
    private static (string Outcome, List<string> Log, global::Battle.Data.BattleRecord Record, string State, List<string> Sounds) Fight(int seed)
    {
        using var battle = new BattleRig(rounds: 3, random: new Random(seed), prepare: _ =>
            MarkerTables.Load(MarkerType.Tap, MarkerType.LongTap, MarkerType.Flick, MarkerType.Tap));
        battle.Player.Params.BaseAtk = 90;
        // "none" means still undecided, and the loop below steps until a listener replaces it.
        var outcome = "none";
        var log = new List<string>();
        battle.Hub.OnEndBattle.AddListener(() => outcome = "won");
        battle.Hub.OnRetireBattle.AddListener(() => outcome = "lost");
        battle.Controller.OnStartPhase.AddListener(phase => log.Add(
            $"{phase.GetType().Name} @{Time.FrameCount} {(battle.Controller.IsByPlayer ? "player" : "enemy")} "
            + $"{battle.Player.Params.CurrentHP.Value:0.###}/{battle.Enemy.Params.CurrentHP.Value:0.###}"));
        // Attached before `Start`, so that no marker appears without it.
        using var tapper = new AutoTapper(battle.Markers, battle.Rush);

        battle.Hub.Start();
        battle.StepUntil(() => outcome != "none", FrameLimit);

        // The state text and the copy of the sounds are made here, before the `using` declarations
        // dispose the tapper and then the battle.
        return (outcome, log, battle.Env.Record, BattleStateText.Of(battle), [.. battle.Sound.Played]);
    }
}
