/*
 * Checks who receives a drag when it begins on one object and is passed to another, and how
 * pointer positions convert between spaces. Recorder components keep a journal of events and the
 * deltas of each drag, and the tests filter that journal to its drag entries. The conversion tests
 * place rects under scaled parents and compare local, world and screen points.
 */
using System.Numerics;
using Engine.Automation;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DragForwardingTests : EngineTest
{
    private readonly GameDriver driver;

    public DragForwardingTests() => driver = new GameDriver(Host);

    /// <summary>
    /// Card, list and pager are nested and share a centre, so the press lands on the card. With no
    /// owner named, the drag goes to the nearest handler above, the list. With one named, it skips
    /// the list and goes to the pager.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_that_a_child_forwards_reaches_its_owner_with_the_deltas_and_the_child_loses_its_click(bool namedOwner)
    {
        var canvas = UIFixture.Canvas();
        var pager = UIFixture.Panel(canvas, "Pager", new(640, 360), new(800, 400));
        var pagerEvents = pager.AddComponent<PointerRecorder>();
        var list = UIFixture.Panel(pager, "List", new(400, 200), new(600, 300));
        var listEvents = list.AddComponent<PointerRecorder>();
        var clicks = 0;
        var card = UIFixture.Button(list, "Card", new(300, 150), new(200, 100), () => clicks++);
        var forwarder = card.GameObject.AddComponent<DragForwarder>();
        if (namedOwner)
        {
            forwarder.Owner = pager;
        }
        var expected = namedOwner ? pagerEvents : listEvents;
        var other = namedOwner ? listEvents : pagerEvents;

        driver.Drag(new Vector2(640, 360), new Vector2(520, 360), frames: 4);

        Assert.Equal(["begin", "drag", "drag", "drag", "drag", "end"], expected.Journal.Where(IsDrag));
        // The pointer moves 120 points left over 4 frames, which makes -30 a frame.
        Assert.All(expected.DragDeltas, d => Assert.Equal(new Vector2(-30, 0), d));
        Assert.DoesNotContain(other.Journal, IsDrag);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_handler_can_hand_the_rest_of_a_drag_to_another_object()
    {
        var canvas = UIFixture.Canvas();
        var viewer = UIFixture.Panel(canvas, "Viewer", new(640, 360), new(800, 400)).AddComponent<PointerRecorder>();
        var icon = UIFixture.Panel(canvas, "Icon", new(640, 360), new(100, 100)).AddComponent<HandOver>();
        icon.Target = viewer.GameObject;

        driver.Drag(new Vector2(640, 360), new Vector2(640, 300), frames: 3);

        // The viewer gets no begin entry, because that event had already gone to the icon, whose
        // handler then redirected the rest.
        Assert.Equal(["drag", "drag", "drag", "end"], viewer.Journal.Where(IsDrag));
    }

    [Fact]
    public void Positions_and_deltas_come_in_screen_points_and_in_the_canvas_units()
    {
        var canvas = UIFixture.Canvas();
        // At half scale a screen point is worth two canvas units. The end lies 20 points right of
        // the centre, so it is 40 units away, at 680, and a delta of 10 becomes 20. The press was
        // on the centre, which scaling leaves in place.
        canvas.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var pad = UIFixture.Panel(canvas, "Pad", new(640, 360), new(1280, 720)).AddComponent<PointerRecorder>();

        driver.Drag(new Vector2(640, 360), new Vector2(660, 360), frames: 2);

        var last = pad.LastDrag;
        Assert.Equal((new Vector2(660, 360), new Vector2(10, 0)), (last.Position, last.Delta));
        UIAssert.Near(new Vector2(680, 360), last.CanvasPosition);
        UIAssert.Near(new Vector2(20, 0), last.CanvasDelta);
        UIAssert.Near(new Vector2(640, 360), last.CanvasPressPosition);
    }

    /// <summary>
    /// Local points are measured from the rect's pivot in its own units. In the first row, (150,
    /// 120) less the pivot at (100, 100) gives (50, 20). In the last, the parent's scale of 2
    /// halves the offset (-40, 40) to (-20, 20).
    /// </summary>
    public static TheoryData<Vector2, Vector2, float, Vector2, Vector2> LocalPoints => new()
    {
        // pivot, anchored position (from the bottom left of a parent over the canvas, scaled about the centre), parent scale, screen point → local point
        { Vector2.Zero, new(100, 100), 1f, new(150, 120), new(50, 20) },
        { new(0.5f, 0.5f), new(640, 360), 1f, new(600, 400), new(-40, 40) },
        { new(1f, 1f), new(300, 300), 1f, new(300, 300), Vector2.Zero },
        { new(0.5f, 0.5f), new(640, 360), 2f, new(600, 400), new(-20, 20) },
    };

    [Theory]
    [MemberData(nameof(LocalPoints))]
    public void A_screen_point_turns_into_a_local_point_of_a_rect(Vector2 pivot, Vector2 anchored, float parentScale, Vector2 screen, Vector2 local)
    {
        var canvas = UIFixture.Canvas();
        var holder = GameObject.CreateUI("Holder", canvas.Transform).RectTransform!;
        holder.Stretch();
        holder.LocalScale = new Vector3(parentScale, parentScale, 1f);
        var rect = GameObject.CreateUI("Rect", holder).RectTransform!;
        // Both anchors sit on the parent's lower left corner, so the anchored position is simply
        // the pivot's offset from there.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchored;

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screen, out var found));
        UIAssert.Near(local, found);
        // The rows fix no expected answer for containment; the two ways of asking just have to
        // agree.
        Assert.Equal(rect.Rect.Contains(found), RectTransformUtility.RectangleContainsScreenPoint(rect, screen));
        Assert.True(RectTransformUtility.ScreenPointToWorldPointInRectangle(rect, screen, out var world));
        Assert.Equal(screen, RectTransformUtility.WorldToScreenPoint(world));
    }

    private static bool IsDrag(string entry) => entry is "begin" or "drag" or "end";

    /// <summary>On its drag's first move, gives the drag away.</summary>
    private sealed class HandOver : Component, IBeginDragHandler, IDragHandler
    {
        public GameObject? Target { get; set; }

        /// <summary>
        /// Replacing PointerDrag while the drag begins sends its later events to the target.
        /// </summary>
        public void OnBeginDrag(PointerEventData eventData) => eventData.PointerDrag = Target;

        /// <summary>
        /// Throws so that a move delivered here after the handover is not quietly accepted.
        /// </summary>
        public void OnDrag(PointerEventData eventData) => throw new InvalidOperationException("the drag was handed over");
    }
}
