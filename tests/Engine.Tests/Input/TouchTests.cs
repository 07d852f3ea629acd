/*
 * Checks touch input on three levels: synthetic fingers stepped frame by frame, the pinch of the
 * game driver, and the mouse wheel turned into two fingers. Synthetic input takes effect on the
 * next Step, so each assertion follows one. The wheel tests need no frames of the host, because
 * they feed samples straight into a WheelPinch.
 */
using System.Numerics;
using Engine.Automation;
using Engine.Hosting;

namespace Engine.Tests.Input;

/// <summary>The fingers of a frame with their phases, the second synthetic finger and the wheel read as a pinch.</summary>
public sealed class TouchTests : EngineTest
{
    private static readonly Vector2 left = new(100, 200);
    private static readonly Vector2 right = new(300, 200);

    [Fact]
    public void Two_fingers_begin_move_rest_and_end_with_their_deltas_and_only_the_first_counts_without_multi_touch()
    {
        var input = Host.SyntheticInput;
        // Input needs its Engine prefix here, since the plain name would mean the namespace
        // Engine.Tests.Input.
        Engine.Input.MultiTouchEnabled = true;
        input.MovePointer(left);
        input.PressPointer();
        input.MoveSecondFinger(right);
        Step();
        Assert.Equal([(0, TouchPhase.Began), (1, TouchPhase.Began)], Phases());

        input.MoveSecondFinger(right + new Vector2(30, 0));
        Step();
        Assert.Equal([(0, TouchPhase.Stationary), (1, TouchPhase.Moved)], Phases());
        // The delta covers the last frame only: the finger went from 300 to 330.
        Assert.Equal(new Vector2(30, 0), Engine.Input.GetTouch(1).DeltaPosition);

        input.ReleaseSecondFinger();
        Step();
        Assert.Equal([(0, TouchPhase.Stationary), (1, TouchPhase.Ended)], Phases());

        // The second finger goes down again, so the switch alone is what keeps it from being
        // counted.
        input.MoveSecondFinger(right);
        Engine.Input.MultiTouchEnabled = false;
        Step();
        Assert.Equal([(0, TouchPhase.Stationary)], Phases());

        input.ReleasePointer();
        input.ReleaseSecondFinger();
        // A lifted finger is still reported for one frame with the phase Ended. Only the frame
        // after that has no touches.
        Step();
        Step();
        Assert.Equal(0, Engine.Input.TouchCount);
    }

    [Fact]
    public void The_drivers_pinch_presses_both_fingers_then_moves_them_apart_to_the_distance_asked()
    {
        var distances = new List<float>();
        var driver = new GameDriver(Host);
        Engine.Input.MultiTouchEnabled = true;
        var watcher = new GameObject("watcher").AddComponent<DistanceWatch>();
        watcher.Seen = distances;

        driver.Pinch(new Vector2(400, 300), 100, 300, frames: 4);

        // The press itself is seen at 100, then four frames add (300 - 100) / 4 = 50 each, which
        // makes five distances.
        Assert.Equal([100f, 150f, 200f, 250f, 300f], distances);
        // Pinch has already lifted the fingers and stepped the frame that reports it.
        Assert.Equal([(0, TouchPhase.Ended), (1, TouchPhase.Ended)], Phases());
    }

    /// <summary>
    /// The first turn only puts the fingers down 200 apart, and its own notch counts from the next
    /// frame, at 20 a notch. So 1, 0, 2 gives 200, then 220, then 220 + 40 = 260. Twenty notches
    /// the other way would go below zero and stop at MinSpread.
    /// </summary>
    public static TheoryData<string, float[], bool, float[]> WheelTurns => new()
    {
        // Per frame: the wheel's notches, then the spread of the fingers that frame (0 when none are down).
        { "turned away spreads", [1, 0, 2], true, [200, 220, 260] },
        { "turned toward closes, never below the least", [-1, 0, -20], true, [200, 180, WheelPinch.MinSpread] },
        { "no turn puts nothing down", [0, 0], true, [0, 0] },
        { "multi-touch off leaves a scroll", [1, 1], false, [0, 0] },
    };

    [Theory]
    [MemberData(nameof(WheelTurns))]
    public void The_wheel_puts_two_fingers_down_round_the_pointer_and_spreads_them_per_notch(string form, float[] notches, bool multiTouch, float[] spreads)
    {
        var pinch = new WheelPinch();
        var seen = new List<float>();
        foreach (var notch in notches)
        {
            var sample = pinch.Apply(new InputSample { PointerPosition = left, ScrollDelta = new Vector2(0, notch) }, multiTouch);
            // Matches exactly two fingers. No list, or an empty one, counts as a spread of 0.
            seen.Add(sample.Fingers is [var a, var b] ? Vector2.Distance(a.Position, b.Position) : 0f);
            // While fingers are down the scroll must be used up, or one turn would both pinch and
            // scroll.
            Assert.True(sample.Fingers is null or [] || sample.ScrollDelta == Vector2.Zero, form);
            // The pointer stays exactly midway between the fingers, so the pinch is centred on it.
            Assert.True(sample.Fingers is not [var c, var d] || (c.Position + d.Position) / 2 == left, form);
        }
        Assert.Equal(spreads, seen);
    }

    [Fact]
    public void A_wheel_pinch_lifts_after_its_rest_or_at_once_when_the_button_goes_down()
    {
        var pinch = new WheelPinch();
        pinch.Apply(new InputSample { ScrollDelta = Vector2.UnitY }, multiTouchEnabled: true);
        var frames = 0;
        // The upper bound ends the loop even if the fingers never lift, and the count below then
        // fails.
        while (pinch.IsPinching && frames < WheelPinch.RestFrames + 5)
        {
            pinch.Apply(new InputSample(), multiTouchEnabled: true);
            frames++;
        }
        // The first frame after the fingers went down spreads them by the opening notch.
        Assert.Equal(WheelPinch.RestFrames + 1, frames);

        // A new turn after the lift starts a fresh pinch, which the held button then ends at once
        // without waiting for the rest frames.
        pinch.Apply(new InputSample { ScrollDelta = Vector2.UnitY }, multiTouchEnabled: true);
        var pressed = pinch.Apply(new InputSample { PointerHeld = true, PointerPosition = right }, multiTouchEnabled: true);
        Assert.False(pinch.IsPinching);
        Assert.Null(pressed.Fingers);
    }

    private static List<(int, TouchPhase)> Phases() =>
        [.. Enumerable.Range(0, Engine.Input.TouchCount).Select(i => (Engine.Input.GetTouch(i).FingerId, Engine.Input.GetTouch(i).Phase))];

    /// <summary>
    /// Records the distance between the fingers in each frame that has two of them.
    /// </summary>
    private sealed class DistanceWatch : Component
    {
        public List<float> Seen { get; set; } = [];

        protected override void Update()
        {
            // The frame in which the second finger lifts still counts two touches, so it is left
            // out to avoid recording the last distance twice.
            if (Engine.Input.TouchCount == 2 && Engine.Input.GetTouch(1).Phase != TouchPhase.Ended)
            {
                Seen.Add(Vector2.Distance(Engine.Input.GetTouch(0).Position, Engine.Input.GetTouch(1).Position));
            }
        }
    }
}
