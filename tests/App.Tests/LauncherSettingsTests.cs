/*
 * Starts the built app as a separate process with one malformed environment setting and judges it
 * from outside, by its exit code and its error output.
 */
using System.Diagnostics;
using Boot;

namespace App.Tests;

public sealed class LauncherSettingsTests
{
    // Settings are read before anything opens, so this runs without a display. A key's value is never shown.
    [Theory]
    [InlineData("GAME_ASSET_KEY", "not-a-key-4711", "AssetKey", false)]
    [InlineData("GAME_SERVER_ROOT", "ftp://example.invalid/", "GameServerRoot", true)]
    public async Task A_malformed_setting_from_the_environment_stops_the_app_before_it_opens_naming_the_setting(
        string variable, string value, string setting, bool valueShown)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "App.dll"));
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("1");
        start.Environment[variable] = value;

        using var process = Process.Start(start)!;
        // One sixty-second limit covers both reads and the wait for exit, so an app that opens and
        // keeps running fails the test by cancellation.
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        // Reading of standard output begins before standard error is awaited; a child blocked on a
        // full, unread pipe would never exit.
        var output = process.StandardOutput.ReadToEndAsync(limit.Token);
        var errors = await process.StandardError.ReadToEndAsync(limit.Token);
        await output;
        await process.WaitForExitAsync(limit.Token);

        Assert.Equal(1, process.ExitCode);
        Assert.Contains(setting, errors, StringComparison.Ordinal);
        Assert.Contains(GameSettings.FileName, errors, StringComparison.Ordinal);
        // Works both ways: the malformed address must be quoted in the message, while the
        // malformed key must be absent from it.
        Assert.Equal(valueShown, errors.Contains(value, StringComparison.Ordinal));
    }
}
