using System.Diagnostics;

namespace App.Tests;

/// <summary>Every argument or machine fault ends in one line on the error stream and exit code 1 or 2, never a crash.</summary>
public sealed class AppErrorTests
{
    private const string Unwritable = "/proc/shot.png";

    [Theory]
    [InlineData("--frames 0", null, 2, "--frames needs a whole number")]
    [InlineData("--frames", null, 2, "--frames needs a value")]
    [InlineData("--frames ten", null, 2, "not 'ten'")]
    [InlineData("--bogus", null, 2, "Run with --help")]
    [InlineData("--scene Nowhere", null, 2, "Scenes: BootScene, Gallery")]
    [InlineData("--screenshot /no/such/folder/shot.png", null, 2, "does not exist")]
    [InlineData("--screenshot shot", null, 2, "ending in .png")]
    [InlineData("--screenshot /tmp", null, 2, "is a folder")]
    [InlineData("--frames 1", "DISPLAY=", 1, "DISPLAY is not set")]
    [InlineData("--frames 1", "DISPLAY=:4711", 1, "no X server answers on DISPLAY=:4711")]
    [InlineData("--frames 1", "GAME_FONT=/no/such/font.ttf", 1, "No Japanese font found")]
    public void A_bad_argument_display_or_font_ends_in_one_line_and_an_exit_code(string args, string? environment, int exitCode, string message)
    {
        var (code, output, errors) = RunApp(args.Split(' '), environment);

        Assert.True(code == exitCode, $"exit code {code}: {errors}");
        Assert.Contains(message, errors);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("   at ", errors + output);
    }

    [Fact]
    public void Help_prints_every_option_and_quits_without_a_window()
    {
        var (code, output, _) = RunApp(["--help"], "DISPLAY=");

        Assert.Equal(0, code);
        Assert.All(new[] { "--scene", "--frames", "--screenshot", "--stats", "--help" }, option => Assert.Contains(option, output));
    }

    [WindowFact]
    public void A_display_without_opengl_is_told_instead_of_crashing()
    {
        // Xvfb offers no GLX at 8 bits a pixel, like a desktop on an old visual. It picks a free display itself and
        // writes its number once it accepts connections, so the test neither guesses a number nor sleeps.
        using var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "640x480x8"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            var display = server.StandardOutput.ReadLine();
            Assert.False(string.IsNullOrWhiteSpace(display), "Xvfb did not start.");
            var (code, _, errors) = RunApp(["--frames", "1"], $"DISPLAY=:{display.Trim()}");

            Assert.True(code == 1, $"exit code {code}: {errors}");
            Assert.Contains("has no OpenGL (GLX)", errors);
            Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            server.Kill();
        }
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_is_told_after_the_frames()
    {
        var (code, _, errors) = RunApp(["--frames", "2", "--screenshot", Unwritable], environment: null);

        Assert.True(code == 1, $"exit code {code}: {errors}");
        Assert.Contains($"Could not save the screenshot to '{Unwritable}'", errors);
        Assert.DoesNotContain("   at ", errors);
    }

    [WindowFact]
    public void An_embedded_server_that_cannot_start_ends_the_app_with_its_reason_though_the_window_stands()
    {
        // The server starts beside the window; a fault in its settings must end the run, not leave the boot asking a
        // server that never answers until the frames run out.
        var (code, _, errors) = RunApp(["--frames", "3000"], "StandIn__AssetKey=short");

        Assert.True(code == 1, $"exit code {code}: {errors}");
        Assert.Contains("AssetKey must be 64 hexadecimal digits", errors);
        Assert.DoesNotContain("   at ", errors);
    }

    /// <summary>Runs the App with one variable of <paramref name="environment"/> ("NAME=value") changed; "DISPLAY=" removes the display.</summary>
    internal static (int ExitCode, string Output, string Errors) RunApp(IEnumerable<string> args, string? environment)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "App.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        if (environment?.Split('=', 2) is [var name, var value])
        {
            start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the app should end by itself");
        return (process.ExitCode, output, errors.Result);
    }
}
