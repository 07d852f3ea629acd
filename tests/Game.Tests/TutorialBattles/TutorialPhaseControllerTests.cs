/*
 * Checks which phase each tutorial controller begins after the one that ended, and what it changes
 * on the way. Most tests don't run the phases: they build a phase in its ended state, pass it to
 * GetNextPhase and inspect the phase returned along with the controller's floors, turn and round.
 * Others run the controller frame by frame, to see whole battles reach their end and to see what
 * Dispose stops. Battle two's controller keeps progress between calls, so its tests must feed
 * phases in order, and FreePart moves it past the lectures first.
 */
using Battle.Data;
using Battle.Phases;
using Common;
using Game.Tests.Battle;
using TutorialBattle.Phases;
using Lecture = TutorialBattle.Phases.TutorialSkillPhase.LectureType;

namespace Game.Tests.TutorialBattles;

/// <summary>The four tutorial controllers: the script each follows from the phase that ended, battle 2's floors and turn limit, and their lifecycle.</summary>
public sealed class TutorialPhaseControllerTests : IDisposable
{
    private BattleRig? rig;

    /// <summary>
    /// Two rounds are the default because battles one and two move on to a second enemy. The rig is
    /// remembered for Dispose, so a test should create just one.
    /// </summary>
    private BattleRig Rig(BattleType type, int rounds = 2) => rig = TutorialRig.Create(type, rounds);

    /// <summary>
    /// The names in the second column are resolved by Ended. In the marker lectures and the rush a
    /// failure returns the same phase type again, so the player repeats it until it passes.
    /// </summary>
    public static TheoryData<BattleType, string, bool, Type?> MarkerScripts => new()
    {
        // battle type, the phase that ended and whether it passed: the phase begun next (none: the battle stops where it stands)
        { BattleType.Tutorial01, "start", true, typeof(TutorialTapMarkerPhase) },
        { BattleType.Tutorial01, "tap", true, typeof(NormalRoundEndPhase) },
        { BattleType.Tutorial01, "tap", false, typeof(TutorialTapMarkerPhase) },
        { BattleType.Tutorial01, "round start", true, typeof(Tutorial01AttackPhase) },
        { BattleType.Tutorial01, "step-up", true, typeof(Tutorial01ExtraAttackPhase) },
        { BattleType.Tutorial01, "extra attack", true, typeof(Tutorial01RushPhase) },
        { BattleType.Tutorial01, "rush", false, typeof(Tutorial01RushPhase) },
        { BattleType.Tutorial01, "rush", true, typeof(TutorialEndPhase) },
        { BattleType.Tutorial01, "attack", true, null },
        { BattleType.Tutorial03, "start", true, typeof(TutorialLongTapMarkerPhase) },
        { BattleType.Tutorial03, "long tap", false, typeof(TutorialLongTapMarkerPhase) },
        { BattleType.Tutorial03, "long tap", true, typeof(TutorialEndPhase) },
        { BattleType.Tutorial03, "flick", true, null },
        { BattleType.Tutorial04, "start", true, typeof(TutorialFlickMarkerPhase) },
        { BattleType.Tutorial04, "flick", false, typeof(TutorialFlickMarkerPhase) },
        { BattleType.Tutorial04, "flick", true, typeof(TutorialEndPhase) },
    };

    [Theory]
    [MemberData(nameof(MarkerScripts))]
    public void Battles_one_three_and_four_follow_their_script_and_repeat_a_failed_lecture(BattleType type, string ended, bool success, Type? next)
    {
        var battle = Rig(type);

        // The ended phase is handed over directly, so one step of the script is checked without
        // playing what comes before it.
        var begun = battle.Tutorial().GetNextPhase(Ended(battle, ended, success));

        Assert.Equal(next, begun?.GetType());
        Assert.True(battle.Phases.IsByPlayer);
    }

