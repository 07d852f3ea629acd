/*
 * Runs a SkillPhase until the controller leaves it, or until the moment under test, and checks
 * what happened on the way. The constructor gives each test the same deck and gauges; the test
 * then sets the requests and either builds the clash itself or lets a scripted phase lead the
 * controller to one. Listeners and task actions must be attached before the moment they watch,
 * since they record frames, times, positions or texts into locals that are read only after the
 * stepping stops. Actions on the pose and cut-in tasks dispose their token to let go of the task.
 */
using Battle.Data;
using Battle.Phases;
using Battle.Practice;
using Common.Data;
using static Game.Tests.Battle.SkillCards;

namespace Game.Tests.Battle;

/// <summary>
/// The skill phase run headless with its own motions and no presentation: the counter window, the clash's payment
/// and damage, the ending and the phase the controller chooses after it. The player's deck is five copies of card C (cost
/// 3, Blue, a plain ending); both gauges start full.
/// </summary>
public sealed class SkillPhaseTests : IDisposable
{
    /// <summary>
    /// Five equal cards make Hands[0] card C in whatever order the deck is dealt.
    /// </summary>
    private readonly BattleRig battle = new(prepare: env => env.Deck.Parse(new PracticeFighterData
    {
        DeckData = [.. Enumerable.Repeat(new PracticeSkillData { SkillID = 103, Level = 1 }, 5)],
    }));

