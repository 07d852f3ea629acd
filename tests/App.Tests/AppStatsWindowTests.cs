namespace App.Tests;

/// <summary>"--stats" on the game's own screens, whose boot lets only warnings and errors into the log.</summary>
public sealed class AppStatsWindowTests
{
    [NullSoundDeviceFact]
    public void Stats_lines_come_every_120_frames_as_the_help_says_and_at_the_end_whatever_the_log_filter()
    {
        using var app = AppProcess.Start("--stats", "--frames", "300");
        Assert.True(app.Process.WaitForExit(120_000), "300 frames should be over well within two minutes");
        Assert.True(app.Process.ExitCode == 0, $"exit code {app.Process.ExitCode}, {app.Errors.Result}");
        var lines = app.Output.Result.Split('\n').Where(line => line.StartsWith("[Stats] ", StringComparison.Ordinal)).ToList();
        // 120 frames, 240 frames, then the last 60 as the app ends.
        Assert.Equal(["[Stats] 120 frames", "[Stats] 120 frames", "[Stats] 60 frames"], lines.Select(line => line[..line.IndexOf(':', StringComparison.Ordinal)]));
        Assert.Contains("--stats                print every 120 frames", AppOptions.Usage, StringComparison.Ordinal);
    }
}
