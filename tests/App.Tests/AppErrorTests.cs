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
    [InlineData("--scene Nowhere", null, 2, "Scenes: FirstScreen, Gallery")]
    [InlineData("--screenshot /no/such/folder/shot.png", null, 2, "does not exist")]
    [InlineData("--screenshot shot", null, 2, "ending in .png")]
    [InlineData("--screenshot /tmp", null, 2, "is a folder")]
    [InlineData("--frames 1", "", 1, "DISPLAY is not set")]
    [InlineData("--frames 1", ":4711", 1, "no X server answers on DISPLAY=:4711")]
    public void A_bad_argument_or_display_ends_in_one_line_and_an_exit_code(string args, string? display, int exitCode, string message)
    {
        var (code, output, errors) = RunApp(args.Split(' '), display);

        Assert.Equal(exitCode, code);
        Assert.Contains(message, errors);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("   at ", errors + output);
    }

    [Fact]
    public void Help_prints_every_option_and_quits_without_a_window()
    {
        var (code, output, _) = RunApp(["--help"], display: "");

        Assert.Equal(0, code);
        Assert.All(new[] { "--scene", "--frames", "--screenshot", "--stats", "--help" }, option => Assert.Contains(option, output));
    }

    [WindowFact]
    public void A_display_without_opengl_is_told_instead_of_crashing()
    {
        // Xvfb offers no GLX at 8 bits a pixel, like a desktop on an old visual.
        using var server = Process.Start(new ProcessStartInfo("Xvfb", [":4712", "-screen", "0", "640x480x8"]) { RedirectStandardError = true })!;
        try
        {
            Thread.Sleep(1000);
            var (code, _, errors) = RunApp(["--frames", "1"], ":4712");

            Assert.Equal(1, code);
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
        var (code, _, errors) = RunApp(["--frames", "2", "--screenshot", Unwritable], display: null);

        Assert.Equal(1, code);
        Assert.Contains($"Could not save the screenshot to '{Unwritable}'", errors);
        Assert.DoesNotContain("   at ", errors);
    }

    /// <summary>Runs the App; <paramref name="display"/> null keeps this process's DISPLAY, "" removes it.</summary>
    internal static (int ExitCode, string Output, string Errors) RunApp(IEnumerable<string> args, string? display)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "App.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the app should end by itself");
        return (process.ExitCode, output, errors.Result);
    }
}