    /// <summary>
    /// Plays whole battles with an automatic tapper, so a script that loops or stops halfway shows
    /// up here even if its single steps are right.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Tutorial01)]
    [InlineData(BattleType.Tutorial02)]
    [InlineData(BattleType.Tutorial03)]
    [InlineData(BattleType.Tutorial04)]
    public void Each_battle_played_by_a_tapping_player_runs_from_its_start_to_its_won_end(BattleType type)
    {
        // Battles three and four consist of one lecture and need one round; the others get two.
        var battle = Rig(type, rounds: type is BattleType.Tutorial03 or BattleType.Tutorial04 ? 1 : 2);
        var won = false;
        var phases = new List<string>();
        // The listeners are attached before the battle starts, because phases can begin inside
        // Start itself.
        battle.Hub.OnEndBattle.AddListener(() => won = true);
        battle.Phases.OnStartPhase.AddListener(phase => phases.Add(phase.GetType().Name));
        using var tapper = battle.AutoTap();

        battle.Hub.Start();
        // Two limits keep a stuck battle from hanging the run: 60 × 60 × 5 = 18000 frames for one
        // that waits forever, and 400 phases for one that keeps repeating.
        for (var frame = 0; frame < 60 * 60 * 5 && !won && phases.Count <= 400; frame++)
        {
            battle.Step();
        }
        // The message lists the first 80 phases and the enemy's hit points against their floor,
        // which shows where a battle got stuck.
        Assert.True(won, string.Join(" ", phases.Take(80)) + $" HP {battle.Enemy.Params.CurrentHP.Value}/{battle.Enemy.Params.CurrentHP.MinValue}");

        Assert.IsType<TutorialEndPhase>(battle.Phases.CurrentPhase);
        // The current round counts from zero, so a two-round battle must end in round 1 and a
        // one-round battle in round 0.
        Assert.Equal(battle.Env.RoundData.Count - 1, battle.Hub.Round.CurrentRound);
    }

    /// <summary>
    /// Ending the first round puts the second enemy in place with a gauge maximum of 0.
    /// </summary>
    [Fact]
    public void Battle_one_s_second_round_enemy_comes_in_with_a_gauge_that_cannot_fill()
    {
        var battle = Rig(BattleType.Tutorial01);
        var second = battle.Env.RoundData[1].Enemy;

        var begun = battle.Tutorial().GetNextPhase(battle.Readied(new NormalRoundEndPhase()));
        // The gain is tried after the round change, when the maximum is already 0, so 500 is cut
        // back to 0.
        second.Params.SP.Value = 500f;

        Assert.IsType<NormalRoundStartPhase>(begun);
        Assert.Equal((1, second), (battle.Hub.Round.CurrentRound, battle.Env.Enemy));
        Assert.Equal((0f, 0f), (second.Params.SP.MaxValue, second.Params.SP.Value));
    }

    /// <summary>Battle 2's lecture part in order: the phase that ended, then the next phase, its lecture type, the enemy's floor and the attacker.</summary>
    private static readonly (Func<BattleRig, Phase> Ended, Type Next, Lecture? NextLecture, float Floor, bool ByPlayer)[] script =
    [
        (r => r.Readied(new TutorialStartPhase()), typeof(TutorialLectureSkillPhase), null, 0.8f, true),
        (r => r.Readied(new TutorialLectureSkillPhase()), typeof(TutorialSkillPhase), Lecture.TutorialSkill, 0.8f, false),
        (r => r.Readied(new TutorialSkillPhase(null, true, Lecture.TutorialSkill)), typeof(Tutorial02AttackPhase), null, 0.8f, false),
        (r => r.Readied(new Tutorial02AttackPhase()), typeof(TutorialLectureRobTurnPhase), null, 0.8f, false),
        (r => r.Readied(new TutorialLectureRobTurnPhase()), typeof(TutorialSkillPhase), Lecture.RobTurn, 0.6f, false),
        (r => r.Readied(new TutorialSkillPhase(null, true, Lecture.RobTurn)), typeof(Tutorial02AttackPhase), null, 0.5f, true),
        (r => r.Readied(new Tutorial02AttackPhase()), typeof(TutorialSkillPhase), Lecture.SkillBattle, 0.4f, true),
        (r => r.Readied(new TutorialSkillPhase(null, false, Lecture.SkillBattle)), typeof(TutorialSkillResultPhase), null, 0.4f, true),
        (r => r.Readied(new TutorialSkillResultPhase()), typeof(TutorialSkillPhase), Lecture.StepUpToRush, 0.2f, true),
        (r => r.Readied(new TutorialSkillPhase(null, true, Lecture.StepUpToRush)), typeof(Tutorial02RushPhase), null, 0f, true),
        (r => r.Readied(new Tutorial02RushPhase()), typeof(TutorialBossRoundEndPhase), null, 0f, true),
    ];

