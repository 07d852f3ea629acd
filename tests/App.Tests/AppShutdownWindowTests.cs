using System.Diagnostics;

namespace App.Tests;

public sealed class ShutdownSignalWindowTests
{
    [NullSoundDeviceFact]
    public void Ctrl_C_and_SIGTERM_end_the_app_at_once_with_code_0_and_nothing_said()
    {
        Assert.True(XDoTool.IsInstalled, "xdotool finds the app's window; .ci/run installs it");
        foreach (var signal in new[] { "INT", "TERM" })
        {
            EndsCleanlyOn(signal);
        }
    }

    private static void EndsCleanlyOn(string signal)
    {
        var data = Directory.CreateTempSubdirectory("app-signal-");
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
            using (var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!)
            {
                kill.WaitForExit();
            }
            Assert.True(process.WaitForExit(5_000), $"SIG{signal} should end the app within a few seconds");
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill();
            }
        }
        Assert.Equal(0, process.ExitCode);
        Assert.Equal("", errors.Result);
        Assert.DoesNotContain("Error", output.Result, StringComparison.Ordinal);
        data.Delete(recursive: true);
    }
}
