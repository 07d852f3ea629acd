/*
 * Runs battle 2's skill phase alone in a headless rig and checks what it leaves behind. The
 * constructor registers observers that note each talk, lecture window and wait in a shared list
 * and release it at once, so those steps are recorded without holding the phase up. Most tests
 * then hand a phase to Run, which begins it under the tutorial controller and steps frames until
 * the end-phase event names it. The cut-in test steps by hand instead, because it has to hold the
 * cut-in's token for a while.
 */
using Battle.Data;
using Battle.Interface;
using Battle.Layers;
using Battle.Phases;
using Common;
using Game.Tests.Battle;
using TutorialBattle;
using TutorialBattle.Phases;
using Lecture = TutorialBattle.Phases.TutorialSkillPhase.LectureType;

namespace Game.Tests.TutorialBattles;

/// <summary>
/// Battle 2's skill phase on its own: which lectures run their extra steps, the skill-battle lecture's gauge and
/// counter, draws, a card of no known ending, the enemy's requests, and when a card may be played.
/// </summary>
public sealed class TutorialSkillPhaseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the battle and the recorded
    /// steps start fresh every time.
    /// </summary>
    private readonly BattleRig battle = TutorialRig.Create(BattleType.Tutorial02);
    private readonly List<string> lectureSteps = [];

    public TutorialSkillPhaseTests()
    {
        // The skill-battle test reads the player's remaining hit points against this floor, so it
        // has to be in place before a phase runs.
        TutorialBattleScene.PutFloorUnder(battle.Player);
        battle.Phases.AddObserver<TutorialSkillPhase>(phase =>
        {
            phase.TalkDemoTask.AddAction(token => Step("talk", token));
            // The gauge is read at the moment the window opens, so the entry shows whether it was
            // raised before the window and not just by the end.
            phase.LectureWindowTask.AddAction(token => Step($"window at {battle.Player.Params.SP.Value}", token));
            phase.WaitUseSkillTask.AddAction(token => Step("wait", token));
        });
    }

    [Theory]
    [InlineData(Lecture.TutorialSkill)]
    [InlineData(Lecture.RobTurn)]
    [InlineData(Lecture.StepUpToRush)]
    [InlineData(Lecture.ForceEndFree)]
    public void A_lecture_other_than_the_skill_battle_plays_its_card_alone_without_its_extra_steps_and_without_the_enemy_s_request(Lecture lecture)
    {
        // The enemy's round is under way, so its mind watches the card and drops its own request at the cut-in's end.
        var mind = battle.Env.EnemyAI!;
        mind.OnStartRoundAction();
        mind.Requested = mind.BotAI.Hands[0];

        // The enemy's request is sampled as the skill phase ends, and other phases leave the
        // sample alone. Run fails unless the phase ended, so a null here is a reading and not just
        // the starting value.
        CardData? pending = null;
        battle.Phases.OnEndPhase.AddListener(phase => pending = phase is TutorialSkillPhase ? mind.Requested : pending);

        var phase = Run(new TutorialSkillPhase(battle.Env.Deck.Cards[0], isByPlayer: true, lecture));

        Assert.Empty(lectureSteps);
        Assert.Null(phase.CounterCalcData.Skill);
        Assert.True(phase.IsPlayerWin);
        Assert.Null(pending);
    }

    [Fact]
    public void The_skill_battle_raises_a_short_gauge_to_exactly_the_first_card_s_cost_then_counters_with_it_and_the_loser_lands_on_its_floor()
    {
        var player = battle.Player.Params;
        // An empty gauge can't pay for any card, so the lecture has to raise it.
        player.SP.Value = 0f;
        // The deck's costs run from 1 to 8, so the enemy opens with cost 8 and the player's
        // counter, the first card, costs 1.
        var opening = battle.Env.Deck.Cards[7];

        var phase = Run(new TutorialSkillPhase(opening, isByPlayer: false, Lecture.SkillBattle));

        // The expected gauge is the first card's cost, 1, times the gauge value of one cost.
        // Matching the whole list also fixes the order: talk, window, wait.
        var needed = battle.Env.Deck.Cards[0].Cost * battle.Hub.Settings.BaseValueSP;
        Assert.Equal(["talk", $"window at {needed}", "wait"], lectureSteps);
        Assert.Equal(0, phase.CounterCalcData.Skill?.Index);
        // The dearer enemy card wins: the player falls to the floor the tutorial scene put under it.
        Assert.False(phase.IsPlayerWin);
        Assert.Equal(TutorialBattleScene.PlayerHPFloor * player.BaseHP, player.CurrentHP.Value);
    }

    [Fact]
    public void A_counter_posed_while_the_stage_shows_one_fighter_at_a_time_still_ends()
    {
        // The stage layer listens to skill phases here as well, so its hiding of fighters takes
        // part in the run. A counter that never finished would fail inside Run.
        var stage = new Engine.GameObject("Stage").AddComponent<StageLayer>();
        battle.Phases.AddObserver<ISkillPhase>(stage.SkillPhaseObserver);

        var phase = Run(new TutorialSkillPhase(battle.Env.Deck.Cards[7], isByPlayer: false, Lecture.SkillBattle));

        Assert.NotNull(phase.CounterCalcData.Skill);
        Assert.True(battle.Player.Spine!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_enemy_without_a_card_leaves_the_skill_battle_to_the_player_s_first_card_played_alone()
    {
        // With no enemy request to answer, the controller has to build the phase from the player's
        // hand. The attack phase is only readied, not run, since it serves just as the phase being
        // followed.
        battle.Env.EnemyAI!.Requested = null;
        var first = battle.Hub.Skill.Hands[0];

        var phase = Assert.IsType<TutorialSkillPhase>(battle.Tutorial().GetNextPhase(battle.Readied(new Tutorial02AttackPhase())));
        Run(phase);

        Assert.Equal((true, first, Lecture.SkillBattle), (phase.IsPlayerFirst, phase.CalcData.Skill, phase.Lecture));
        Assert.Null(phase.CounterCalcData.Skill);
        Assert.DoesNotContain(first, battle.Hub.Skill.Hands);
    }

    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void The_gauge_a_lecture_asks_for_is_the_first_card_s_cost_held_to_the_player_s_maximum(float maxInCards, float neededInCards)
    {
        // The maximum is set in multiples of the card's cost: at 10 the full cost fits, so 1 is
        // needed; at 0.5 the maximum is the smaller, so 0.5 is needed.
        var cost = battle.Hub.Skill.Hands[0].Cost * battle.Hub.Settings.BaseValueSP;
        battle.Player.Params.SP.MaxValue = maxInCards * cost;

        Assert.Equal(neededInCards * cost, SkillLectureCost.NeededSP(battle.Hub));
    }

    [Fact]
    public void A_full_gauge_is_kept_by_the_skill_battle()
    {
        var sp = battle.Player.Params.SP;
        sp.Value = sp.MaxValue;

        Run(new TutorialSkillPhase(battle.Env.Deck.Cards[7], isByPlayer: false, Lecture.SkillBattle));

        // Entry 1 is the window, coming after the talk.
        Assert.Equal($"window at {sp.MaxValue}", lectureSteps[1]);
    }

    [Fact]
    public void Equal_cards_without_guard_draw_both_fighters_defend_with_the_draw_sound_and_nobody_is_hurt()
    {
        var hp = (battle.Player.Params.CurrentHP.Value, battle.Enemy.Params.CurrentHP.Value);

        // The enemy opens with the deck's first card and the player counters with the same one, so
        // cost 1 meets cost 1.
        var phase = Run(new TutorialSkillPhase(battle.Env.Deck.Cards[0], isByPlayer: false, Lecture.SkillBattle));

        Assert.True(phase.IsDraw);
        Assert.Equal(hp, (battle.Player.Params.CurrentHP.Value, battle.Enemy.Params.CurrentHP.Value));
        Assert.Contains(SkillPhase.DrawSoundID, battle.Sound.Played);
        Assert.Contains(MotionName.Defense, battle.Played(battle.Player));
        Assert.Contains(MotionName.Defense, battle.Played(battle.Enemy));
    }

    [Fact]
    public void A_winning_card_of_no_known_ending_shows_no_outcome_motion()
    {
        var card = CardTables.ServerCard(809, 1);
        card.flying_type = 9;
        // Motions played before the phase are counted so that the check below can skip them.
        var before = battle.Played(battle.Enemy).Count;

        Run(new TutorialSkillPhase(new CardData(card, 6), isByPlayer: true, Lecture.TutorialSkill));

        Assert.DoesNotContain(battle.Played(battle.Enemy).Skip(before),
            motion => motion is MotionName.Blown or MotionName.DownResist or MotionName.DownHold or MotionName.Defense);
    }

    [Theory]
    [InlineData(Lecture.TutorialSkill)]
    [InlineData(Lecture.SkillBattle)]
    public void No_card_may_be_played_until_the_cut_in_is_over(Lecture lecture)
    {
        // Collects readings from before the cut-in, during it and at its end. The last is added by
        // the end-of-cut-in listener, so if that never fired, the last reading would be the one
        // taken during the cut-in.
        var seen = new List<bool>();
        TutorialSkillPhase? phase = null;
        IDisposable? cutin = null;
        battle.Phases.AddObserver<TutorialSkillPhase>(started =>
        {
            phase = started;
            started.CutinTask.AddAction(token => cutin = token);
            started.OnEndCutin.AddListener(() => seen.Add(started.CanUseSkill));
        });
        var opening = lecture == Lecture.SkillBattle ? battle.Env.Deck.Cards[7] : battle.Env.Deck.Cards[0];

        battle.Tutorial().BeginPhase(new TutorialSkillPhase(opening, lecture != Lecture.SkillBattle, lecture));
        for (var frame = 0; frame < 600 && cutin is null; frame++)
        {
            seen.Add(phase!.CanUseSkill);
            TapIcon();
            battle.Step();
        }
        // The cut-in's token is still held, so these 30 frames pass with the cut-in open.
        battle.Step(30);
        seen.Add(phase!.CanUseSkill);
        cutin!.Dispose();
        battle.StepUntil(() => battle.Phases.CurrentPhase != phase, limit: 600);

        Assert.All(seen.SkipLast(1), Assert.False);
        // After the cut-in the card phase accepts a card unless a rush follows, which neither lecture's record asks for.
        Assert.True(seen[^1]);
    }

    public void Dispose() => battle.Dispose();

    private void Step(string name, IDisposable token)
    {
        lectureSteps.Add(name);
        token.Dispose();
    }

    private void TapIcon()
    {
        // A missing or hidden icon is skipped, so this can be called on every frame.
        if (battle.SkillLecture.SkillIcon is { GameObject.ActiveSelf: true } icon)
        {
            icon.OnPointerDown(new Engine.UI.PointerEventData());
        }
    }

    /// <summary>Begins the phase under the battle's controller and steps, tapping the lecture icon whenever it shows, until it has ended.</summary>
    private TutorialSkillPhase Run(TutorialSkillPhase phase)
    {
        // The ended phase is compared with the one begun, so another phase ending doesn't stop the
        // loop. A phase still running after 1800 steps fails the assertion.
        var ended = false;
        battle.Phases.OnEndPhase.AddListener(done => ended |= done == phase);
        battle.Tutorial().BeginPhase(phase);
        for (var frame = 0; frame < 60 * 30 && !ended; frame++)
        {
            TapIcon();
            battle.Step();
        }
        Assert.True(ended);
        return phase;
    }
}
