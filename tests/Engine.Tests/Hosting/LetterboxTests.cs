/*
 * Checks how the 16:9 picture is fitted into a window of another shape, and how window pixels map
 * back into it.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class LetterboxTests
{
    /// <summary>
    /// A 2000 × 1000 window fits a picture 1777.8 wide, leaving bars of 111.1, or 0.0556 of the
    /// width. At 1024 × 768 the picture is 576 high with bars of 96, or 0.125.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 1f, 1f)]
    [InlineData(2000, 1000, 0.0556f, 0f, 0.8889f, 1f)]
    [InlineData(1024, 768, 0f, 0.125f, 1f, 0.75f)]
    public void The_design_resolution_is_centred_with_bars_on_the_long_sides(float width, float height, float x, float y, float w, float h)
    {
        var viewport = Letterbox.NormalizedViewport(width, height);
        Assert.Equal(x, viewport.X, 3);
        Assert.Equal(y, viewport.Y, 3);
        Assert.Equal(w, viewport.Width, 3);
        Assert.Equal(h, viewport.Height, 3);
    }

    /// <summary>
    /// Window y grows downward, so pixel row 0 maps to 720. The last two rows hit corners of the
    /// picture just inside the bars.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 0, 720)]
    [InlineData(1280, 720, 640, 360, 640, 360)]
    [InlineData(2000, 1000, 111.1111f, 1000, 0, 0)]
    [InlineData(1024, 768, 1024, 96, 1280, 720)]
    public void Window_pixels_map_to_screen_points_with_y_up(float width, float height, float px, float py, float sx, float sy)
    {
        var point = Letterbox.WindowToScreenPoint(new Vector2(px, py), width, height);
        Assert.Equal(sx, point.X, 1);
        Assert.Equal(sy, point.Y, 1);
    }
}
