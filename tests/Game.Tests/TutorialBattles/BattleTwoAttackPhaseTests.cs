/*
 * Runs battle 2's attack turns and its rush one phase at a time through the tutorial controller.
 * The constructor's observer writes the lighting of the gauges, the talk and the lecture window
 * into the shared moments list in the order they occur, and releases each task's token so that the
 * phase can go on. Run begins a phase and steps the rig until that instance ends, with or without
 * automatic tapping. The tests then compare the list, the tap count and the enemy's requested card
 * with what the turn should leave behind.
 */
using Battle.Phases;
using Common;
using Game.Tests.Battle;
using TutorialBattle.Phases;

namespace Game.Tests.TutorialBattles;

/// <summary>Battle 2's attack turns and rush: what each side's turn opens with, the requests they ignore, and the rush's sure knock-out.</summary>
public sealed class BattleTwoAttackPhaseTests : IDisposable
{
    private readonly BattleRig battle = TutorialRig.Create(BattleType.Tutorial02);
    private readonly List<string> moments = [];

    public BattleTwoAttackPhaseTests() => battle.Phases.AddObserver<Tutorial02AttackPhase>(phase =>
    {
        phase.OnStartStepGaugeActive.AddListener(() => moments.Add("gauges lit"));
        phase.OnEndStepGaugeActive.AddListener(() => moments.Add("gauges out"));
        phase.TalkDemoTask.AddAction(token => Moment("talk", token));
        phase.LectureWindowTask.AddAction(token => Moment("window", token));
    });

    [Fact]
    public void The_enemy_s_turn_opens_with_its_talk_only_plays_out_every_step_and_leaves_the_enemy_s_request_alone()
    {
        // The script hands the turn to the enemy after the first card lecture.
        battle.Tutorial().GetNextPhase(battle.Readied(new TutorialLectureSkillPhase()));
        var mind = battle.Env.EnemyAI!;
        // The second card in hand is used because the player's turn leaves the first one
        // requested; a request replaced in that way would show here.
        var pending = mind.BotAI.Hands[1];
        mind.Requested = pending;

        var turn = Run(new Tutorial02AttackPhase(), tapping: false);

        Assert.False(turn.IsAttackTurn);
        Assert.Equal(["talk"], moments);
        // The count reaches the number of steps although nobody taps during this turn.
        Assert.Equal(turn.Steps.Count, turn.MarkerTapCount);
        Assert.Same(pending, mind.Requested);
    }

    [Fact]
    public void The_player_s_turn_lights_the_step_gauges_shows_its_window_ignores_a_card_asked_for_and_readies_the_enemy_s_first_card()
    {
        var mind = battle.Env.EnemyAI!;
        var turn = new Tutorial02AttackPhase();
        battle.Hub.Skill.OnRequest.AddListener(() => moments.Add("card asked"));
        battle.Phases.OnStartPhase.AddListener(started =>
        {
            // Both requests are made as the turn starts: the player's has to be ignored, and the
            // enemy's second card has to give way to its first by the end.
            if (started == turn)
            {
                battle.Hub.Skill.Request(battle.Env.Deck.Cards[0]);
                mind.Requested = mind.BotAI.Hands[1];
            }
        });

        Run(turn, tapping: true);

        Assert.True(turn.IsAttackTurn);
        Assert.False(turn.CanUseSkill);
        Assert.Equal(["card asked", "gauges lit", "talk", "gauges out", "window"], moments);
        Assert.Equal(turn.Steps.Count, turn.MarkerTapCount);
        Assert.Same(mind.BotAI.Hands[0], mind.Requested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rush_knocks_the_enemy_out_however_few_the_taps(bool tapping)
    {
        // The knock-out is measured as exactly zero HP, so the lowest HP allowed is set to zero
        // first.
        battle.Enemy.Params.CurrentHP.MinValue = 0f;

        Run(new Tutorial02RushPhase(), tapping);

        Assert.Equal(0f, battle.Enemy.Params.CurrentHP.Value);
    }

    public void Dispose() => battle.Dispose();

    private void Moment(string name, IDisposable token)
    {
        moments.Add(name);
        token.Dispose();
    }

    private T Run<T>(T phase, bool tapping)
        where T : Phase
    {
        var ended = false;
        battle.Phases.OnEndPhase.AddListener(done => ended |= done == phase);
        // A using declaration accepts null, so the run without taps needs no branch of its own;
        // the tapper stops when the method returns.
        using var tapper = tapping ? battle.AutoTap() : null;
        battle.Tutorial().BeginPhase(phase);
        battle.StepUntil(() => ended, limit: 60 * 60);
        return phase;
    }
}
