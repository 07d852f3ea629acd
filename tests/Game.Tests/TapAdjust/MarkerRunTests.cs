/*
 * Plays auto and try runs by pressing markers a chosen number of frames after they show, then
 * checks the grades, the resulting offset and the way back to manual mode. StartRun returns once
 * the first marker is up, and TapRun or NextMarker carries on from marker to marker. An auto run
 * ends in the Complete dialog with a new value to edit, whereas a try run only judges with the
 * current offset and returns by itself. Frames are 1/60 s, so a wait of 42 frames would hit the
 * ideal 0.7 s.
 */
using Battle.Marker;
using Common;
using Engine;
using TapAdjust.Marker;
using TapAdjust.UI;

namespace Game.Tests.TapAdjust;

/// <summary>The auto and try runs headless: five markers tapped on chosen frames, the offset they give, the count, the stop and the end of a run.</summary>
public sealed class MarkerRunTests : TapAdjustTest
{
    [Fact]
    public void Taps_two_frames_late_give_33_and_the_Complete_dialog_asks_for_a_try_while_the_value_stays_unsaved()
    {
        Open();
        var run = StartRun(isTry: false);

        // 44 frames are 0.7333 s, or 33.3 ms after the ideal 0.7 s; the fraction is dropped, which
        // leaves 33.
        TapRun(run, 44, 44, 44, 44, 44);
        Driver.StepUntil(() => Viewer.IsOpen, maxFrames: 120);

        Assert.Equal(Enumerable.Repeat(MarkerResult.Excellent, 5), run.Grades);
        Assert.Equal((ViewerType.Complete, "タイミングを調整しました\n試しプレイを行いますか？"), (Viewer.Type, Viewer.Message));
        Assert.Equal((33, 0), (Values.AdjustingValue, Values.SavedValue));
        Press("Confirmation/Panel/Buttons/No");
        Step(2);
        Assert.True(Shown("ManualMode/Window") && Shown("Header") && !Shown("AutoMode") && !Viewer.IsOpen);
        Assert.Equal(("33", 0), (Find<Engine.UI.Text>("ManualMode/Window/Controls/Value").Content, Preferences.GetInt(UtilityOption.TapSensibilityKey)));
    }

    [Fact]
    public void Good_and_Miss_taps_do_not_count_so_one_early_Great_alone_decides_and_clamps_to_minus_50()
    {
        Open();
        var run = StartRun(isTry: false);

        // 1.3 s and 0.2 s are Good, an untapped marker is a Miss, 0.5 s (200 ms early) a Great.
        TapRun(run, 78, null, 12, 72, 30);
        Driver.StepUntil(() => Viewer.IsOpen, maxFrames: 120);

        Assert.Equal([MarkerResult.Good, MarkerResult.Miss, MarkerResult.Good, MarkerResult.Good, MarkerResult.Great], run.Grades);
        // Only the last tap counts: 30 frames are 0.5 s, 200 ms early, and the result is held at
        // -50. Were the Good taps averaged in, the 1.3 s and 1.2 s ones would pull the mean late.
        Assert.Equal(-50, Values.AdjustingValue);
    }

    /// <summary>Frames after the marker showed (none: left to close by itself) and the one word its grade shows.</summary>
    public static TheoryData<bool, int?, string> GradeWords => new()
    {
        { false, null, "MISS" },
        { true, null, "MISS" },
        { false, 44, "EXCELLENT" },
        { false, 30, "GREAT" },
        { true, 78, "GOOD" },
    };

    [Theory]
    [MemberData(nameof(GradeWords))]
    public void A_closed_marker_shows_its_own_grade_word_alone_while_the_demonstration_rests(bool isTry, int? frames, string word)
    {
        Open();
        var run = StartRun(isTry);
        var marker = run.CurrentMarker!;

        if (frames is { } wait)
        {
            Step(wait);
            marker.Press();
        }
        // A pressed marker is already closed or about to be, while an untapped one runs out its
        // time here, so one wait serves both kinds of row.
        Driver.StepUntil(() => marker.IsClosed, maxFrames: 200);
        Step();

        var shown = run.Evaluation!.GameObject.GetComponentsInChildren<Engine.UI.Text>().Select(text => text.Content);
        Assert.Equal([word], shown);
        Assert.Null(Find<AutoMarkerManager>("ManualMode/Window/Demo").CurrentMarker);
    }