    /// <summary>
    /// Feeds the script to a single controller. The order of its rows matters:
    /// Tutorial02AttackPhase ends twice, leading first to the rob-turn lecture and later to the
    /// skill battle, so the answer depends on the progress made so far.
    /// </summary>
    [Fact]
    public void Battle_two_s_lecture_part_lowers_the_enemy_floor_step_by_step_and_hands_the_turn_as_scripted()
    {
        var battle = Rig(BattleType.Tutorial02);
        var controller = (TutorialPhaseController02)battle.Tutorial();
        var enemy = battle.Enemy;
        enemy.Params.CurrentHP.Value = 1f;

        foreach (var (ended, next, lecture, floor, byPlayer) in script)
        {
            var begun = controller.GetNextPhase(ended(battle));

            Assert.IsType(next, begun);
            Assert.Equal(lecture, (begun as TutorialSkillPhase)?.Lecture);
            // Floors are written as fractions of the base hit points. They go 0.8, 0.6, 0.5, 0.4,
            // 0.2 and finally 0, when the rush may bring the enemy down.
            Assert.Equal((floor * enemy.Params.BaseHP, byPlayer), (enemy.Params.CurrentHP.MinValue, controller.IsByPlayer));
            Assert.True(controller.IsTutorial);
            // The enemy's fall does not end the lecture part.
            enemy.Params.CurrentHP.Value = 0f;
        }
        // The rush that closed the lecture part is recorded as an extra attack.
        Assert.Equal(PhaseType.ExtraAttack, controller.Stack.BeforePhase);

        // The ended boss round closes the lecture part: the second round, index 1, begins with the
        // player attacking and the turn count at 0.
        var free = controller.GetNextPhase(battle.Readied(new TutorialBossRoundEndPhase()));

        Assert.IsType<TutorialFreeBattleStartPhase>(free);
        Assert.Equal((false, true, 1, 0), (controller.IsTutorial, controller.IsByPlayer, battle.Hub.Round.CurrentRound, controller.TurnCount));
    }

    /// <summary>
    /// Ended rushes are used because they hand the attack to the other side, which is what the turn
    /// limit counts.
    /// </summary>
    [Fact]
    public void In_the_free_part_nineteen_changes_of_attacker_never_force_a_skill_and_the_twentieth_does_after_a_requested_card()
    {
        var controller = FreePart(out var battle);
        var begun = new List<Phase?>();
        var turns = 0;
        // Counts the event separately from the controller's TurnCount, so the two can be checked
        // against each other.
        controller.OnEndTurn.AddListener(() => turns++);

        for (var i = 0; i < TutorialPhaseController02.TurnLimit; i++)
        {
            begun.Add(controller.GetNextPhase(new Ending(PhaseType.Rush)));
        }
        // At the limit a card the player has already asked for goes first and begins an ordinary
        // skill phase. Only when the same ending comes without a request is the finish forced.
        battle.Hub.Skill.Requested = battle.Env.Deck.Cards[0];
        var withCard = controller.GetNextPhase(new Ending(PhaseType.Rush));
        battle.Hub.Skill.Requested = null;
        var forced = controller.GetNextPhase(new Ending(PhaseType.Rush));
        // The finishing skill needs a requested card; here the test makes the request that the
        // forced phase would otherwise have led to.
        battle.Hub.Skill.Request(battle.Env.Deck.Cards[6]);
        var finishing = controller.GetNextPhase(battle.Readied(new ForceUseSkillPhase()));

        Assert.All(begun, phase => Assert.IsType<AttackPhase>(phase));
        Assert.Equal((20, 20), (turns, controller.TurnCount));
        Assert.IsType<SkillPhase>(withCard);
        Assert.IsType<ForceUseSkillPhase>(forced);
        Assert.Equal(Lecture.ForceEndFree, Assert.IsType<TutorialSkillPhase>(finishing).Lecture);
    }

    /// <summary>
    /// With the enemy at 0, an ended attack first leads to the talk skip. The skip itself and the
    /// finishing skill lead straight to the end.
    /// </summary>
    [Theory]
    [InlineData("attack", typeof(TalkDemoSkipPhase))]
    [InlineData("skip", typeof(TutorialEndPhase))]
    [InlineData("finishing skill", typeof(TutorialEndPhase))]
    public void The_enemy_s_fall_in_the_free_part_passes_the_talk_over_the_lectures_left_then_ends(string ended, Type next)
    {
        var controller = FreePart(out var battle);
        battle.Enemy.Params.CurrentHP.Value = 0f;

        Assert.IsType(next, controller.GetNextPhase(Ended(battle, ended, success: true)));
    }

    [Fact]
    public void A_clash_won_by_the_turn_holder_right_after_the_free_start_leads_to_its_attack()
    {
        var controller = FreePart(out var battle);
        // The ended free start is passed first so that it becomes the phase before the clash,
        // recorded as Others.
        controller.GetNextPhase(battle.Readied(new TutorialFreeBattleStartPhase()));
        var clash = new SkillPhase(isByPlayer: true, battle.Env.Deck.Cards[0]);
        Phase.Setup(clash, battle.Hub);
        // The clash is not played; its win is set by hand once Setup has tied the phase to the
        // hub.
        clash.CalcData.IsWin = true;

        var begun = controller.GetNextPhase(clash);

        Assert.Equal(PhaseType.Others, controller.Stack.BeforePhase);
        Assert.IsType<AttackPhase>(begun);
        Assert.True(controller.IsByPlayer);
    }

