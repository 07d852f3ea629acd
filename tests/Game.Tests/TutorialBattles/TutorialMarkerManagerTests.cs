/*
 * Drives the lecture markers on a battle-one rig and checks their grade, grade word, sound, tap
 * hint, trail and place. Most tests call Show, which hands a marker to the manager with a token;
 * the manager disposes the token when the marker closes, so stepping until IsDisposed means
 * stepping until the grade is in. Input is given by calling the marker's own press, drag and
 * release methods at a chosen elapsed time. The last test goes through a running phase instead, to
 * check what happens when the phase ends first.
 */
using System.Collections;
using System.Numerics;
using Battle.Controllers;
using Battle.Marker;
using Battle.Phases;
using Common;
using Engine;
using Engine.Animation;
using Game.Tests.Battle;
using R3;
using TutorialBattle.Data;
using TutorialBattle.Phases;

namespace Game.Tests.TutorialBattles;

/// <summary>
/// The lecture-marker manager headless: demonstration and lecture markers graded and shown with their grade effect
/// and sound, the tap hint after each close, the flick trail, the spots and the markers left when a phase ends. The
/// player's marker shows 0.8 s before its ideal moment and stays 0.7 s after, as the lent fighter's does.
/// </summary>
public sealed class TutorialMarkerManagerTests : IDisposable
{
    private readonly BattleRig battle = TutorialRig.Create(BattleType.Tutorial01);

    public TutorialMarkerManagerTests()
    {
        // These match the times Show passes in the marker data, 0.8 s before the ideal moment and
        // 0.7 s after it for tap and long tap markers.
        battle.Player.Params.MarkerBefore = 0.8f;
        battle.Player.Params.MarkerAfter = 0.7f;
    }

    /// <summary>
    /// The marker is pressed at its ideal moment although it is disabled. The press must leave no
    /// trace on the marker, and the Excellent grade must come from its closing by itself.
    /// </summary>
    [Theory]
    [InlineData(MarkerType.Tap)]
    [InlineData(MarkerType.LongTap)]
    [InlineData(MarkerType.Flick)]
    public void A_demonstration_marker_cannot_be_touched_closes_by_itself_and_shows_Excellent_with_its_sound(MarkerType kind)
    {
        var (data, token) = Show(kind, enabled: false, attention: false);
        var marker = battle.LectureMarkers.Markers[^1];

        // Elapsed is a sum of float frame times, so a small tolerance keeps rounding from pushing
        // the press a frame past the ideal moment.
        battle.StepUntil(() => marker.Elapsed >= 0.8f - 1e-4f);
        Press(marker);
        battle.StepUntil(() => token.IsDisposed);

        Assert.Equal(MarkerResult.Excellent, data.Result);
        Assert.Equal([MarkerManager.EvaluationNameExcellent], Effects());
        Assert.Equal(["se_3062_great"], battle.Sound.Played);
        // Each marker kind has its own flag for having been struck, hence the switch; the
        // remaining case is the flick marker.
        Assert.False(marker switch { TapMarker tap => tap.IsTapped, LongTapMarker hold => hold.IsTapped, _ => ((FlickMarker)marker).IsFlicked });
        // Lecture markers are not the battle's: its record counts none of them.
        Assert.Equal(0, battle.Env.Record.MarkerCount);
    }

    /// <summary>
    /// The marker lives for 0.8 + 0.7 = 1.5 s. The comparison is made to one decimal place because
    /// closing can only happen on a frame.
    /// </summary>
    [Fact]
    public void An_untouched_enabled_tap_marker_closes_after_both_windows_as_a_Miss_without_a_sound()
    {
        var (data, token) = Show(MarkerType.Tap, enabled: true, attention: false);
        var shownAt = Time.CurrentTime;

        battle.StepUntil(() => token.IsDisposed);

        Assert.Equal(MarkerResult.Miss, data.Result);
        Assert.Equal(1.5f, Time.CurrentTime - shownAt, 1);
        Assert.Equal([MarkerManager.EvaluationNameMiss], Effects());
        Assert.Empty(battle.Sound.Played);
    }

