/*
 * Plays battle 1's attack chain, extra attack and rush one at a time, then the whole battle,
 * stepping the rig frame by frame. Each phase test registers its observers first and then calls
 * Play, which sets up the scripted finger, begins the phase through the tutorial controller and
 * steps until the phase has ended and the player is at rest. The observers gather what happened in
 * local variables, which are then compared with the enemy's HP, gauge and reactions. An observer
 * that joins a phase's task gets a token and disposes it to let the task finish, so registration
 * has to come before the phase begins.
 */
using Battle.Data;
using Battle.Marker;
using Battle.Phases;
using Common;
using Engine;
using Game.Tests.Battle;
using TutorialBattle.Phases;
using static Battle.Marker.MarkerResult;

namespace Game.Tests.TutorialBattles;

/// <summary>
/// Tutorial battle 1's attack chain, extra-attack demonstration and rush, headless, the player's markers struck by a
/// scripted finger (the lent fighter's windows: 0.8 s before, 0.7 s after).
/// </summary>
public sealed class BattleOneAttackPhaseTests : IDisposable
{
    private readonly BattleRig battle = TutorialRig.Create(BattleType.Tutorial01);
    private ScriptedFinger? finger;

    public BattleOneAttackPhaseTests()
    {
        // The script's offsets only earn their grades with these windows: a tap 0.3 s early is
        // 37.5 % of 0.8 s, between the 20 % and 50 % borders, hence Great, while 0.6 s early is 75
        // %, hence Good.
        battle.Player.Params.MarkerBefore = 0.8f;
        battle.Player.Params.MarkerAfter = 0.7f;
    }

