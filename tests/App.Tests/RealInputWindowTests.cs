using System.Numerics;
using App.Gallery;
using Engine;
using Engine.Automation;
using Engine.UI;
using Raylib_cs;

namespace App.Tests;

/// <summary>The window as the X server shows it, and clicks as X delivers them, seen from outside the process.</summary>
public sealed class RealInputWindowTests
{
    private const string Canvas = GalleryScene.CanvasName;

    [WindowFact]
    public void The_window_shows_the_frame_s_own_colours_and_a_single_fast_click_counts()
    {
        Assert.True(XDoTool.IsInstalled && XCapture.IsInstalled, "xdotool and ImageMagick's import are needed; .ci/run installs them");
        using var host = TestWindow.Open(GalleryScene.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find($"{Canvas}/Buttons/Press") is not null);
        driver.Step(5);
        Assert.Equal((1280, 720), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

        // The disabled button is drawn half see-through over its panel: the frame must stay opaque there, and the
        // window must show the frame's colour, not the colour blended a second time.
        var frame = host.CaptureFrame();
        for (var i = 3; i < frame.Pixels.Length; i += 4)
        {
            Assert.True(frame.Pixels[i] == 255, $"the frame is see-through at pixel {i / 4}");
        }
        var (x, y) = WindowPixel(driver.Find($"{Canvas}/Buttons/Disabled"), new Vector2(6, 6));
        var p = (y * frame.Width + x) * 4;
        var window = XCapture.PixelOf(XDoTool.WindowId(AppLauncher.Title), Artifacts.Screenshot("gallery-from-x.png"), x, y);
        Assert.True(
            Math.Abs(window.R - frame.Pixels[p]) <= 2 && Math.Abs(window.G - frame.Pixels[p + 1]) <= 2 && Math.Abs(window.B - frame.Pixels[p + 2]) <= 2,
            $"the window shows {window} where the frame holds ({frame.Pixels[p]}, {frame.Pixels[p + 1]}, {frame.Pixels[p + 2]})");

        // One real click: press and release reach the window together, within one poll.
        host.SyntheticInput.Disengage();
        var count = driver.Find<Text>($"{Canvas}/Buttons/Count");
        var (px, py) = WindowPixel(driver.Find($"{Canvas}/Buttons/Press"), offset: null);
        XDoTool.ClickAt(AppLauncher.Title, px, py, waitForMove: () => driver.Step(5));
        driver.StepUntil(() => count.Content == "1 回", maxFrames: 60);
        driver.Step(10);
        Assert.Equal("1 回", count.Content);
    }

    /// <summary>A window pixel of an object: its centre, or <paramref name="offset"/> points in from its top left corner.</summary>
    private static (int X, int Y) WindowPixel(GameObject gameObject, Vector2? offset)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        gameObject.RectTransform!.GetWorldCorners(corners);
        var point = offset is { } o ? new Vector2(corners[1].X + o.X, corners[1].Y - o.Y) : GameDriver.CenterOf(gameObject);
        return ((int)point.X, (int)(Engine.UI.Canvas.DesignResolution.Y - point.Y));
    }
}
