/*
 * Checks how anchors, pivot, size and offsets turn into a rectangle inside a 1280 × 720 canvas.
 * One test sets the raw properties and reads world corners after a step; the other edits offsets
 * on a stretched child and reads the results back at once.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : EngineTest
{
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition → world rect in a 1280×720 canvas
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), Vector2.Zero, new Rect(540, 310, 200, 100) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(200, 100), new(10, 20), new Rect(10, 20, 200, 100) },
        { Vector2.One, Vector2.One, Vector2.One, new(200, 100), Vector2.Zero, new Rect(1080, 620, 200, 100) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-40, -20), Vector2.Zero, new Rect(20, 10, 1240, 700) },
        { new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0, 80), new(0, -10), new Rect(0, 630, 1280, 80) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_size_place_the_rect_in_its_parent(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored, Rect expected)
    {
        var canvas = UIFixture.Canvas();
        var child = GameObject.CreateUI("child", canvas.Transform).RectTransform!;
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;
        Step();

        Span<Vector2> corners = stackalloc Vector2[4];
        child.GetWorldCorners(corners);
        Assert.Equal(expected, Rect.FromMinMax(corners[0], corners[2]));
    }

    [Fact]
    public void Offsets_move_the_edges_and_keep_the_other_edge()
    {
        var canvas = UIFixture.Canvas();
        var child = GameObject.CreateUI("child", canvas.Transform).RectTransform!;
        child.Stretch();
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);
        // With anchors at the parent's corners the offsets are insets: 1280 - 10 - 30 = 1240 and
        // 720 - 20 - 40 = 660. Reading OffsetMin again shows that setting OffsetMax left it alone.
        Assert.Equal(new Vector2(1240, 660), child.Size);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);
    }
}