    [Fact]
    public void The_next_marker_ends_the_grade_word_still_standing_over_the_last_one()
    {
        var (_, first) = Show(MarkerType.Tap, enabled: true, attention: false);
        battle.StepUntil(() => first.IsDisposed);
        // Taken before the second marker is shown, to prove that the Miss word really was standing
        // and that its later absence is due to the new marker.
        var graded = Effects();

        Show(MarkerType.Tap, enabled: true, attention: false);
        // One frame is enough for the old word to go, while the second marker is still far from
        // closing and has no word of its own yet.
        battle.Step();

        Assert.Equal([MarkerManager.EvaluationNameMiss], graded);
        Assert.Empty(Effects());
    }

    [Theory]
    // kind, enabled: whether the hint still shows once the marker has closed
    [InlineData(MarkerType.Tap, true, false)]
    [InlineData(MarkerType.Tap, false, false)]
    [InlineData(MarkerType.LongTap, true, false)]
    [InlineData(MarkerType.LongTap, false, true)]
    [InlineData(MarkerType.Flick, true, false)]
    [InlineData(MarkerType.Flick, false, true)]
    public void The_hint_goes_with_a_tap_marker_and_with_an_enabled_one_but_stays_on_a_long_tap_or_flick_demonstration(MarkerType kind, bool enabled, bool shown)
    {
        var hint = battle.LectureMarkers.Attention!;
        var (_, token) = Show(kind, enabled, attention: true);
        var marker = battle.LectureMarkers.Markers[^1];
        battle.Step();
        // The hint is sampled while the marker is open, since by the end of the test the hint may
        // already be hidden.
        var pointed = (hint.GameObject.ActiveSelf, hint.Transform.Position.X, hint.Transform.Position.Y);

        battle.StepUntil(() => token.IsDisposed);

        Assert.Equal((true, Point(marker).X, Point(marker).Y), pointed);
        Assert.Equal(shown, hint.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The offsets count from the ideal moment at 0.8 s: -0.6 flicks at about 0.2 s and is Good,
    /// -0.05 at about 0.75 s and is Excellent. Null means no flick at all, which ends as a Miss.
    /// </summary>
    [Theory]
    [InlineData(-0.6f, MarkerResult.Good, true)]
    [InlineData(-0.05f, MarkerResult.Excellent, true)]
    [InlineData(null, MarkerResult.Miss, false)]
    public void A_flick_graded_Good_or_better_leaves_its_trail_and_a_missed_one_none(float? offset, MarkerResult grade, bool trail)
    {
        var (data, token) = Show(MarkerType.Flick, enabled: true, attention: false);
        var flick = (FlickMarker)battle.LectureMarkers.Markers[^1];
        var trails = 0;
        // The condition runs on each frame and does the work of the test: it flicks when due, then
        // counts trails, and stops once the marker has closed.
        battle.StepUntil(() =>
        {
            // Adding half a frame picks the frame nearest to the due moment instead of the first
            // one after it. The destroyed and closed checks keep the gesture from being repeated
            // on a marker that is finished.
            if (offset is { } due && !flick.IsDestroyed && !flick.IsClosed && flick.Elapsed + Time.DeltaTime / 2f >= 0.8f + due)
            {
                flick.Press(Vector2.Zero);
                flick.DragTo(new Vector2(600f, 0f));
                flick.Release();
            }
            // The highest count seen is kept, because a trail may be gone again by the time the
            // token is disposed.
            trails = Math.Max(trails, Named(battle.LectureMarkers.Transform, "FlickEnd").Count());
            return token.IsDisposed;
        });

        Assert.Equal(grade, data.Result);
        Assert.Equal(trail ? 1 : 0, trails);
    }

    /// <summary>
    /// The tap area divides into thirds of 140: spot 1 is at x = 0 - 140 and y = 40 - 140 = -100,
    /// and spot 6 at (140, 40). Spot 10 lands on spot 1 again, as in a list of nine. In the flick
    /// area spot 2 is the centre and spot 4 comes round to the bottom at (300, -100).
    /// </summary>
    [Theory]
    // spot, area: the marker's place under the manager (tap spots: 420 × 420 about (0, 40); flick spots: 160 × 420 about (300, 40))
    [InlineData(0, MarkerAreaType.Right, 0f, 0f)]
    [InlineData(1, MarkerAreaType.Right, -140f, -100f)]
    [InlineData(6, MarkerAreaType.Right, 140f, 40f)]
    [InlineData(10, MarkerAreaType.Right, -140f, -100f)]
    [InlineData(2, MarkerAreaType.Flick, 300f, 40f)]
    [InlineData(4, MarkerAreaType.Flick, 300f, -100f)]
    public void A_marker_stands_on_its_spot_counted_from_one_round_its_list_and_spot_0_at_the_origin(int spot, MarkerAreaType area, float x, float y)
    {
        var kind = area == MarkerAreaType.Flick ? MarkerType.Flick : MarkerType.Tap;

        var place = battle.LectureMarkers.GetPosition(new TutorialMarkerData(spot, 0.8f, 0.7f, area, kind, 0f));

        Assert.Equal(new Vector3(x, y, 0f), place);
    }

    [Fact]
    public void A_phase_that_ends_with_its_marker_open_takes_the_marker_away_ungraded_and_never_releases_its_wait()
    {
        var phase = new HandOver();
        // The phase is begun on the controller so that the manager can attach itself to the
        // phase's marker task before the task is started.
        battle.Tutorial().BeginPhase(phase);
        var data = new TutorialMarkerData(6, 0.8f, 0.7f, MarkerAreaType.Right, MarkerType.Tap, 0f) { IsEnable = true };
        var wait = phase.TutorialMarkerTask.Start(data);
        battle.Step(10);
        var open = battle.LectureMarkers.Markers.Count;

        // HandOver never ends by itself, so the manager is told of the end directly.
        battle.LectureMarkers.OnEndPhase(phase);
        battle.Step(120);

        Assert.Equal(1, open);
        Assert.Empty(battle.LectureMarkers.Markers);
        Assert.Empty(Effects());
        // MoveNext returning true means the task is still waiting: the removed marker did not
        // release its token, so a phase that is over is not carried on.
        Assert.True(wait.MoveNext());
    }

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The hint points at a flick marker's arrow and at the body of other markers.
    /// </summary>
    private static Vector3 Point(MarkerView marker) => marker is FlickMarker flick ? flick.ArrowTransform.Position : marker.Transform.Position;

    /// <summary>
    /// Carries out the full gesture of the marker's kind within one frame. A flick needs all three
    /// calls, with a drag of 600 to the right between press and release.
    /// </summary>
    private static void Press(MarkerView marker)
    {
        switch (marker)
        {
            case TapMarker tap:
                tap.Press();
                break;
            case LongTapMarker hold:
                hold.Press();
                break;
            case FlickMarker flick:
                flick.Press(Vector2.Zero);
                flick.DragTo(new Vector2(600f, 0f));
                flick.Release();
                break;
        }
    }

    /// <summary>
    /// Shows one marker on spot 6 by calling the manager directly, with no phase involved. A flick
    /// gets no time after its ideal moment, and only a long tap gets 1 as the last value. The new
    /// marker is the last in the manager's list, which is where callers pick it up.
    /// </summary>
    private (TutorialMarkerData Data, BooleanDisposable Token) Show(MarkerType kind, bool enabled, bool attention)
    {
        var data = new TutorialMarkerData(6, 0.8f, kind == MarkerType.Flick ? 0f : 0.7f, MarkerAreaType.Right, kind, kind == MarkerType.LongTap ? 1f : 0f)
        {
            IsEnable = enabled,
            IsEnableAttention = attention,
        };
        var token = new BooleanDisposable();
        battle.LectureMarkers.MarkerAction(token, data);
        return (data, token);
    }

    /// <summary>
    /// Hidden and destroyed children are left out, so templates and finished effects are not
    /// counted.
    /// </summary>
    private static IEnumerable<GameObject> Named(Transform under, string name) =>
        under.Children.Select(child => child.GameObject).Where(child => child.Name == name && child.ActiveSelf && !child.IsDestroyed);

    /// <summary>The states the grade effects over the markers play (the copies are shown, their templates hidden).</summary>
    private List<string> Effects() =>
        [.. Named(battle.LectureMarkers.GradeWordLayer, "Evaluation").Select(effect => effect.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).Name)];

    /// <summary>A phase that only hands lecture markers over, as the test starts them.</summary>
    private sealed class HandOver : Phase, ITutorialMarkerPhase
    {
        /// <summary>
        /// The task the manager listens to; the test starts it itself and holds the returned wait.
        /// </summary>
        public MutableTask<TutorialMarkerData> TutorialMarkerTask { get; } = new();

        /// <summary>
        /// Yields forever, so the phase stays current until the test decides that it is over.
        /// </summary>
        public override IEnumerator Run()
        {
            while (true)
            {
                yield return null;
            }
        }
    }
}