    public SkillPhaseTests()
    {
        // A bar is 100 points, so 800 is eight bars, and paying for card C leaves 500.
        battle.Player.Params.SP.Value = 800f;
        battle.Enemy.Params.SP.Value = 800f;
        battle.Env.EnemyAI!.OnStartRoundAction();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_requested_during_the_enemy_s_pose_counters_it_and_one_requested_after_the_cut_in_has_begun_does_not(bool duringPose)
    {
        var card = battle.Hub.Skill.Hands[0];
        var opening = EnemyCard(2, SkillAttributeType.Red, SkillBlowType.Normal);
        // The opening card is also left as the enemy's request, which gives the last assertion
        // something to see cleared.
        battle.Env.EnemyAI!.Requested = opening;
        // Asks only if CanUseSkill allows it, so outside the counter window no request is made at
        // all and Requested stays null.
        var ask = () =>
        {
            if (battle.Hub.Skill.CanUseSkill(battle.Player, card))
            {
                battle.Hub.Skill.Request(card);
            }
        };
        var clash = new SkillPhase(isByPlayer: false, opening);
        battle.Controller.OnStartPhase.AddListener(phase =>
        {
            // Later phases reach this listener too, so the clash is compared first. The action
            // asks when the cut-ins begin, by which time the window has closed.
            if (phase == clash && !duringPose)
            {
                clash.CutinTask.AddAction(token =>
                {
                    ask();
                    token.Dispose();
                });
            }
        });

        battle.Controller.BeginPhase(clash);
        // Thirty frames are half a second, still within the enemy's pose, so the card can be asked
        // for now.
        battle.Step(30);
        if (duringPose)
        {
            ask();
        }
        battle.StepUntil(() => battle.Controller.CurrentPhase != clash);

        // Blue 3 against Red 2: the counter is 4 against 2 and wins; alone, the enemy's 2 wins unopposed.
        Assert.Equal(duringPose ? card : null, clash.CounterCalcData.Skill);
        Assert.Equal(duringPose, clash.IsPlayerWin);
        // The player pays 300 only if the counter was taken, while the enemy pays 200 for its
        // opening card either way.
        Assert.Equal(duringPose ? 500f : 800f, battle.Player.Params.SP.Value);
        Assert.Equal(600f, battle.Enemy.Params.SP.Value);
        Assert.Null(battle.Hub.Skill.Requested);
        Assert.Null(battle.Env.EnemyAI.Requested);
    }

    [Fact]
    public void The_pose_words_start_with_the_card_s_pose_and_the_clash_waits_for_the_pose_to_end()
    {
        var card = battle.Hub.Skill.Hands[0];
        var clash = new SkillPhase(isByPlayer: true, card);
        var begun = -1;
        (int Frame, string? Playing, bool Ended)? words = null;
        var settledWhilePosing = false;
        battle.Controller.OnStartPhase.AddListener(phase =>
        {
            if (phase == clash)
            {
                begun = Engine.Time.FrameCount;
                // The action is added as the phase starts, so it is in place before the words are
                // due, and it notes the frame and the motion of that moment.
                clash.PoseTextTask.AddAction(token =>
                {
                    var pose = battle.Player.Motion?.CurrentMotion;
                    // A missing motion counts as ended, so the expected tuple can match only a
                    // pose that is really playing.
                    words = (Engine.Time.FrameCount, pose?.Name, pose?.IsEnded ?? true);
                    token.Dispose();
                });
                clash.CutinTask.AddAction(token =>
                {
                    // True only if the card's own pose is still running when the cut-ins begin; a
                    // finished pose or a motion of another name gives false.
                    settledWhilePosing = battle.Player.Motion?.CurrentMotion is { IsEnded: false } pose && pose.Name == card.MotionMaster?.Cutin;
                    token.Dispose();
                });
            }
        });

        battle.Controller.BeginPhase(clash);
        battle.StepUntil(() => battle.Controller.CurrentPhase != clash);

        // The dark stage shows the fighter posing under its words from the first frame, not a blank screen until the pose is over.
        Assert.False(string.IsNullOrEmpty(card.MotionMaster?.Cutin));
        // The words must come on the very frame the phase began, with the pose already playing and
        // not yet ended. If the action had not run, words would still be null and the comparison
        // would fail.
        Assert.Equal((begun, card.MotionMaster!.Cutin, false), words);
        Assert.False(settledWhilePosing);
    }

    /// <summary>
    /// The player's card costs 3 in each row, so a counter of 3 draws and one of 5 wins. A win by
    /// the side whose turn it is leads from the attack to the extra attack, and from the extra
    /// attack to the rush. In the other four rows the turn changes hands, so playerAfter is the
    /// opposite of playerTurn.
    /// </summary>
    public static TheoryData<string, bool, PhaseType, int, string, bool, string> NextPhases => new()
    {
        // case, the player's turn, the phase before, the enemy's counter cost (0 none): the next phase, whose turn, the text started.
        { "the attacking side wins in its attack: the extra attack", true, PhaseType.Attack, 0, nameof(ExtraAttackPhase), true, "step up" },
        { "the attacking side wins first in its extra attack: the rush", true, PhaseType.ExtraAttack, 0, nameof(RushPhase), true, "rush" },
        { "winning after the rush passes the turn", true, PhaseType.Rush, 0, nameof(AttackPhase), false, "" },
        { "the defender wins: the turn passes", false, PhaseType.Attack, 0, nameof(AttackPhase), true, "" },
        { "a draw passes the turn", true, PhaseType.Attack, 3, nameof(AttackPhase), false, "" },
        { "a lost clash passes the turn", true, PhaseType.Attack, 5, nameof(AttackPhase), false, "" },
    };

    [Theory]
    [MemberData(nameof(NextPhases))]
    public void After_the_clash_the_controller_chooses_the_next_phase_by_who_won_and_the_phase_before(
        string @case, bool playerTurn, PhaseType before, int counterCost, string next, bool playerAfter, string text)
    {
        battle.Controller.SetInterruptStartTurn(playerTurn);
        var card = battle.Hub.Skill.Hands[0];
        battle.Hub.Skill.Requested = card;
        if (counterCost > 0)
        {
            // The id is 100 plus the cost, so a cost of 3 gives 103, the same card as the
            // player's, and with it the draw.
            battle.Env.EnemyAI!.Requested = new CardData(100 + counterCost, 1, 0);
        }
        var texts = new List<string>();
        SkillPhase? clash = null;
        // The controller builds this clash itself, so the observer is where the test gets hold of
        // it and hooks both texts before either can start.
        battle.Controller.AddObserver<SkillPhase>(phase =>
        {
            clash = phase;
            phase.StepUpTextEffect.AddAction(token => texts.Add("step up"));
            phase.RushTextEffect.AddAction(token => texts.Add("rush"));
        });
        float[] paid = [];
        battle.Controller.OnEndPhase.AddListener(phase =>
        {
            if (phase is SkillPhase)
            {
                // Read as the clash ends, so that nothing the next phase does to the gauges is
                // counted.
                paid = [battle.Player.Params.SP.Value, battle.Enemy.Params.SP.Value];
            }
        });

        // BeforePhase tells the controller which phase led to the clash, and the choice after a
        // win depends on it.
        battle.Controller.BeginPhase(new ScriptedPhase(new() { BeforePhase = before, IsSuccess = true }));
        battle.StepUntil(() => clash is not null && battle.Controller.CurrentPhase != clash);

        // The three results are compared as one tuple, so a failure names the case and shows
        // everything that came out.
        Assert.True((next, playerAfter, text) == (battle.Controller.CurrentPhase!.GetType().Name, battle.Controller.IsByPlayer, string.Concat(texts)),
            $"{@case}: {battle.Controller.CurrentPhase.GetType().Name} {battle.Controller.IsByPlayer} {string.Concat(texts)}");
        // Both sides pay their cards, on a draw too.
        Assert.Equal([500f, 800f - counterCost * 100f], paid);
    }

    [Fact]
    public void A_super_blow_that_fells_the_enemy_flies_it_into_the_wall_and_ends_the_round_without_a_text()
    {
        // One point of life makes the card's damage fatal, which the flight into the wall needs
        // here.
        battle.Enemy.Params.CurrentHP.Value = 1f;
        var card = battle.Hub.Skill.Hands[0];
        // Card C has a plain ending, so a super blow of the same cost and attribute is built in
        // its place. It carries the index of the card in the hand.
        var clash = new SkillPhase(isByPlayer: true, Card(3, SkillAttributeType.Blue, SkillBlowType.SuperBlow, card.Index, Damage));
        var events = new List<string>();
        clash.OnStartBlown.AddListener(fighter => events.Add("blown"));
        clash.OnStartBlownFocus.AddListener(fighter => events.Add($"flying {clash.IsActiveEnemyHitWall}"));
        clash.OnHitWall.AddListener(fighter => events.Add("wall"));
        clash.OnHitRoundFinish.AddListener(() => events.Add($"finish {clash.IsActiveEnemyHitWall}"));
        clash.OnEndBlownFocus.AddListener(fighter => events.Add("focus ends"));
        clash.StepUpTextEffect.AddAction(token => events.Add("text"));
        battle.Hub.PositionManager.ReadyRound();

        battle.Controller.BeginPhase(clash);
        battle.StepUntil(() => battle.Controller.CurrentPhase != clash);

        // The wall flag is already set in flight and still set at the finish, and the check below
        // finds it cleared once the phase is over. No "text" entry appears, so the step-up text
        // was not started.
        Assert.Equal(["blown", "flying True", "wall", "finish True", "focus ends"], events);
        Assert.Equal(0f, battle.Enemy.Params.CurrentHP.Value);
        Assert.False(clash.IsActiveEnemyHitWall);
        Assert.IsType<EndPhase>(battle.Controller.CurrentPhase);
    }

    [Theory]
    [InlineData(SkillBlowType.Normal, 0.55f)]
    [InlineData(SkillBlowType.Hold, 0.55f)]
    [InlineData(SkillBlowType.Buff, 2f)]
    [InlineData((SkillBlowType)0, -1f)]
    public void Each_ending_waits_its_time_before_the_text_and_a_card_of_no_known_ending_still_ends_its_cut_ins(SkillBlowType blow, float wait)
    {
        // It has to be the player's turn, because the step-up text timed here starts when the side
        // whose turn it is wins.
        battle.Controller.SetInterruptStartTurn(true);
        var clash = new SkillPhase(isByPlayer: true, Card(3, SkillAttributeType.Blue, blow, 0, Damage));
        float? cutinsOver = null;
        // Stays at -1 if no text starts, which is what the row with blow type 0 expects.
        var text = -1f;
        clash.OnEndCutin.AddListener(() => cutinsOver = Engine.Time.CurrentTime);
        // The subtraction is done before the ??, so a text started before the cut-ins were over
        // would give 0, which matches no row.
        clash.StepUpTextEffect.AddAction(token => text = Engine.Time.CurrentTime - cutinsOver ?? 0f);

        battle.Controller.BeginPhase(clash);
        battle.StepUntil(() => battle.Controller.CurrentPhase != clash);

        // The winner's placeholder motion after a clash lasts 0.55 s, and a hold waits as long; a buff waits two seconds.
        Assert.NotNull(cutinsOver);
        // One decimal place is enough to tell the endings apart and leaves room for waits that end
        // on a whole frame.
        Assert.Equal(wait, text, 1);
    }

    /// <summary>
    /// The centre of -2 and 1 is -0.5, and 0.75 to either side of it gives -1.25 and 0.25. A super
    /// blow that wins leaves both where they stood, but when two super blows draw neither has won,
    /// so the fighters are moved.
    /// </summary>
    [Theory]
    [InlineData(true, SkillBlowType.SuperBlow, -1.25f, 0.25f)]
    [InlineData(false, SkillBlowType.Normal, -1.25f, 0.25f)]
    [InlineData(false, SkillBlowType.SuperBlow, -2f, 1f)]
    public void After_the_cut_ins_the_two_stand_1_5_apart_about_their_centre_unless_a_super_blow_won(bool draw, SkillBlowType blow, float playerX, float enemyX)
    {
        battle.Player.Spine!.Transform.Position = new System.Numerics.Vector3(-2f, 0f, 0f);
        battle.Enemy.Spine!.Transform.Position = new System.Numerics.Vector3(1f, 0f, 0f);
        if (draw)
        {
            // Equal cost, attribute and blow type on both sides make the clash a draw.
            battle.Env.EnemyAI!.Requested = EnemyCard(3, SkillAttributeType.Blue, blow);
        }
        var clash = new SkillPhase(isByPlayer: true, Card(3, SkillAttributeType.Blue, blow, battle.Hub.Skill.Hands[0].Index, Damage));
        (float, float)? stood = null;
        battle.Controller.BeginPhase(clash);
        // Positions are taken when the cut-ins end, not when the phase does, since the ending that
        // follows could move the fighters again.
        clash.OnEndCutin.AddListener(() => stood = (battle.Player.Spine.Transform.Position.X, battle.Enemy.Spine.Transform.Position.X));

        battle.StepUntil(() => stood is not null);

        Assert.Equal(draw, clash.IsDraw);
        Assert.Equal((playerX, enemyX), stood);
    }

    public void Dispose() => battle.Dispose();

    private static CardData EnemyCard(int cost, SkillAttributeType attribute, SkillBlowType blow) => Card(cost, attribute, blow, 0, Damage);
}