    [Fact]
    public void The_count_reads_the_number_of_the_coming_marker_of_five()
    {
        Open();
        var run = StartRun(isTry: false);
        var count = Find<Engine.UI.Text>("AutoMode/Info/Count");
        var counts = new List<string>();
        AdjustMarker? marker = null;
        for (var i = 0; i < 5; i++)
        {
            // Passing the previous marker is what makes this wait for a new one; otherwise the
            // marker just pressed could be returned again and its count read twice.
            marker = NextMarker(run, marker);
            counts.Add(count.Content);
            marker.Press();
        }

        Assert.Equal(["1/5", "2/5", "3/5", "4/5", "5/5"], counts);
    }

    [Fact]
    public void A_try_run_judges_each_tap_with_the_offset_and_returns_to_manual_mode_without_changing_it()
    {
        Open(stored: 20);
        var run = StartRun(isTry: true);

        // 51 frames (0.85 s) are judged at 0.87 s, past Excellent; 41 frames (0.683 s) at 0.703 s.
        TapRun(run, 51, 51, 41, 41, 41);
        Driver.StepUntil(() => Shown("ManualMode/Window"), maxFrames: 120);

        // The stored 20 ms is added before judging: 0.85 s becomes 0.87 s, beyond the 0.86 s
        // border, so the first two are Great although unshifted they would be Excellent.
        Assert.Equal([MarkerResult.Great, MarkerResult.Great, MarkerResult.Excellent, MarkerResult.Excellent, MarkerResult.Excellent], run.Grades);
        Assert.Equal((20, false), (Values.AdjustingValue, Shown("TryMode")));
        Assert.False(Viewer.IsOpen);
    }

    [Fact]
    public void Hiding_the_try_mode_during_a_run_destroys_the_live_marker_without_grading_it()
    {
        Open();
        var run = StartRun(isTry: true);
        var marker = run.CurrentMarker!;

        GameObject.Find("TapAdjustScene/TryMode")!.SetActive(false);
        // 200 frames are more than the 1.5 s a marker stays up, so a marker that lived on would
        // have closed and been graded as a Miss by now.
        Step(200);

        Assert.True(marker.IsDestroyed);
        Assert.Equal((0, false), (run.TapCount, run.IsRunning));
        Assert.Empty(run.Grades);
    }

    [Fact]
    public void A_stop_freezes_the_run_No_carries_it_on_where_it_stood_and_Yes_on_a_second_stop_returns_to_manual_mode()
    {
        Open(stored: 7);
        var run = StartRun(isTry: false);
        var marker = run.CurrentMarker!;
        Step(30);

        Press("AutoMode/Stop");
        Step(120);
        // 30 frames before the stop and 120 after it exceed the marker's whole stay of 90, so it
        // is still open only because the clock stands.
        Assert.Equal((0f, ViewerType.StopAuto, false), (Time.TimeScale, Viewer.Type, marker.IsClosed));
        // The dialog's pop-up plays on real time while the clock stands.
        Assert.Equal(1f, GameObject.Find("TapAdjustScene/Confirmation/Panel")!.Transform.LocalScale.X, 3);
        Press("Confirmation/Panel/Buttons/No");
        // The press on No steps one frame itself, so 30 + 1 + 13 gives the 44 frames checked
        // below; the stopped frames add nothing.
        Step(13);
        marker.Press();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(44f / 60f, marker.Time, 0.001f);
        Assert.Equal(MarkerResult.Excellent, run.Grades.Single());
        // The second stop has to come while another marker is live, after one tap has already been
        // graded.
        NextMarker(run, marker);
        Press("AutoMode/Stop");
        Press("Confirmation/Panel/Buttons/Yes");
        Step(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Shown("ManualMode/Window") && !Shown("AutoMode") && !Viewer.IsOpen);
        // The Excellent tap made before the stop is dropped with the run, and the stored 7 remains
        // the value being edited.
        Assert.Equal(7, Values.AdjustingValue);
    }
}
