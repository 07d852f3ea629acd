/*
 * Checks the clipping of convex polygons to a rectangle by measuring the result: its area, the
 * position of its corners and the values blended along a cut edge. Measuring the area leaves the
 * clipper free to choose the corner at which its output starts.
 */
using System.Numerics;
using Engine.Drawing;

namespace Engine.Tests.Drawing;

public sealed class PolygonClipperTests
{
    // A 10 × 10 square from the origin, red on the left and blue on the right, its texture from u = 0 to 1.
    private static readonly UIVertex[] square =
    [
        new(new Vector2(0, 0), Color.Red, new Vector2(0, 1)),
        new(new Vector2(10, 0), Color.Blue, new Vector2(1, 1)),
        new(new Vector2(10, 10), Color.Blue, new Vector2(1, 0)),
        new(new Vector2(0, 10), Color.Red, new Vector2(0, 0)),
    ];

    [Theory]
    [InlineData(-1f, -1f, 20f, 20f, 100f)] // wholly inside: unchanged
    [InlineData(20f, 20f, 5f, 5f, 0f)] // wholly outside: nothing
    [InlineData(0f, 0f, 5f, 10f, 50f)] // the left half
    [InlineData(5f, 5f, 10f, 10f, 25f)] // the top right corner
    [InlineData(2f, 2f, 6f, 6f, 36f)] // a window in the middle
    [InlineData(10f, 0f, 5f, 10f, 0f)] // touching an edge only: nothing to see
    public void A_square_keeps_exactly_the_part_inside_the_rectangle(float x, float y, float width, float height, float area)
    {
        var rect = new Rect(x, y, width, height);
        var cut = Clip(square, rect);

        Assert.Equal(area, Area(cut), 3);
        // Cut corners are computed in floating point and may land a hair outside, so the rectangle
        // is widened by 0.0001 on each side.
        var slack = new Rect(x - 1e-4f, y - 1e-4f, width + 2e-4f, height + 2e-4f);
        Assert.All(cut, v => Assert.True(slack.Contains(v.Position), $"{v.Position} lies outside"));
    }

    [Fact]
    public void A_cut_edge_carries_colour_and_texture_coordinate_in_proportion()
    {
        var cut = Clip(square, new Rect(0, 0, 4, 10));

        var onCut = cut.Where(v => MathF.Abs(v.Position.X - 4f) < 1e-4f).ToArray();
        // The line x = 4 crosses the bottom and the top edge of the square, which gives two new
        // corners. Both lie 4/10 of the way from red to blue, hence u = 0.4, red 0.6 and blue 0.4.
        Assert.Equal(2, onCut.Length);
        Assert.All(onCut, v =>
        {
            Assert.Equal(0.4f, v.UV.X, 5);
            Assert.Equal(0.6f, v.Color.R, 5);
            Assert.Equal(0.4f, v.Color.B, 5);
        });
        // The cut is vertical, so v keeps the values of the bottom and top edges. Sorting makes
        // the order of the corners irrelevant.
        Assert.Equal([0f, 1f], onCut.Select(v => MathF.Round(v.UV.Y, 4)).Order());
    }

    [Fact]
    public void A_triangle_cut_by_a_small_box_becomes_the_box()
    {
        UIVertex[] triangle = [new(new Vector2(0, 0), Color.White), new(new Vector2(10, 0), Color.White), new(new Vector2(0, 10), Color.White)];

        var cut = Clip(triangle, new Rect(0, 0, 4, 4));

        // The slanted side runs along x + y = 10 and the far corner of the box has x + y = 8, so
        // the box fits wholly inside the triangle.
        Assert.Equal(4, cut.Length);
        Assert.Equal(16f, Area(cut), 3);
        Assert.False(PolygonClipper.IsInside(triangle, new Rect(0, 0, 4, 4)));
        // Corners lying exactly on the border count as inside.
        Assert.True(PolygonClipper.IsInside(triangle, new Rect(0, 0, 10, 10)));
    }

    private static UIVertex[] Clip(UIVertex[] polygon, Rect rect)
    {
        // Clipping can add corners, so both buffers take their size from Capacity and not from the
        // input. Only the first count entries of the output are valid.
        var output = new UIVertex[PolygonClipper.Capacity(polygon.Length)];
        var scratch = new UIVertex[output.Length];
        var count = PolygonClipper.Clip(polygon, rect, output, scratch);
        return output[..count];
    }

    /// <summary>The shoelace formula.</summary>
    private static float Area(UIVertex[] polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            // The remainder joins the last corner back to the first. For the 10 × 10 square the
            // terms are 0, 100, 100 and 0, and half of 200 is 100.
            var (a, b) = (polygon[i].Position, polygon[(i + 1) % polygon.Length].Position);
            twice += a.X * b.Y - b.X * a.Y;
        }
        // The sign depends on whether the corners run clockwise or not, so it is dropped.
        return MathF.Abs(twice) / 2f;
    }
}
