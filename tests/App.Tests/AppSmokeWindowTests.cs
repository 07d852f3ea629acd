using System.Diagnostics;
using TestSupport;

namespace App.Tests;

public sealed class AppSmokeWindowTests
{
    [WindowFact]
    public void The_app_runs_a_given_number_of_frames_and_saves_its_last_frame()
    {
        var screenshot = Artifacts.Screenshot("app-smoke.png");
        File.Delete(screenshot);
        var app = Path.Combine(AppContext.BaseDirectory, "App.dll");
        var data = Directory.CreateTempSubdirectory("app-smoke-");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        // The boot road starts the embedded server with a world of its own, serving the tests' bundles as they are.
        start.Environment["GAME_DATA_ROOT"] = data.FullName;
        start.Environment["StandIn__BuildAssets"] = "false";
        foreach (var arg in new[] { app, "--frames", "20", "--screenshot", screenshot })
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the app should quit by itself after 20 frames");
        Assert.True(process.ExitCode == 0, errors.Result);
        var png = File.ReadAllBytes(screenshot);
        Assert.True(png.Length > 1000);
        // The IHDR chunk's colour type: 2 is RGB, without an alpha channel that would show see-through parts.
        Assert.Equal(2, png[25]);
        TestFolders.Delete(data);
    }
}
