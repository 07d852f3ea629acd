/*
 * Plays the tap, long tap and flick lectures of battles 1, 3 and 4 with scripted grades. A test
 * builds its rig through Rig, adds observers of its own where it needs them and calls PlayFirst,
 * which picks the marker kind for the battle, starts the hub and steps until the first lecture has
 * ended. What that lecture did is gathered in a LectureRun, returned together with the frame it
 * ended in. Observers have to be in place before PlayFirst, since the battle begins there.
 */
using Battle.Marker;
using Common;
using Engine;
using Game.Tests.Battle;
using TutorialBattle.Data;
using TutorialBattle.Phases;
using static Battle.Marker.MarkerResult;

namespace Game.Tests.TutorialBattles;

/// <summary>
/// The three marker lectures played headless by a scripted finger under their battle's controller: passed, failed
/// and begun afresh, the damage of each blow, the finishing blow and the markers each shows.
/// </summary>
public sealed class MarkerLecturePhaseTests : IDisposable
{
    /// <summary>
    /// Both fields are filled while a test runs, as the battle differs from case to case; they are
    /// kept only so that Dispose can reach them.
    /// </summary>
    private BattleRig? rig;
    private ScriptedFinger? finger;

    /// <summary>
    /// Three scripts on three battles make nine cases. In the last script the Good and the two
    /// misses are three weak grades, one short of failing, and the fourth strong grade passes the
    /// lecture.
    /// </summary>
    public static TheoryData<BattleType, MarkerResult[], bool, int, int> Runs => Lectures(
        // grades struck: whether the lecture passed, the markers graded Great or better and those weaker
        ([Great, Great, Great, Great], true, 4, 0),
        ([Good, Good, Good, Good], false, 0, 4),
        ([Great, Miss, Good, Miss, Great, Great, Excellent], true, 4, 3));

    [Theory]
    [MemberData(nameof(Runs))]
    public void Four_strong_grades_pass_a_lecture_and_four_weak_ones_fail_it_with_the_failure_talk_a_rewind_and_full_HP(
        BattleType type, MarkerResult[] grades, bool passed, int successes, int misses)
    {
        var battle = Rig(type);
        var (lecture, _) = PlayFirst(battle, grades);
        var enemy = battle.Enemy.Params.CurrentHP;

        Assert.Equal((passed, successes, misses), (lecture.Phase.IsSuccess, lecture.Phase.SuccessCount, lecture.Phase.MissCount));
        // A failed lecture has the failure talk on top of the two that a passed one has.
        Assert.Equal(passed ? 2 : 3, lecture.Talks);
        Assert.Equal((passed, !passed), (lecture.Skipped, lecture.Rewound));
        // A pass ends with the enemy at its lowest HP; after a failure the HP is already full
        // again when the phase ends.
        Assert.Equal(passed ? enemy.MinValue : enemy.MaxValue, lecture.EndHP);
        // The lecture begun again is a new phase instance, so it is told apart by reference, and
        // its count of two shows that both demonstrations were given.
        if (!passed)
        {
            // Begun afresh: its demonstration talk and both demonstrations again.
            battle.StepUntil(() => battle.Phases.CurrentPhase is MarkerLecturePhase { DemoCount: 2 } again && again != lecture.Phase);
        }
    }

    /// <summary>
    /// In the first row the opening Good deals nothing, while the Great and the Good after it deal
    /// a fifth each, leaving three fifths. Misses announce no hit and so add no entry. Each row
    /// holds exactly four weak grades, which makes the lecture fail.
    /// </summary>
    [Theory]
    // grades until the lecture fails: the damage each blow dealt, in fifths of the enemy's base HP
    [InlineData(new[] { Good, Great, Good, Miss, Miss }, new[] { 0f, 1f, 1f })]
    [InlineData(new[] { Excellent, Good, Good, Good, Miss }, new[] { 1f, 1f, 1f, 1f })]
    public void A_Good_deals_nothing_before_the_first_Great_of_a_run_and_a_fifth_of_the_base_HP_after(MarkerResult[] grades, float[] fifths)
    {
        var battle = Rig(BattleType.Tutorial01);
        var enemy = battle.Enemy.Params;
        var dealt = new List<float>();
        var talks = 0;
        var beforeFailureTalk = 0f;
        battle.Phases.AddObserver<TutorialTapMarkerPhase>(phase =>
        {
            // The damage is taken right after the hit is announced.
            phase.OnHitAttack.AddListener(_ => dealt.Add(phase.Damage));
            phase.TalkDemoTask.AddAction(token =>
            {
                // The third talk is the failure talk, the last moment to read the reduced HP
                // before it is refilled.
                if (++talks == 3)
                {
                    beforeFailureTalk = enemy.CurrentHP.Value;
                }
                token.Dispose();
            });
        });

        PlayFirst(battle, grades);

        var expected = fifths.Select(share => share * enemy.BaseHP / 5f).ToList();
        Assert.Equal(expected, dealt);
        Assert.Equal(enemy.BaseHP - expected.Sum(), beforeFailureTalk, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.05f)]
    public void The_finishing_blow_leaves_the_enemy_at_its_lowest_HP_whatever_it_had_and_the_lecture_ends_with_the_player_at_rest(float share)
    {
        var battle = Rig(BattleType.Tutorial03);
        var hp = battle.Enemy.Params.CurrentHP;
        // A lowest HP of 30 cannot be confused with an enemy simply brought to zero, and the two
        // starting shares show that the end does not depend on the HP before the blow.
        hp.MinValue = 30f;
        hp.Value = hp.MaxValue * share;
        var finished = -1;
        battle.Phases.AddObserver<MarkerLecturePhase>(phase => phase.OnHitRoundFinish.AddListener(() => finished = Time.FrameCount));

        var (lecture, endFrame) = PlayFirst(battle, [Excellent, Excellent, Excellent, Excellent]);

        Assert.Equal(30f, lecture.EndHP);
        Assert.True(lecture.AtRest);
        // The lower bound of zero rejects the initial -1, so the finish must have been announced,
        // and at least two frames before the lecture ended.
        Assert.InRange(finished, 0, endFrame - 2);
    }

