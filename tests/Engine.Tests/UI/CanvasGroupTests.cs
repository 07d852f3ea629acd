/*
 * Checks how canvas groups and masks affect the objects below them, both in what is drawn and in
 * what the pointer reaches. Pointer input goes through a driver and is judged by the names that
 * button callbacks add to a shared list. Drawing is judged by the quads a recording drawer
 * returns.
 */
using System.Numerics;
using Engine.Automation;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasGroupTests : EngineTest
{
    private readonly GameDriver driver;
    private readonly List<string> clicks = [];

    public CanvasGroupTests() => driver = new GameDriver(Host);

    /// <summary>
    /// Two buttons overlap at the same point, with the upper one in a group. A group that blocks
    /// raycasts catches the tap even when it is not interactable, so nothing is clicked. One that
    /// does not block lets the tap through to the lower button.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "above" })]
    [InlineData(true, false, new string[0])]
    [InlineData(false, true, new[] { "below" })]
    [InlineData(false, false, new[] { "below" })]
    public void A_group_decides_whether_its_buttons_catch_the_pointer_and_answer_it(bool blocksRaycasts, bool interactable, string[] expected)
    {
        var canvas = UIFixture.Canvas();
        UIFixture.Button(canvas, "below", new(640, 360), new(200, 100), () => clicks.Add("below"));
        var dialog = GameObject.CreateUI("Dialog", canvas.Transform);
        dialog.RectTransform!.Stretch();
        var group = dialog.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocksRaycasts;
        group.Interactable = interactable;
        var above = UIFixture.Button(dialog, "above", new(640, 360), new(200, 100), () => clicks.Add("above"));

        driver.Tap(new Vector2(640, 360));
        Assert.Equal(expected, clicks);

        clicks.Clear();
        // A button fires at most once a frame, so a new frame is needed before the upper one is
        // pressed directly. Press skips the raycast, which leaves Interactable alone to decide.
        Step();
        above.Press();
        Assert.Equal(interactable ? ["above"] : [], clicks);
    }

    [Fact]
    public void Group_alphas_multiply_down_the_tree_unless_a_group_ignores_its_parents()
    {
        var canvas = UIFixture.Canvas();
        var outer = GameObject.CreateUI("Outer", canvas.Transform);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = GameObject.CreateUI("Inner", outer.Transform);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var alone = GameObject.CreateUI("Alone", outer.Transform);
        var own = alone.AddComponent<CanvasGroup>();
        own.Alpha = 0.8f;
        own.IgnoreParentGroups = true;
        UIFixture.Panel(inner, "Faded", new(100, 100), new(50, 50)).GetComponent<Image>()!.Color = new Color(1, 0, 0, 0.8f);
        UIFixture.Panel(alone, "Own", new(300, 100), new(50, 50));

        var drawn = RecordingDrawer.Render().Quads;

        // The first panel's own 0.8 passes through two groups of 0.5, giving 0.2. The second is
        // white under a group of 0.8 that ignores the outer 0.5, so it stays at 0.8.
        Assert.Equal([new Color(1, 0, 0, 0.2f), new Color(1, 1, 1, 0.8f)], drawn.Select(q => q.Color));
    }

    [Fact]
    public void A_button_under_a_group_that_is_not_interactable_looks_disabled()
    {
        var canvas = UIFixture.Canvas();
        var group = canvas.AddComponent<CanvasGroup>();
        UIFixture.Button(canvas, "button", new(640, 360), new(200, 100), () => clicks.Add("button"));
        group.Interactable = false;
        Step();

        Assert.Equal(ColorBlock.Default.Disabled, RecordingDrawer.Render().Quads.Single().Color);
        group.Interactable = true;
        Step();
        Assert.Equal(Color.White, RecordingDrawer.Render().Quads.Single().Color);
    }

    [Fact]
    public void A_mask_clips_what_is_drawn_and_what_the_pointer_reaches_below_it()
    {
        var canvas = UIFixture.Canvas();
        var viewport = UIFixture.Panel(canvas, "Viewport", new(640, 360), new(200, 200));
        // Hides the viewport's own image but keeps its clipping, which is why only the two
        // buttons' quads are counted below.
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        UIFixture.Button(viewport, "inside", new(100, 100), new(50, 50), () => clicks.Add("inside"));
        UIFixture.Button(viewport, "outside", new(100, 400), new(50, 50), () => clicks.Add("outside"));

        var drawn = RecordingDrawer.Render().Quads;
        driver.Tap(new Vector2(640, 360));
        // The viewport's lower left corner is at (540, 260), so the outside button is centred at
        // (640, 660), above the clip's top edge at 460. It is still submitted for drawing, with
        // the clip attached, but cannot be tapped.
        driver.Tap(new Vector2(640, 660));

        Assert.Equal(2, drawn.Count);
        Assert.All(drawn, q => Assert.Equal(new Rect(540, 260, 200, 200), q.Clip));
        Assert.Equal(["inside"], clicks);
    }
}
