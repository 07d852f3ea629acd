/*
 * Drives the round manager and the battle record by raising events by hand instead of playing
 * battles out. The record tests get their rig from Recorded, which attaches a BattleRecordManager
 * to the hub before a phase begins, so that it can observe the phases that follow. They then begin
 * phases, raise blows, cut-in ends and round finishes in the order a battle would, and read the
 * counts from the recorder's Record.
 */
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Phases;

namespace Game.Tests.Battle;

/// <summary>Jumps to a saved round, the minds that wake with their rounds, and the battle record counting phase events.</summary>
public sealed class RoundAndRecordTests : IDisposable
{
    private BattleRig? rig;

    [Theory]
    // round asked: the current round after, enemies down, round starts announced
    [InlineData(2, 2, 2, 1)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(3, 0, 0, 0)]
    [InlineData(-1, 0, 0, 0)]
    public void A_saved_round_downs_every_earlier_enemy_and_a_round_out_of_range_changes_nothing(int asked, int current, int down, int starts)
    {
        // Rounds count from 0, so 3 is the first index past the end here. A jump to round 2 passes
        // over two enemies yet announces only one start.
        var battle = rig = new BattleRig(rounds: 3);
        var announced = 0;
        battle.Hub.Round.OnStartRound.AddListener(() => announced++);

        battle.Hub.Round.SetRound(asked);

        Assert.Equal((current, down, starts), (battle.Hub.Round.CurrentRound, battle.Env.RoundData.Count(round => round.Enemy.IsDied(0)), announced));
        // The environment must point at the very objects of the current round, also when the jump
        // was refused and round 0 stays.
        Assert.Same(battle.Env.RoundData[current].Enemy, battle.Env.Enemy);
        Assert.Same(battle.Env.RoundData[current].EnemyAI, battle.Env.EnemyAI);
    }

    [Fact]
    public void The_next_round_makes_its_enemy_and_mind_current_and_wakes_the_mind()
    {
        var battle = rig = new BattleRig(rounds: 2);
        // The first round is announced by hand, as the battle itself is not started here.
        battle.Hub.Round.OnStartRound.Invoke();

        battle.Hub.Round.Next();

        var second = battle.Env.RoundData[1];
        Assert.Same(second.EnemyAI, battle.Env.EnemyAI);
        Assert.True(second.EnemyAI.IsActive);
    }

    [Fact]
    public void Blows_throws_rushes_and_wins_count_into_the_record()
    {
        var (battle, record) = Recorded();
        battle.Controller.SetInterruptStartTurn(true);
        var windows = new List<IDisposable>();
        battle.Controller.AddObserver<IRushPhase>(phase => phase.RushTapTask.AddAction((token, _) => windows.Add(token)));

        var rush = new RushPhase();
        battle.Controller.BeginPhase(rush);
        rush.OnStartBlown.Invoke(battle.Enemy);
        rush.OnStartBlown.Invoke(battle.Player);
        rush.OnStartThrowMotion.Invoke(MotionType.Throw);
        // The turn is switched before the next rush begins, so that rush and its throw belong to
        // the enemy.
        battle.Controller.SetInterruptStartTurn(false);
        var enemyRush = new RushPhase();
        battle.Controller.BeginPhase(enemyRush);
        enemyRush.OnStartThrowMotion.Invoke(MotionType.Throw);
        var clash = new HeldSkill(playerFirst: true, new CardData(101, 1, 0));
        battle.Controller.BeginPhase(clash);
        clash.OnStartBlown.Invoke(battle.Enemy);
        battle.Controller.BeginPhase(new EndPhase(isWin: true));
        battle.Controller.BeginPhase(new EndPhase(isWin: false));

        // Three blows and two throws are raised but the wall hits come to 4, so not each of the
        // five counts as one. Only the throw on the player's turn is a rush, and only the won
        // EndPhase is a win.
        Assert.Equal((4, 1, 1, 1), (record.WallHitCount, record.RushCount, record.WinCount, record.SkillUseCount));
    }