    public static TheoryData<BattleType, int, MarkerAreaType, float, float> Markers => new()
    {
        // battle: the spot and area of every marker, the lecture markers' after window and the hold (a flick's angle)
        { BattleType.Tutorial01, 6, MarkerAreaType.Right, 0.7f, 0f },
        { BattleType.Tutorial03, 6, MarkerAreaType.Right, 0.7f, 1f },
        { BattleType.Tutorial04, 2, MarkerAreaType.Flick, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Markers))]
    public void Each_lecture_shows_two_untouchable_demonstrations_with_the_hint_then_markers_of_its_kind_the_flick_s_without_an_after_window(
        BattleType type, int spot, MarkerAreaType area, float after, float hold)
    {
        var battle = Rig(type);
        var shown = new List<TutorialMarkerData>();
        // Observing the interface covers all three lectures with one observer, whatever their
        // phase class.
        battle.Phases.AddObserver<ITutorialMarkerPhase>(phase => phase.TutorialMarkerTask.AddAction((token, data) =>
        {
            shown.Add(data);
            token.Dispose();
        }));

        PlayFirst(battle, [Excellent, Excellent, Excellent, Excellent]);

        // Two demonstrations and four struck markers make six; the demonstrations come first and
        // have no after window in any battle.
        Assert.Equal(6, shown.Count);
        Assert.All(shown, data => Assert.Equal((spot, area, 0.8f, hold, true), (data.Spot, data.Area, data.BeforeTime, data.LongTapTime, data.IsEnableAttention)));
        Assert.Equal([false, false, true, true, true, true], shown.Select(data => data.IsEnable));
        Assert.Equal([0f, 0f, after, after, after, after], shown.Select(data => data.AfterTime));
        Assert.Equal([Excellent, Excellent], shown.Take(2).Select(data => data.Result));
    }

    public void Dispose()
    {
        finger?.Dispose();
        rig?.Dispose();
    }

    /// <summary>Each lecture with each script.</summary>
    private static TheoryData<BattleType, MarkerResult[], bool, int, int> Lectures(params (MarkerResult[] Grades, bool Passed, int Successes, int Misses)[] runs)
    {
        var data = new TheoryData<BattleType, MarkerResult[], bool, int, int>();
        // Each script is paired with each battle type, so a row added to Runs is tried on all
        // three lectures.
        foreach (var type in new[] { BattleType.Tutorial01, BattleType.Tutorial03, BattleType.Tutorial04 })
        {
            foreach (var run in runs)
            {
                data.Add(type, run.Grades, run.Passed, run.Successes, run.Misses);
            }
        }
        return data;
    }

    private BattleRig Rig(BattleType type)
    {
        // The rig is stored before it is returned, so it is disposed even when the test fails
        // later. The windows are those on which the script's grades are based.
        rig = TutorialRig.Create(type, rounds: type == BattleType.Tutorial01 ? 2 : 1);
        rig.Player.Params.MarkerBefore = 0.8f;
        rig.Player.Params.MarkerAfter = 0.7f;
        return rig;
    }

    /// <summary>Starts the battle and plays its first lecture by the script, up to the lecture's end.</summary>
    private (LectureRun Run, int EndFrame) PlayFirst(BattleRig battle, MarkerResult[] grades)
    {
        var kind = battle.Env.Stage.ShareData.BattleType switch
        {
            BattleType.Tutorial03 => MarkerType.LongTap,
            BattleType.Tutorial04 => MarkerType.Flick,
            _ => MarkerType.Tap,
        };
        finger = new ScriptedFinger([battle.Markers, battle.LectureMarkers], battle.Rush, LectureScript.Moves(kind, grades));
        LectureRun? run = null;
        var endFrame = 0;
        battle.Phases.AddObserver<MarkerLecturePhase>(phase =>
        {
            // A failed lecture is followed by another phase of the same kind; only the first is
            // recorded, or the second would replace its results.
            if (run is not null)
            {
                return;
            }
            var started = run = new LectureRun(phase);
            phase.TalkDemoTask.AddAction(token =>
            {
                started.Talks++;
                token.Dispose();
            });
            phase.OnSkipDemo.AddListener(() => started.Skipped = true);
            phase.OnRewindDemo.AddListener(() => started.Rewound = true);
        });
        battle.Phases.OnEndPhase.AddListener(phase =>
        {
            // HP and motion are read inside the end event, because the frames stepped afterwards
            // could change them.
            if (run is { } first && phase == first.Phase && endFrame == 0)
            {
                endFrame = Time.FrameCount;
                first.EndHP = battle.Enemy.Params.CurrentHP.Value;
                first.AtRest = battle.Player.Motion?.IsBaseMotion.CurrentValue ?? false;
            }
        });

        battle.Hub.Start();
        // A lecture that has not ended after 3600 frames, a minute at 60 a second, is waited for
        // no longer.
        battle.StepUntil(() => endFrame > 0, limit: 60 * 60);
        return (run!, endFrame);
    }

    /// <summary>What the observers saw of one lecture.</summary>
    private sealed class LectureRun(MarkerLecturePhase phase)
    {
        public MarkerLecturePhase Phase { get; } = phase;

        public int Talks { get; set; }

        public bool Skipped { get; set; }

        public bool Rewound { get; set; }

        public float EndHP { get; set; }

        public bool AtRest { get; set; }
    }
}
