/*
 * Checks the app's opening screen in two ways: inside the test process, with a driver that clicks
 * and captures frames, and as a separate process started from its command line. The first test
 * ends with a real key press sent through the X server; the second judges the child only by its
 * exit code and the PNG it leaves. DrawnPixels supports the first by counting the pixels that
 * differ from the background.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Automation;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests;

public sealed class FirstScreenWindowTests
{
    [WindowFact]
    public void The_window_draws_the_japanese_title_answers_a_click_and_survives_escape()
    {
        using var host = AppLauncher.Open(Console.Error) ?? throw new InvalidOperationException("No Japanese font.");
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find("Canvas/Title") is not null);
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot("first-screen.png"));

        var frame = host.CaptureFrame();
        var title = driver.Find("Canvas/Title");
        Assert.True(DrawnPixels(frame, title, background: driver.Find<Image>("Canvas/Background").Color) > 2000,
            "the title's rectangle should hold the drawn characters");

        var answer = driver.Find<Text>("Canvas/Answer");
        driver.Click("Canvas/StartButton");
        Assert.Equal(FirstScreen.TappedText, answer.Content);
        driver.SaveScreenshot(Artifacts.Screenshot("first-screen-tapped.png"));

        Assert.True(XDoTool.IsInstalled, "xdotool sends the real Escape key; .ci/run installs it");
        // Synthetic input is switched off first so that the key sent by xdotool reaches the app
        // through its real input path.
        host.SyntheticInput.Disengage();
        XDoTool.SendKey(AppLauncher.Title, "Escape");
        driver.StepUntil(() => answer.Content == FirstScreen.BackKeyText, maxFrames: 120);
        driver.Step(10);
        Assert.False(host.ShouldClose);
    }

    [WindowFact]
    public void The_app_runs_a_given_number_of_frames_and_saves_its_last_frame()
    {
        var screenshot = Artifacts.Screenshot("app-smoke.png");
        // Removes an earlier run's picture, which could otherwise pass the checks below; Delete
        // accepts a missing file.
        File.Delete(screenshot);
        var app = Path.Combine(AppContext.BaseDirectory, "App.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { app, "--frames", "20", "--screenshot", screenshot })
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Reading them one after the other could leave the child blocked on a full pipe.
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the app should quit by itself after 20 frames");
        Assert.True(process.ExitCode == 0, errors.Result);
        var png = File.ReadAllBytes(screenshot);
        Assert.True(png.Length > 1000);
        // The IHDR chunk's colour type: 2 is RGB, without an alpha channel that would show see-through parts.
        Assert.Equal(2, png[25]);
    }

    private static int DrawnPixels(Engine.Drawing.Texture frame, GameObject gameObject, Color background)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        gameObject.RectTransform!.GetWorldCorners(corners);
        var (bgR, bgG, bgB) = ((int)(background.R * 255), (int)(background.G * 255), (int)(background.B * 255));
        var count = 0;
        // World Y grows upwards but frame rows run downwards, so the top corner gives the first
        // row: at a height of 1000, corners at 800 and 700 cover rows 200 to 299. The frame must
        // have the design resolution and contain the whole rectangle.
        for (var y = (int)(Canvas.DesignResolution.Y - corners[1].Y); y < (int)(Canvas.DesignResolution.Y - corners[0].Y); y++)
        {
            for (var x = (int)corners[0].X; x < (int)corners[2].X; x++)
            {
                var i = (y * frame.Width + x) * 4;
                var p = frame.Pixels;
                // Differences of 20, 20 and 20 add up to 60 and still count as background; 21, 20
                // and 20 count as drawn.
                if (Math.Abs(p[i] - bgR) + Math.Abs(p[i + 1] - bgG) + Math.Abs(p[i + 2] - bgB) > 60)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