    [Fact]
    public void An_enemy_card_countered_and_beaten_by_the_player_on_the_last_round_fills_the_skill_counts()
    {
        var (battle, record) = Recorded();
        var counter = new CardData(103, 1, 2);
        // The enemy opens with 105 and the player answers with 103, so the name expected at the
        // end is that of the counter.
        var clash = new HeldSkill(playerFirst: false, new CardData(105, 1, 0), counter, playerWin: true);

        battle.Controller.BeginPhase(clash);
        Assert.Equal([105], record.EnemyUsedSkillIDs);
        // The player's counter is not counted when the phase begins; it is added once the cut-ins
        // end.
        Assert.Equal(0, record.SkillUseCount);
        clash.OnEndCutin.Invoke();
        clash.OnHitRoundFinish.Invoke();

        Assert.Equal((1, 1, 1, "技C"), (record.SkillUseCount, record.SkillOffsetWinCount, record.SkillFinishCount, record.FinishSkillName));
    }

    [Fact]
    public void A_player_card_countered_by_the_enemy_adds_the_counter_when_the_cut_ins_end_and_a_lost_clash_counts_no_win()
    {
        var (battle, record) = Recorded();
        // Here the roles are swapped: the player's opening card still counts as one use, while the
        // enemy's counter supplies the recorded ID.
        var clash = new HeldSkill(playerFirst: true, new CardData(101, 1, 0), new CardData(102, 1, 1), playerWin: false);

        battle.Controller.BeginPhase(clash);
        clash.OnEndCutin.Invoke();
        clash.OnHitRoundFinish.Invoke();

        Assert.Equal([102], record.EnemyUsedSkillIDs);
        Assert.Equal((1, 0, 0, ""), (record.SkillUseCount, record.SkillOffsetWinCount, record.SkillFinishCount, record.FinishSkillName));
    }

    [Fact]
    public void A_skill_that_wins_a_round_before_the_last_counts_as_a_finish_but_names_no_finishing_skill()
    {
        // With two rounds the battle is still on round 0, so this finish is not the last one and
        // the name stays empty.
        var (battle, record) = Recorded(rounds: 2);
        var clash = new HeldSkill(playerFirst: true, new CardData(101, 1, 0), playerWin: true);

        battle.Controller.BeginPhase(clash);
        clash.OnHitRoundFinish.Invoke();

        Assert.Equal((1, ""), (record.SkillFinishCount, record.FinishSkillName));
    }

    [Fact]
    public void A_resumed_record_takes_every_saved_value_and_the_finish_report_sends_each_enemy_skill_once()
    {
        // Each value differs from its default, because a member that SetRecord failed to copy
        // would otherwise go unnoticed. Give a new member a non-default value here too.
        var saved = new BattleRecord
        {
            MarkerCount = 9, ExcellentCount = 1, GreatCount = 2, GoodCount = 3, MissCount = 3, MaxDamage = 420, WallHitCount = 2, WinCount = 1,
            SkillUseCount = 4, SkillFinishCount = 1, FinishSkillName = "技B", SkillOffsetWinCount = 2, RushCount = 3, EnemyUsedSkillIDs = [7, 5, 7, 7, 5, 9],
        };
        var record = new BattleRecord();

        record.SetRecord(saved);

        Assert.Equivalent(saved, record, strict: true);
        // The list is shared, not copied: an ID added to one record appears in the other.
        Assert.Same(saved.EnemyUsedSkillIDs, record.EnemyUsedSkillIDs);
        // Repeats are dropped and the order of first appearance is kept: 7, 5, 7, 7, 5, 9 gives 7,
        // 5, 9.
        Assert.Equal([7, 5, 9], record.DistinctEnemyUsedSkillIDs());
    }

    public void Dispose() => rig?.Dispose();

    private (BattleRig Battle, BattleRecord Record) Recorded(int rounds = 1)
    {
        var battle = rig = new BattleRig(rounds: rounds);
        var recorder = battle.Scene.GameObject.AddComponent<BattleRecordManager>();
        // Initialize must run before the test begins its phases, or the recorder would miss them.
        recorder.Initialize(battle.Hub);
        return (battle, recorder.Record);
    }
}
