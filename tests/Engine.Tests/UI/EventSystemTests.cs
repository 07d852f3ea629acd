/*
 * Checks which object gets a pointer event and in what order events arrive, as well as the rule
 * that a button acts at most once a frame. A driver turns taps and drags into input frames, and
 * the results are read from a shared list of click names or from a recorder's journal. Tests that
 * press a button directly skip the pointer and have to step between frames themselves.
 */
using System.Numerics;
using Engine.Automation;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class EventSystemTests : EngineTest
{
    private readonly GameDriver driver;
    private readonly List<string> clicks = [];

    public EventSystemTests() => driver = new GameDriver(Host);

    /// <summary>
    /// Both buttons cover the same area. The later sibling lies on top and takes the click alone.
    /// </summary>
    [Fact]
    public void A_click_reaches_only_the_topmost_raycast_target()
    {
        var canvas = UIFixture.Canvas();
        UIFixture.Button(canvas, "below", new(640, 360), new(200, 100), () => clicks.Add("below"));
        UIFixture.Button(canvas, "above", new(640, 360), new(200, 100), () => clicks.Add("above"));

        driver.Tap(new Vector2(640, 360));

        Assert.Equal(["above"], clicks);
    }

    [Fact]
    public void A_higher_sort_order_wins_over_a_later_sibling()
    {
        // The front canvas is created first, so creation order alone would favour the other one.
        // The sort order of 5 against 0 has to decide.
        var front = UIFixture.Canvas("front", sortOrder: 5);
        var back = UIFixture.Canvas("back", sortOrder: 0);
        UIFixture.Button(front, "front button", new(640, 360), new(200, 100), () => clicks.Add("front"));
        UIFixture.Button(back, "back button", new(640, 360), new(200, 100), () => clicks.Add("back"));

        driver.Tap(new Vector2(640, 360));

        Assert.Equal(["front"], clicks);
    }

    /// <summary>
    /// A button that is not interactable still covers what lies below it, so the tap is lost. An
    /// image that is no raycast target is passed through, and with the event system disabled
    /// nothing is clicked.
    /// </summary>
    public static TheoryData<string, string[]> Blockers => new()
    {
        { "non-interactable button on top", [] },
        { "image without raycast target on top", ["below"] },
        { "touch switched off", [] },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void What_covers_a_button_decides_whether_it_is_clicked(string cover, string[] expected)
    {
        var canvas = UIFixture.Canvas();
        UIFixture.Button(canvas, "below", new(640, 360), new(200, 100), () => clicks.Add("below"));
        switch (cover)
        {
            case "non-interactable button on top":
                UIFixture.Button(canvas, "above", new(640, 360), new(200, 100), () => clicks.Add("above")).Interactable = false;
                break;
            case "image without raycast target on top":
                UIFixture.Panel(canvas, "glass", new(640, 360), new(400, 400)).GetComponent<Image>()!.RaycastTarget = false;
                break;
            case "touch switched off":
                EventSystem.Current.Enabled = false;
                break;
        }

        driver.Tap(new Vector2(640, 360));

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_tap_outside_every_target_clicks_nothing_and_a_press_moved_off_the_button_is_no_click()
    {
        var canvas = UIFixture.Canvas();
        UIFixture.Button(canvas, "button", new(640, 360), new(200, 100), () => clicks.Add("button"));

        driver.Tap(new Vector2(100, 100));
        // The press lands on the button, but the release is far outside it. A click needs both on
        // the same object.
        driver.Drag(new Vector2(640, 360), new Vector2(100, 100));

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_drag_sends_begin_drag_and_end_with_deltas()
    {
        var canvas = UIFixture.Canvas();
        var recorder = UIFixture.Panel(canvas, "pad", new(640, 360), new(600, 400)).AddComponent<PointerRecorder>();

        driver.Drag(new Vector2(500, 360), new Vector2(600, 360), frames: 4);

        // The pad handles both press and drag itself, so it keeps its click, and up and click
        // arrive before end. The pointer covers 100 points in 4 frames, or 25 a frame.
        Assert.Equal(["enter", "down", "begin", "drag", "drag", "drag", "drag", "up", "click", "end"], recorder.Journal);
        Assert.All(recorder.DragDeltas, d => Assert.Equal(new Vector2(25, 0), d));
    }

    [Fact]
    public void A_button_dragged_inside_a_drag_handler_hands_the_drag_over_and_loses_its_click()
    {
        var canvas = UIFixture.Canvas();
        var list = UIFixture.Panel(canvas, "list", new(640, 360), new(600, 400));
        var recorder = list.AddComponent<PointerRecorder>();
        UIFixture.Button(list, "item", new(300, 200), new(200, 100), () => clicks.Add("item"));

        driver.Drag(new Vector2(640, 360), new Vector2(640, 300), frames: 3);

        Assert.Empty(clicks);
        // The button took the press, so the list sees no down, up or click. It does get enter,
        // because the pointer is over its child, and the whole drag, because it is the nearest
        // drag handler.
        Assert.Equal(["enter", "begin", "drag", "drag", "drag", "end"], recorder.Journal);
    }

    [Fact]
    public void Events_bubble_up_to_the_nearest_handler_and_enter_and_exit_follow_the_pointer()
    {
        var canvas = UIFixture.Canvas();
        var parent = UIFixture.Panel(canvas, "parent", new(640, 360), new(400, 400));
        var recorder = parent.AddComponent<PointerRecorder>();
        // The child has no handler of its own, so what hits it goes up to the recorder on its
        // parent.
        UIFixture.Panel(parent, "child", new(200, 200), new(100, 100));

        driver.Tap(new Vector2(640, 360));
        Host.SyntheticInput.MovePointer(new Vector2(10, 10));
        // Moving the synthetic pointer only sets its position; the exit is noticed when the next
        // frame is processed.
        Step();

        Assert.Equal(["enter", "down", "up", "click", "exit"], recorder.Journal);
    }

    [Fact]
    public void A_button_fires_once_a_frame_even_when_pressed_twice()
    {
        var canvas = UIFixture.Canvas();
        var button = UIFixture.Button(canvas, "button", new(640, 360), new(200, 100), () => clicks.Add("button"));
        Step();
        button.Press();
        button.Press();
        Step();
        button.Press();
        // Of three presses, the second falls in the same frame as the first and is ignored. The
        // third comes a frame later and counts.
        Assert.Equal(["button", "button"], clicks);
    }

    [Fact]
    public void Activation_ignores_interactable_but_shares_the_frame_with_presses_and_clicks_and_needs_an_enabled_button()
    {
        var canvas = UIFixture.Canvas();
        var button = UIFixture.Button(canvas, "button", new(640, 360), new(200, 100), () => clicks.Add("button"));
        Step();

        // Activate reports whether the button fired. It works here although Interactable is off,
        // and it uses up the frame, so the second Activate and the Press after it do nothing. In
        // the next frame the Press fires and blocks Activate in turn. That makes two clicks, since
        // a disabled button refuses in the last frame.
        button.Interactable = false;
        Assert.True(button.Activate());
        Assert.False(button.Activate());
        button.Interactable = true;
        button.Press();
        Step();
        button.Press();
        Assert.False(button.Activate());
        Step();
        button.Enabled = false;
        Assert.False(button.Activate());

        Assert.Equal(["button", "button"], clicks);
    }
}
