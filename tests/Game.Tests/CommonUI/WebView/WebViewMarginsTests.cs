/*
 * Checks the conversion of a page rectangle on the canvas into left, top, right and bottom margins
 * in screen pixels.
 */
using System.Numerics;
using CommonUI;

namespace Game.Tests.CommonUI.WebView;

public sealed class WebViewMarginsTests
{
    // Worked by hand: sx = W / CW / R, mx = trunc((sx CW - sx VW) / 2), left = trunc(mx + sx X), top = trunc(my - sy Y), ...
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, float, WebViewMargins> Cases => new()
    {
        { new(1280, 720), new(1280, 720), new(1100, 460), Vector2.Zero, 1f, new(90, 130, 90, 130) },
        { new(1920, 1080), new(1280, 720), new(1000, 500), new(20, -30), 1f, new(240, 210, 180, 120) },
        { new(1280, 720), new(1280, 720), new(1000, 400), new(10, 10), 2f, new(75, 75, 65, 85) },
        { new(1366, 768), new(1280, 720), new(1001, 501), new(0.5f, 0), 1f, new(148, 116, 147, 116) },
    };

    /// <summary>
    /// In the second case the scale is 1920 / 1280 = 1.5, so the centred side margin is (1920 -
    /// 1500) / 2 = 210. Moving 20 to the right adds 30 on the left and takes 30 from the right,
    /// giving 240 and 180.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_margins_are_the_page_rectangles_distances_from_the_screen_edges_in_whole_pixels(
        Vector2 screen, Vector2 canvas, Vector2 view, Vector2 position, float rate, WebViewMargins expected) =>
        Assert.Equal(expected, WebViewMargins.Compute(screen, canvas, view, position, rate));
}
