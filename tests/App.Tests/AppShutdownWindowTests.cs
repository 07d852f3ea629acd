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

    /// <summary>Starts the app on a world of its own, waits for its window, ends it by <paramref name="end"/> and checks how it went.</summary>
    private static void EndsCleanly(Action<Process> end, string what)
    {
        var data = Directory.CreateTempSubdirectory("app-shutdown-");
        var sound = Path.Combine(data.FullName, "asound.conf");
        File.WriteAllText(sound, $"<{NullSoundDeviceFactAttribute.AlsaConfiguration}>\npcm.!default {{ type null }}\n");
        // A runner started in the background ignores Ctrl+C, and a child would inherit that: env gives it the default back.
        var start = new ProcessStartInfo("env") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { "--default-signal=INT", "dotnet", Path.Combine(AppContext.BaseDirectory, "App.dll") })
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["GAME_DATA_ROOT"] = data.FullName;
        start.Environment["StandIn__BuildAssets"] = "false";
        start.Environment["ALSA_CONFIG_PATH"] = sound;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        try
        {
            XDoTool.WaitForWindow(AppLauncher.Title, TimeSpan.FromSeconds(60));
            // The boot road's first calls to the device's services: the app is running its frames.
            var services = Path.Combine(data.FullName, "data", Engine.Services.ServiceLog.FileName);
            var clock = Stopwatch.StartNew();
            while (!File.Exists(services) && clock.Elapsed < TimeSpan.FromSeconds(60) && !process.HasExited)
            {
                Thread.Sleep(100);
            }
            Assert.True(File.Exists(services), "the app should reach its boot road");
            end(process);
            Assert.True(process.WaitForExit(5_000), $"{what} should end the app within a few seconds");
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill();
            }
        }
        Assert.True(process.ExitCode == 0, $"{what}: exit code {process.ExitCode}, {errors.Result}");
        Assert.Equal("", errors.Result);
        Assert.DoesNotContain("Error", output.Result, StringComparison.Ordinal);
        data.Delete(recursive: true);
    }
}
