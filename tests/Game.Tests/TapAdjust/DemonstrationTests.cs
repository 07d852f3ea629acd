/*
 * Steps manual mode's demonstration marker frame by frame and checks when it appears, when it
 * closes and what it leaves on display. Both tests open the screen through the base class and poll
 * CurrentMarker until a marker exists, then measure from there. The first varies the stored
 * offset, while the second edits the value under a live marker and looks at its successor.
 */
using Engine;
using TapAdjust.Marker;

namespace Game.Tests.TapAdjust;

/// <summary>Manual mode's demonstration marker: it shows 2 s after the mode opens and closes by itself at 0.7 s plus the offset being edited.</summary>
public sealed class DemonstrationTests : TapAdjustTest
{
    [Theory]
    [InlineData(-50, 0.65f, 0.859f)]
    [InlineData(0, 0.7f, 0.925f)]
    [InlineData(50, 0.75f, 0.991f)]
    public void The_marker_closes_at_the_ideal_moment_plus_the_offset_and_freezes_its_pre_effect_at_that_frame(int offset, float closesAfter, float frozenAt)
    {
        Open(stored: offset);
        var demo = Find<AutoMarkerManager>("ManualMode/Window/Demo");

        var waited = Driver.StepUntil(() => demo.CurrentMarker is not null, maxFrames: 200);
        var marker = demo.CurrentMarker!;
        var shown = Time.CurrentTime;
        Driver.StepUntil(() => marker.IsClosed, maxFrames: 120);
        var closed = Time.CurrentTime - shown;
        // Six more frames would carry a pre-effect that still played well past frozenAt, so the
        // check below also proves that it stands still.
        Step(6);

        Assert.InRange(waited, 118, 122);
        Assert.Equal(closesAfter, closed, 1f / 60f);
        var frozen = marker.PreEffect!.GetCurrentAnimatorStateInfo(0);
        Assert.Equal((AdjustMarkerData.PreEffectState, 0f), (frozen.Name, marker.PreEffect.Speed));
        // The position follows the closing time: 0.859 / 0.65, 0.925 / 0.7 and 0.991 / 0.75 all
        // come to about 1.32.
        Assert.Equal(frozenAt, frozen.NormalizedTime, 0.001f);
        Assert.NotNull(demo.Evaluation);
    }

    [Fact]
    public void Each_next_marker_takes_the_value_edited_meanwhile_and_shows_a_second_after_the_last_one_closed()
    {
        Open();
        var demo = Find<AutoMarkerManager>("ManualMode/Window/Demo");
        Driver.StepUntil(() => demo.CurrentMarker is not null, maxFrames: 200);
        var first = demo.CurrentMarker!;
        Values.SetAdjustValue(-30);
        Driver.StepUntil(() => first.IsClosed, maxFrames: 120);

        var waited = Driver.StepUntil(() => demo.CurrentMarker != first, maxFrames: 200);

        Assert.InRange(waited, 59, 62);
        // The edited value is in milliseconds and the marker's in seconds, so -30 becomes -0.03.
        Assert.Equal(-0.03f, demo.CurrentMarker!.AdjustTime, 0.0001f);
        Assert.True(first.IsDestroyed);
    }
}
