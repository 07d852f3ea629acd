using System.Diagnostics;
using System.Globalization;

namespace App.Tests;

/// <summary>The app as a process, ended from outside the way a desktop ends it: each way must end it at once, cleanly and silently.</summary>
public sealed class AppShutdownWindowTests
{
    [NullSoundDeviceFact]
    public void Ctrl_C_and_SIGTERM_end_the_app_at_once_with_code_0_and_nothing_said()
    {
        Assert.True(XDoTool.IsInstalled, "xdotool finds the app's window; .ci/run installs it");
        foreach (var signal in new[] { "INT", "TERM" })
        {
            EndsCleanly(process =>
            {
                using var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(CultureInfo.InvariantCulture)])!;
                kill.WaitForExit();
            }, "SIG" + signal);
        }
    }

    [NullSoundDeviceFact]
    public void A_window_destroyed_from_outside_ends_the_app_with_code_0_and_no_X_error()
    {
        Assert.True(XDoTool.IsInstalled, "xdotool destroys the app's window; .ci/run installs it");
        EndsCleanly(_ => XDoTool.DestroyWindow(AppLauncher.Title), "the window's destruction");
    }

    [NullSoundDeviceFact]
    public void A_window_manager_s_close_ends_the_app_with_code_0_and_no_X_error()
    {
        Assert.True(XDoTool.IsInstalled, "xdotool finds the app's window; .ci/run installs it");
        EndsCleanly(_ => WindowManagerClose.Ask(XDoTool.WindowId(AppLauncher.Title)), "a window manager's close");
    }

    /// <summary>Starts the app on a world of its own, waits for its window, ends it by <paramref name="end"/> and checks how it went.</summary>
    private static void EndsCleanly(Action<Process> end, string what)
    {
        using var app = AppProcess.Start();
        XDoTool.WaitForWindow(AppLauncher.Title, TimeSpan.FromSeconds(60));
        Assert.True(app.WaitForBootRoad(TimeSpan.FromSeconds(60)), "the app should reach its boot road");
        end(app.Process);
        Assert.True(app.Process.WaitForExit(5_000), $"{what} should end the app within a few seconds");
        Assert.True(app.Process.ExitCode == 0, $"{what}: exit code {app.Process.ExitCode}, {app.Errors.Result}");
        Assert.Equal("", app.Errors.Result);
        Assert.DoesNotContain("Error", app.Output.Result, StringComparison.Ordinal);
    }
}
