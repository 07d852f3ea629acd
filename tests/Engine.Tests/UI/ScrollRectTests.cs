/*
 * Exercises a scroll view holding a list taller than its window, by drag, wheel, scrollbar and
 * code. The constructor fills the content with 20 items and steps once, so sizes are settled
 * before a test moves anything. Vertical position is normalized, 1 at the top and 0 at the end,
 * and the scrollbar carries the same value. Tests step further frames where gliding or springing
 * back has to finish.
 */
using System.Numerics;
using Engine.Automation;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests : EngineTest
{
    private readonly GameDriver driver;
    private readonly ScrollRect scroll;

    public ScrollRectTests()
    {
        driver = new GameDriver(Host);
        var canvas = UIFixture.Canvas();
        scroll = DefaultControls.CreateScrollView(canvas.Transform, "List").At(new Vector2(640, 360));
        for (int i = 0; i < 20; i++)
        {
            var item = DefaultControls.CreateImage(scroll.Content!, $"Item{i}", DefaultControls.Field, Vector2.Zero);
            // The image is created with zero size; its height comes from this preferred height
            // once the content's layout runs.
            item.GameObject.AddComponent<LayoutElement>().PreferredHeight = 50;
        }
        Step();
    }

    [Fact]
    public void The_content_is_laid_out_from_the_top_and_starts_there()
    {
        // Padding 6 + 20 items of 50 with 6 between + padding 6.
        Assert.Equal(6 + 20 * 50 + 19 * 6 + 6, scroll.Content!.Size.Y, 3);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        Assert.Equal(1f, scroll.VerticalScrollbar!.Value);
        // The handle's size is the visible share of the content: 300 / 1126, about 0.27.
        Assert.Equal(300f / scroll.Content.Size.Y, scroll.VerticalScrollbar.Size, 4);
    }

    [Theory]
    [InlineData(ScrollMovementType.Clamped)]
    [InlineData(ScrollMovementType.Elastic)]
    public void Dragging_past_the_ends_reaches_exactly_0_and_1(ScrollMovementType movement)
    {
        scroll.MovementType = movement;
        var values = new List<float>();
        scroll.VerticalScrollbar!.OnValueChanged.AddListener(values.Add);

        // The content can travel 1126 - 300 = 826, so a drag of 2000 overshoots in either
        // direction. The 120 frames after it let the motion settle before the exact comparison.
        driver.Drag(new Vector2(600, 300), new Vector2(600, 2300), frames: 20);
        Step(120);
        Assert.Equal((0f, 0f), (scroll.VerticalNormalizedPosition, scroll.VerticalScrollbar.Value));

        driver.Drag(new Vector2(600, 400), new Vector2(600, -1600), frames: 20);
        Step(120);
        Assert.Equal((1f, 1f), (scroll.VerticalNormalizedPosition, scroll.VerticalScrollbar.Value));
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The scroll view moves its scrollbar without raising the bar's own change event.
        Assert.Empty(values);
    }

    /// <summary>
    /// One notch is 60 units. With horizontal scrolling off, a sideways notch moves the list
    /// vertically too, and a notch upward at the top moves nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, -2f, 120f)]
    [InlineData(-1f, 0f, 60f)]
    [InlineData(0f, 1f, 0f)]
    public void The_wheel_over_a_list_moves_it_a_step_a_notch_toward_its_end_and_never_past_its_top(float x, float y, float down)
    {
        scroll.Horizontal = false;
        var top = scroll.Content!.AnchoredPosition;

        driver.Scroll("Canvas/List", new Vector2(x, y));

        Assert.Equal(top.Y + down, scroll.Content.AnchoredPosition.Y, 3);
        Assert.Equal(top.X, scroll.Content.AnchoredPosition.X);
    }

    [Fact]
    public void Turning_the_wheel_past_the_end_stops_exactly_at_the_end()
    {
        // 100 notches ask for 6000 units, far beyond the 826 available.
        driver.Scroll("Canvas/List", new Vector2(0f, -100f));
        Step();

        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_released_fast_drag_glides_on_and_slows_to_a_stop()
    {
        scroll.MovementType = ScrollMovementType.Clamped;

        // 100 units is about an eighth of the range, so there is room left to glide after the
        // release.
        driver.Drag(new Vector2(600, 300), new Vector2(600, 400), frames: 5);
        var released = scroll.VerticalNormalizedPosition;
        Step();
        var gliding = scroll.VerticalNormalizedPosition;
        Step(600);

        Assert.True(gliding < released, $"{gliding} should be below {released}");
        Assert.True(scroll.VerticalNormalizedPosition < gliding);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Setting_the_normalized_position_moves_the_content_and_the_scrollbar_follows()
    {
        var moves = new List<Vector2>();
        scroll.OnValueChanged.AddListener(moves.Add);

        scroll.VerticalNormalizedPosition = 0.25f;
        Step();

        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(0.25f, scroll.VerticalScrollbar!.Value, 4);
        // The scrollbar following along must not feed back as a second change.
        Assert.Single(moves);
    }

    [Fact]
    public void Dragging_the_scrollbar_to_its_bottom_shows_the_end_of_the_list()
    {
        var bar = scroll.VerticalScrollbar!;

        // The target lies below the screen, so the handle runs against its lower stop.
        driver.Drag(GameDriver.CenterOf(bar.HandleRect!.GameObject), new Vector2(640 + 142, -100), frames: 10);
        Step();

        Assert.Equal((0f, 0f), (bar.Value, scroll.VerticalNormalizedPosition));
    }
}
