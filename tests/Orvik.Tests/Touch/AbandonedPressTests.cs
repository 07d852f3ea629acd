/*
 * Covers presses that never become a tap because the pointer leaves the control or the component
 * is destroyed. The two components differ: sliding off ends a UIGameTouch press for good, while a
 * UIScrollObjectTouch press held outside still becomes a long press.
 */
using Orvik.Utility;

namespace Orvik.Tests.Touch;

public sealed class AbandonedPressTests : TouchTest
{
    [Fact]
    public void A_game_touch_press_that_slides_off_gives_no_long_press_and_no_tap_when_it_slides_back()
    {
        AddTouch(typeof(UIGameTouch));

        Press(OnControl);
        MoveTo(OffControl);
        Step(Frames(0.5));
        MoveTo(OnControl);
        Release();
        Step(Frames(1));

        Assert.Equal(["press"], Journal);
    }

    [Fact]
    public void A_scroll_object_press_released_outside_gives_no_long_press_and_no_tap()
    {
        AddTouch(typeof(UIScrollObjectTouch));

        Press(OnControl);
        MoveTo(OffControl);
        // These 10 frames stay below the 21 of the 0.35 s threshold, so the release comes before a
        // long press could fire.
        Step(Frames(0.2) - 2);
        Release();
        Step(Frames(1));

        Assert.Equal(["press"], Journal);
    }

    [Fact]
    public void A_scroll_object_press_that_slides_off_and_is_held_still_long_presses()
    {
        AddTouch(typeof(UIScrollObjectTouch));

        Press(OnControl);
        MoveTo(OffControl);
        Step(Frames(0.5));

        Assert.Equal(["press", "long"], Journal);
    }

    [Fact]
    public void A_destroyed_touch_component_forgets_its_listeners()
    {
        var touch = AddTouch(typeof(UIGameTouch));
        Press(OnControl);

        Engine.GameObject.Destroy(touch.GameObject);
        Step(Frames(1));
        // The handlers are called directly, since a destroyed object gets no input; the journal
        // must not grow.
        touch.OnPointerDown(null!);
        touch.OnPointerClick(null!);

        Assert.Equal(["press"], Journal);
    }
}