    /// <summary>
    /// In the first row the Good fails the first chain and the second chain passes, so two chains
    /// are offered. Eight misses use up four chains and two Greats pass the fifth; ten misses fail
    /// all five, and the reactions listed there come from the demonstration alone.
    /// </summary>
    public static TheoryData<MarkerResult[], int, bool, string[]> Chains => new()
    {
        // the grades struck, chain by chain: the chains offered, whether the demonstration followed, the enemy's reactions
        { [Excellent, Good, Excellent, Excellent], 2, false, [MotionName.Damage1, MotionName.Defense, MotionName.Damage1, MotionName.DownResist] },
        { [Excellent, Great], 1, false, [MotionName.Damage1, MotionName.DownResist] },
        { [.. Enumerable.Repeat(Miss, 10)], 5, true, [MotionName.Damage1, MotionName.DownResist] },
        { [.. Enumerable.Repeat(Miss, 8), Great, Great], 5, false, [MotionName.Damage1, MotionName.DownResist] },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void A_chain_passes_with_both_markers_Great_or_better_and_after_five_failures_the_chain_is_demonstrated(
        MarkerResult[] grades, int offered, bool demonstrated, string[] reactions)
    {
        var tries = new List<(MarkerData Data, float Shown)>();
        var closes = new List<float>();
        var demonstrations = new List<MarkerData>();
        var skipped = false;
        var talks = 0;
        var stepUps = 0;
        var phase = new Tutorial01AttackPhase();
        battle.Phases.AddObserver<Tutorial01AttackPhase>(started =>
        {
            // Each marker is noted with the time it was shown, and its closing time is added later
            // by the listener; the token is released at once so that the observer does not hold
            // the phase up.
            started.MarkerTask.AddAction((token, data) =>
            {
                tries.Add((data, Time.CurrentTime));
                data.OnClose.AddListener(() => closes.Add(Time.CurrentTime));
                token.Dispose();
            });
            started.TutorialMarkerTask.AddAction((token, data) =>
            {
                demonstrations.Add(data);
                token.Dispose();
            });
            started.TalkDemoTask.AddAction(token =>
            {
                talks++;
                token.Dispose();
            });
            started.StepUpTextEffect.AddAction(token =>
            {
                stepUps++;
                token.Dispose();
            });
            started.OnSkipDemo.AddListener(() => skipped = true);
        });

        Play(phase, grades.Select(grade => LectureScript.Move(MarkerType.Tap, grade)));

        Assert.Equal(offered * 2, tries.Count);
        // Every chain shows spot 6 and then spot 9, so two chains give 6, 9, 6, 9.
        Assert.Equal([.. Enumerable.Range(0, offered).SelectMany(_ => new[] { 6, 9 })], tries.Select(marker => marker.Data.Spot));
        // A demonstration brings two markers and a second talk; without one the skip event fires
        // instead. The step-up text comes once either way.
        Assert.Equal((demonstrated ? 2 : 0, !demonstrated, demonstrated ? 2 : 1, 1), (demonstrations.Count, skipped, talks, stepUps));
        Assert.All(demonstrations, marker => Assert.Equal((Excellent, false, 0f), (marker.Result, marker.IsEnable, marker.AfterTime)));
        Assert.Equal(reactions, Reactions());
        // Two markers make a chain, so chain 1 opens with tries[2] and the failed chain before it
        // ended with closes[1].
        for (var chain = 1; chain < offered; chain++)
        {
            // Each chain after a failed one comes a second after the failed one's last marker closed.
            Assert.InRange(tries[chain * 2].Shown - closes[(chain * 2) - 1], 1f, 1.05f);
        }
    }

    [Fact]
    public void Each_blow_of_a_chain_raises_the_enemy_s_gauge_by_the_player_s_step_and_deals_the_normal_damage()
    {
        var enemy = battle.Enemy.Params;
        // The gauge gets ample room and its automatic charge is turned off, so that the blows
        // alone move it and no step is cut off at the maximum.
        enemy.SP.MaxValue = 1000f;
        battle.Enemy.AutoChargeEnabled = false;
        var gauge = enemy.SP.Value;
        var damage = battle.Hub.Calc.CalcNormalDamage(battle.Player, battle.Enemy);

        // These grades make two chains, the first failed by its Good. That chain's blows count as
        // well, which gives four times the damage and four gauge steps.
        Play(new Tutorial01AttackPhase(), LectureScript.Moves(MarkerType.Tap, Excellent, Good, Great, Excellent));

        Assert.Equal(enemy.BaseHP - (4 * damage), enemy.CurrentHP.Value, 3);
        Assert.Equal(gauge + (4f * battle.Player.Params.BaseSPStep), enemy.SP.Value, 3);
    }

    [Fact]
    public void The_extra_attack_demonstration_strikes_twice_heavily_finishes_without_damage_and_starts_the_step_up_text_at_the_after_motion()
    {
        var enemy = battle.Enemy.Params;
        var damage = battle.Hub.Calc.CalcNormalDamage(battle.Player, battle.Enemy);
        // Minus one stands for "never happened", so the check for a positive frame further down
        // also proves that the event fired.
        var afterMotion = -1;
        var stepUp = -1;
        battle.Phases.AddObserver<Tutorial01ExtraAttackPhase>(started =>
        {
            started.OnStartAfterMotion.AddListener(_ => afterMotion = Time.FrameCount);
            // Held for ever: the phase does not wait for it.
            started.StepUpTextEffect.AddAction(_ => stepUp = Time.FrameCount);
        });

        // No moves are scripted: the demonstration runs to its end without the player's finger.
        var ended = Play(new Tutorial01ExtraAttackPhase(), []);

        Assert.Equal(enemy.BaseHP - (2 * damage), enemy.CurrentHP.Value, 3);
        Assert.Equal([MotionName.Damage2, MotionName.Damage2], Reactions());
        Assert.True(afterMotion > 0);
        Assert.Equal(afterMotion, stepUp);
        Assert.True(ended > stepUp);
        Assert.True(battle.Player.Motion!.IsBaseMotion.CurrentValue);
    }

    [Theory]
    [InlineData(new[] { 0.3f, 0.6f }, false)]
    [InlineData(new[] { 0.3f, 0.6f, 0.9f }, true)]
    public void Three_rush_taps_bring_the_enemy_down_and_fewer_rewind_the_lecture_with_the_enemy_s_HP_put_back_exactly(float[] taps, bool passed)
    {
        var hp = battle.Enemy.Params.CurrentHP;
        // Starting at 60 % tells an exact restoration apart from a refill to the maximum.
        hp.Value = hp.MaxValue * 0.6f;
        var before = hp.Value;
        var (skipped, rewound, talks) = (false, false, 0);
        var dealt = 0f;
        var rush = new Tutorial01RushPhase();
        battle.Phases.AddObserver<Tutorial01RushPhase>(started =>
        {
            // The observer is called for every rush phase, including the one begun again after a
            // failure; only the instance under test may set the flags and count the talks.
            if (started != rush)
            {
                return;
            }
            started.OnSkipDemo.AddListener(() => skipped = true);
            started.OnRewindDemo.AddListener(() => rewound = true);
            started.TalkDemoTask.AddAction(token =>
            {
                talks++;
                token.Dispose();
            });
            started.RushTapTask.AddAction((token, _) =>
            {
                // The taps strike as they come: the HP drops before the rush is over.
                started.OnTap.AddListener(() => dealt = before - hp.Value);
                token.Dispose();
            });
        });

        // The marker script is empty; the taps are the times for a single rush.
        Play(rush, [], [taps]);

        // A pass has one talk and the skip event; a failure has a second talk and the rewind
        // event.
        Assert.Equal((passed, passed, !passed, passed ? 1 : 2), (rush.IsSuccess, skipped, rewound, talks));
        Assert.Equal(taps.Length, rush.Data.TapCount);
        Assert.True(dealt > 0f);
        Assert.Equal(passed ? hp.MinValue : before, hp.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Battle_one_plays_from_its_start_to_its_end_with_a_failed_rush_begun_again(int rushes)
    {
        var phases = new List<string>();
        var won = false;
        battle.Phases.OnStartPhase.AddListener(phase => phases.Add(phase.GetType().Name));
        battle.Hub.OnEndBattle.AddListener(() => won = true);
        // With two rushes the first gets a single tap, too few to pass, and the second gets the
        // three it needs.
        float[][] rushScript = rushes == 1 ? [[0.3f, 0.6f, 0.9f]] : [[0.3f], [0.3f, 0.6f, 0.9f]];
        // The first four grades pass the tap lecture. Excellent and Good then fail one chain, and
        // the two Greats pass the next.
        finger = new ScriptedFinger([battle.Markers, battle.LectureMarkers], battle.Rush,
            LectureScript.Moves(MarkerType.Tap, Excellent, Excellent, Excellent, Excellent, Excellent, Good, Great, Great), rushScript);

        battle.Hub.Start();
        battle.StepUntil(() => won, limit: 60 * 120);

        // A failed rush is followed directly by another rush phase, so only that name is repeated.
        string[] expected =
        [
            nameof(TutorialStartPhase), nameof(TutorialTapMarkerPhase), nameof(NormalRoundEndPhase), nameof(NormalRoundStartPhase),
            nameof(Tutorial01AttackPhase), nameof(Tutorial01ExtraAttackPhase), .. Enumerable.Repeat(nameof(Tutorial01RushPhase), rushes), nameof(TutorialEndPhase),
        ];
        Assert.Equal(expected, phases);
        Assert.Equal(0f, battle.Enemy.Params.CurrentHP.Value);
    }

    public void Dispose()
    {
        // The finger is still null when a test stops before making one.
        finger?.Dispose();
        battle.Dispose();
    }

    /// <summary>The enemy's hit reactions played, in order.</summary>
    private string[] Reactions() =>
        [.. battle.Played(battle.Enemy).Where(name => name is MotionName.Defense or MotionName.Damage1 or MotionName.Damage2 or MotionName.DownResist)];

    /// <summary>
    /// Begins the phase under battle 1's controller and steps until it has ended and the player stands at rest, its
    /// last blow played out (a chain does not wait for it); the frame the phase ended in.
    /// </summary>
    private int Play(Phase phase, IEnumerable<FingerMove> moves, IEnumerable<float[]>? rushes = null)
    {
        finger = new ScriptedFinger([battle.Markers, battle.LectureMarkers], battle.Rush, moves, rushes);
        // Zero means not ended yet. Only the first end of this very instance is recorded, so
        // phases that follow it cannot move the frame returned.
        var ended = 0;
        battle.Phases.OnEndPhase.AddListener(done =>
        {
            if (done == phase && ended == 0)
            {
                ended = Time.FrameCount;
            }
        });
        battle.Tutorial().BeginPhase(phase);
        battle.StepUntil(() => ended > 0, limit: 60 * 90);
        // A player without a motion counts as at rest, because null differs from false.
        battle.StepUntil(() => battle.Player.Motion?.IsBaseMotion.CurrentValue != false, limit: 60 * 5);
        return ended;
    }
}
