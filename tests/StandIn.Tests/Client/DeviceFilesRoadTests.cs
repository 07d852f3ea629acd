/*
 * Starts a device once, spoils its files or locks its data folder, then starts it again and checks
 * which player it signs in and what it tells the user. FirstStart makes the player and closes its
 * rig before Damage touches the files. One server serves all starts of a test, so the player lives
 * on there and the log counts calls across starts. A second create_user.php in the log therefore
 * means that the old player was given up.
 */
using System.Text.RegularExpressions;
using Data;
using Engine;
using Engine.Device;
using Navigation;
using StandIn.Tests.Support;
using TestSupport;
using Title;

namespace StandIn.Tests.Client;

/// <summary>The boot road of a device whose files were damaged, or whose data folder became read-only, between two starts.</summary>
public sealed partial class DeviceFilesRoadTests : IDisposable
{
    private readonly DirectoryInfo device = Directory.CreateTempSubdirectory("account-road-");
    private readonly StandInHost server = StandInHost.Start(buildAssets: true);

    public void Dispose()
    {
        server.Dispose();
        TestFolders.Delete(device);
    }

    /// <summary>
    /// Each name selects a case in Damage; a name without a case there would leave the file as it
    /// was.
    /// </summary>
    public static TheoryData<string> Damages() => ["truncated", "empty", "foreign", "oversized"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_preferences_sign_the_same_player_in_again(string damage)
    {
        var playerId = FirstStart();

        Damage(PreferencesFile, damage);
        using var second = Rig();
        second.UntilTitleReady();

        Assert.Equal(playerId, PlayerData.Manager.Get()!.PlayerID);
        Assert.Equal(playerId, second.Preferences.GetInt(TitleSceneContext.PlayerIdKey));
        // The one creation belongs to the first start, so the second found its player without the
        // preferences.
        Assert.Single(Calls(), static path => path == "player/create_user.php");
        Assert.Empty(second.Dialogs);
    }

    [Fact]
    public void With_the_account_file_damaged_too_the_player_is_told_and_offered_the_transfer_before_a_new_player_is_made()
    {
        FirstStart();
        // Both files have to be spoiled: with only the preferences damaged, the same player is
        // signed in again and nothing is asked.
        Damage(PreferencesFile, "truncated");
        Damage(Path.Combine(device.FullName, "data", Preferences.AccountFileName), "empty");

        using var second = Rig();
        var asked = second.UntilDialog();
        Assert.Equal(TitleScene.AccountLostMessage, asked.Message);
        // Still only the first start's creation: the question comes before a new player is made.
        Assert.Single(Calls(), static path => path == "player/create_user.php");

        // "はい" (shown after "いいえ") opens the transfer window; closing it asks again.
        second.Driver.Click(asked.Buttons[1].GameObject);
        second.StepUntil(() => GameObject.Find("TitleScene/SuccessionDataWindow") is { ActiveSelf: true });
        // Deactivating the object stands for closing the window, without going through a button.
        second.Driver.Find<SuccessionDataWindow>("TitleScene/SuccessionDataWindow").GameObject.SetActive(false);
        var again = second.UntilDialog();
        Assert.Equal(TitleScene.AccountLostMessage, again.Message);

        // No makes a new player, and the next start no longer asks.
        second.Driver.Click(again.Buttons[0].GameObject);
        second.UntilTitleReady();
        // One creation from the first start and one from the answer No.
        Assert.Equal(2, Calls().Count(static path => path == "player/create_user.php"));
        // Closed by hand so that the third start has the folder to itself. The using disposes it
        // again at the end of the test.
        second.Dispose();
        using var third = Rig();
        third.UntilTitleReady();
        Assert.Empty(third.Dialogs);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_data_folder_that_cannot_be_written_is_named_once_and_no_tap_ends_in_the_error_dialog()
    {
        FirstStart();
        var data = Path.Combine(device.FullName, "data");
        // Locked only after the first start, which has to write its files here. Declared before
        // the rig, so it is released after the rig has closed.
        using var readOnly = new ReadOnlyFolder(data);

        using var second = Rig();
        var warnings = new List<string>();
        Log.Written += (level, line) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(line);
            }
        };
        var told = second.UntilDialog();
        // The taps come 60 frames apart, which leaves each one time to lead somewhere before the
        // next.
        for (var tap = 0; tap < 5; tap++)
        {
            second.Host.Step(60);
            second.Driver.Click("TitleScene/Background");
        }
        second.Host.Step(60);

        Assert.Equal(TitleScene.ReadOnlyFolderMessage(data), told.Message);
        // The list still holds just the first dialog, so no tap closed it or added another.
        Assert.Equal([told], second.Dialogs);
        // Through the boot's log filter, once.
        Assert.Single(warnings, line => line.StartsWith("[TitleScene]", StringComparison.Ordinal) && line.Contains(data, StringComparison.Ordinal));
        // IndexOf finds the player data call of the first start, so what follows belongs to the
        // second, which must not log in while the folder is read-only.
        Assert.DoesNotContain("player/login.php", Calls().Skip(Calls().IndexOf("player/get_player_data.php") + 1));
    }

    private string PreferencesFile => Path.Combine(device.FullName, "data", Preferences.FileName);

    /// <summary>
    /// Returns the stored id after the using has closed the rig, so callers can change the device's
    /// files.
    /// </summary>
    private int FirstStart()
    {
        using var first = Rig();
        first.UntilTitleReady();
        return first.Preferences.GetInt(TitleSceneContext.PlayerIdKey);
    }

    private BootRig Rig() => new(server.BaseUrl, server.HashKey, server.AssetKey, device.FullName);

    private static void Damage(string path, string damage)
    {
        switch (damage)
        {
            case "truncated":
                // Keeps the first half, rounded down: of 101 bytes, 50 remain.
                var content = File.ReadAllBytes(path);
                File.WriteAllBytes(path, content[..(content.Length / 2)]);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "foreign":
                File.WriteAllText(path, "PK\u0003\u0004 not preferences");
                break;
            case "oversized":
                using (var stream = new FileStream(path, FileMode.Append))
                {
                    // Growing the file by the limit plus one byte puts it over the limit whatever
                    // its size was, with the old content still at its start.
                    stream.SetLength(stream.Length + Preferences.MaxFileBytes + 1);
                }
                break;
        }
    }

    private List<string> Calls() =>
        [.. server.Log.Lines.Select(static line => CallLine().Match(line)).Where(static m => m.Success).Select(static m => m.Groups[1].Value)];

    /// <summary>
    /// Only lines with "player=" right after the path match, so a refused or repeated request is
    /// not counted as a call.
    /// </summary>
    [GeneratedRegex(@"^\[StandIn\] (\S+\.php) player=")]
    private static partial Regex CallLine();
}