    /// <summary>
    /// The opening talk is held by its token, so the controller is disposed while the phase is
    /// certain to be waiting.
    /// </summary>
    [Fact]
    public void Dispose_while_a_phase_runs_stops_it_without_its_end_or_a_next_phase_and_continue_is_refused()
    {
        var battle = Rig(BattleType.Tutorial03);
        var controller = battle.Tutorial();
        var started = new List<Phase>();
        var endedPhases = new List<Phase>();
        controller.OnStartPhase.AddListener(started.Add);
        controller.OnEndPhase.AddListener(endedPhases.Add);
        var start = new TutorialStartPhase();
        var talk = new List<IDisposable>();
        // Registering for the interface reaches the start phase through its talk task. Collecting
        // the token without disposing it keeps the talk open.
        controller.AddObserver<ITalkDemoPhase>(phase => phase.TalkDemoTask.AddAction(talk.Add));

        controller.BeginPhase(start);
        battle.StepUntil(() => talk.Count == 1);
        controller.Dispose();
        // Releasing the talk after Dispose would normally let the phase go on; the thirty frames
        // show that nothing resumes.
        talk[0].Dispose();
        battle.Step(30);

        // The start phase is the only one ever begun, and no end is reported for it.
        Assert.Same(start, Assert.Single(started));
        Assert.Empty(endedPhases);
        Assert.Throws<NotSupportedException>(controller.Continue);
    }

    [Fact]
    public void Dispose_stops_a_lecture_begun_by_a_phase_that_ended_in_its_first_step()
    {
        var battle = Rig(BattleType.Tutorial03);
        var controller = battle.Tutorial();

        // Nobody holds the opening's tasks, so it ends at once and the lecture begins inside it.
        battle.Hub.Start();
        // IsType also returns the phase as a lecture, so its counters can be read after the
        // controller is disposed.
        var lecture = Assert.IsType<TutorialLongTapMarkerPhase>(controller.CurrentPhase);
        var shown = battle.LectureMarkers.Markers.Count;
        controller.Dispose();
        // Steps well on after Dispose, giving a lecture that was still running the chance to count
        // its marker or show another.
        battle.Step(240);

        // Its first demonstration was on the screen; the stopped lecture never counts it, nor shows another.
        Assert.Equal(1, shown);
        Assert.Equal(0, lecture.DemoCount);
        Assert.Empty(battle.LectureMarkers.Markers);
        Assert.False(lecture.IsSuccess);
    }

    public void Dispose() => rig?.Dispose();

    /// <summary>Battle 2 brought past its lecture part, the player attacking in the second round.</summary>
    private TutorialPhaseController02 FreePart(out BattleRig battle)
    {
        // The out parameter gives the test the rig behind the controller, whose deck, enemy and
        // hub it changes.
        battle = Rig(BattleType.Tutorial02);
        var controller = (TutorialPhaseController02)battle.Tutorial();
        // The boss round's end is enough to enter the free part, so the lecture script need not be
        // replayed. The phase returned is dropped because only the change of state is wanted.
        controller.GetNextPhase(battle.Readied(new TutorialBossRoundEndPhase()));
        return controller;
    }

    /// <summary>A phase of the named kind as it ended.</summary>
    private static Phase Ended(BattleRig battle, string name, bool success) => name switch
    {
        "start" => battle.Readied(new TutorialStartPhase()),
        "tap" => battle.EndedLecture(new TutorialTapMarkerPhase(), success),
        "long tap" => battle.EndedLecture(new TutorialLongTapMarkerPhase(), success),
        "flick" => battle.EndedLecture(new TutorialFlickMarkerPhase(), success),
        "round start" => battle.Readied(new NormalRoundStartPhase()),
        "step-up" => battle.Readied(new Tutorial01AttackPhase()),
        "extra attack" => battle.Readied(new Tutorial01ExtraAttackPhase()),
        "rush" => battle.EndedRush(success),
        "attack" => new Ending(PhaseType.Attack),
        "skip" => battle.Readied(new TalkDemoSkipPhase()),
        "finishing skill" => battle.Readied(new TutorialSkillPhase(null, true, Lecture.ForceEndFree)),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>A finished phase that left the given record.</summary>
    private sealed class Ending(PhaseType before, bool success = false) : Phase
    {
        /// <summary>
        /// The controller learns about the ended phase from this record, so a test can stand for
        /// any kind of ending without setting up and running the real phase.
        /// </summary>
        public override PhaseStackData GetStackData() => new() { BeforePhase = before, IsSuccess = success };
    }
}
