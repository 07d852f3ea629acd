/*
 * Checks when a press turns into a tap or a long press, for both touch components. Tests step
 * whole frames of 1/60 s and read the journal that TouchTest fills, and the default threshold of
 * 0.35 s equals 21 frames.
 */
using Engine;
using Orvik.Utility;

namespace Orvik.Tests.Touch;

public sealed class TouchTimingTests : TouchTest
{
    /// <summary>
    /// A time scale of 0 freezes game time, so those rows pass only if the timer runs on real time.
    /// </summary>
    public static TheoryData<Type, float> Components => new()
    {
        { typeof(UIGameTouch), 1f },
        { typeof(UIGameTouch), 0f },
        { typeof(UIScrollObjectTouch), 1f },
        { typeof(UIScrollObjectTouch), 0f },
    };

    [Theory]
    [MemberData(nameof(Components))]
    public void A_long_press_fires_after_the_threshold_in_real_time_and_swallows_the_tap(Type type, float timeScale)
    {
        AddTouch(type);
        Time.TimeScale = timeScale;

        Press(OnControl);
        // 20 frames stop just short of the threshold, and the 4 that follow cross it. The release
        // then comes after the long press and must add no tap.
        Step(Frames(0.35) - 1);
        var early = Journal.ToArray();
        Step(Frames(0.05) + 1);
        Release();
        Step(Frames(1));

        Assert.Equal(["press"], early);
        Assert.Equal(["press", "long"], Journal);
        Assert.Equal(0.35f, LongPressAfter!.Value, 3);
    }

    [Theory]
    [MemberData(nameof(Components))]
    public void A_press_released_on_the_control_before_the_threshold_is_a_tap(Type type, float timeScale)
    {
        AddTouch(type);
        Time.TimeScale = timeScale;

        Press(OnControl);
        Step(Frames(0.2) - 1);
        Release();
        Step(Frames(1));

        Assert.Equal(["press", "tap"], Journal);
    }

    [Theory]
    [MemberData(nameof(Components))]
    public void A_threshold_set_before_the_component_is_created_is_the_one_the_timer_uses(Type type, float timeScale)
    {
        var touch = AddTouch(type, threshold: 1f);
        // AddTouch sets 1 s before the control becomes active. This later call must not affect the
        // timer, or the long press would come after 0.1 s.
        touch.SetThreshold(0.1f);
        Time.TimeScale = timeScale;

        Press(OnControl);
        Step(Frames(1.2));

        Assert.Equal(["press", "long"], Journal);
        Assert.Equal(1f, LongPressAfter!.Value, 3);
    }

    // An earlier press that ended without a tap leaves no timer behind to fire early for the next press.
    [Theory]
    [MemberData(nameof(Components))]
    public void A_quick_second_press_gets_its_own_full_threshold(Type type, float timeScale)
    {
        AddTouch(type);
        Time.TimeScale = timeScale;

        Press(OnControl);
        MoveTo(OffControl);
        Release();
        Step(Frames(0.2) - 3);
        MoveTo(OnControl);
        Press(OnControl);
        // The 9 and 18 stepped frames together outlast the first press's 21, yet the second press
        // has not reached its own. A leftover timer would show up here as an early "long".
        Step(Frames(0.3));
        var beforeThreshold = Journal.ToArray();
        Step(Frames(0.1));

        Assert.Equal(["press", "press"], beforeThreshold);
        Assert.Equal(["press", "press", "long"], Journal);
        Assert.Equal(0.35f, LongPressAfter!.Value, 3);
    }
}
