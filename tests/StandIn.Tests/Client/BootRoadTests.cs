/*
 * Runs the client from boot to title against a local server and checks both what the player sees
 * and which PHP paths the server logged. A test starts a server through Server and a client
 * through Rig, steps frames until a screen or dialog is up, then compares Calls with the expected
 * road. Rigs built in one test share the device folder, so a later rig starts with what an earlier
 * one stored. Server switches are flipped between steps to bring on an error code or maintenance,
 * and their order against the clicks matters.
 */
using System.Text.RegularExpressions;
using Boot;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using StandIn.Tests.Support;
using TestSupport;
using Title;

namespace StandIn.Tests.Client;

/// <summary>The boot road of the game against the stand-in server: boot, sign-in, the title's start and its failures.</summary>
public sealed partial class BootRoadTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so every test gets its own folder and no stored
    /// player id passes from one test to another.
    /// </summary>
    private readonly DirectoryInfo device = Directory.CreateTempSubdirectory("boot-road-");
    /// <summary>
    /// Servers started by Server. Dispose stops them last first, and only then deletes the device
    /// folder. The rigs are not listed here: each test closes its own with a using, so the client
    /// goes before its server.
    /// </summary>
    private readonly List<IDisposable> owned = [];

    [Fact]
    public void A_first_start_creates_the_user_and_stores_its_id_and_the_next_start_logs_in_with_the_hash_the_server_checks()
    {
        var server = Server();
        int playerId;
        using (var first = Rig(server))
        {
            var missingSounds = new List<string>();
            // Attached before the first frames are stepped, so warnings written on the way to the
            // title are collected; only those ending in " is null" count.
            Log.Written += (level, line) =>
            {
                if (level == LogLevel.Warning && line.EndsWith(" is null", StringComparison.Ordinal))
                {
                    missingSounds.Add(line);
                }
            };
            first.UntilTitleReady();
            // The stored id and the one in the player data are separate copies of the same answer.
            // The stored one is what the next start signs in with.
            playerId = first.Preferences.GetInt(TitleSceneContext.PlayerIdKey);
            Assert.Equal(playerId, PlayerData.Manager.Get()!.PlayerID);
            // The id is made by this sign-in: the title shows it from its next showing on.
            Assert.Equal("ID:", first.Driver.Find<Text>("TitleScene/PlayerId").Content);
            // The landing logo's sound was ready when it played.
            Assert.Empty(missingSounds);
            Assert.NotNull(Orvik.Sound.SoundManager.SEPlayer.GetChannel(Sound.Data.SoundIDWork.SETitleAppear));
        }
        // The comparison is exact: one call more, one less or another order fails. A device
        // without an id fetches a nonce before it creates the user.
        Assert.Equal(
            ["game/get_server_info.php", "player/get_nonce.php", "player/create_user.php", "stage/check_open_stage.php",
             "achievement/open_achievement.php", "player/get_player_data.php"],
            Calls(server));
        // The server and its log outlive the first rig, so the calls made so far are counted and
        // cut off below with [before..].
        var before = Calls(server).Count;

        using var second = Rig(server);
        second.UntilTitleReady();
        Assert.Equal($"ID:{playerId}", second.Driver.Find<Text>("TitleScene/PlayerId").Content);

        // With a stored id, login.php takes the place of get_nonce.php and create_user.php, which
        // makes five calls instead of six.
        Assert.Equal(
            ["game/get_server_info.php", "player/login.php", "stage/check_open_stage.php", "achievement/open_achievement.php", "player/get_player_data.php"],
            Calls(server)[before..]);
        // Both codes being 0 shows that the server accepted the login, not merely that it was
        // sent.
        Assert.Contains(server.Log.Lines, line => line.Contains("player/login.php player=" + playerId + " result_code=0 error_code=0", StringComparison.Ordinal));
        Assert.Equal(playerId, PlayerData.Manager.Get()!.PlayerID);

        // On the ready title the back key asks whether to quit, and asks no more when pressed again.
        var quit = second.Driver.Find("TitleScene/QuitWindow");
        // The same key is pressed twice: the first press must open the window and the second must
        // close it.
        foreach (var shown in new[] { true, false })
        {
            second.Driver.PressKey(KeyCode.Escape);
            second.Host.Step(2);
            Assert.Equal(shown, quit.ActiveSelf);
        }

        // The menu's notices are fetched once per title visit and shown over it, the background effect hidden meanwhile.
        var effect = second.Driver.Find("TitleScene/BackEffect");
        // Both rounds happen on one title visit, so the single get_information_list.php call
        // asserted after the loop shows that the second opening reuses the first answer.
        for (var visit = 0; visit < 2; visit++)
        {
            second.Driver.Click("TitleScene/MenuButton");
            second.Host.Step(2);
            second.Driver.Click("TitleScene/MenuWindow/Window/Notice");
            // The first opening depends on an answer from the server, so the wait is for the view
            // itself and not for a fixed number of frames.
            second.StepUntil(() => GameObject.Find("NoticeScene/View") is { ActiveSelf: true });
            Assert.False(effect.ActiveSelf);
            Assert.NotEmpty(second.Driver.Find<Notice.NoticeScene>("NoticeScene").Tabs!.Shown!.Icons);
            second.Driver.Click("NoticeScene/View/Window/Close");
            second.Host.Step(2);
            Assert.True(effect.ActiveSelf);
            second.Driver.Click("TitleScene/MenuWindow/Window/Close");
            second.Host.Step(2);
        }
        Assert.Single(Calls(server), static path => path == "information/get_information_list.php");
    }

    [Fact]
    public void With_the_server_down_the_boot_asks_to_retry_and_goes_on_to_the_title_once_the_server_is_back()
    {
        // Fixes a port before anything serves on it, so the client can be given an address that
        // becomes live only later in the test.
        using var reserved = new ReservedPort();
        // The server started here only lends its hash key. The client is pointed at the reserved
        // port, so none of its calls reach that server.
        using var rig = new BootRig($"http://127.0.0.1:{reserved.Port}", Server().HashKey, StandInHost.ConfiguredAssetKey(), device.FullName);

        var retry = rig.UntilDialog();
        Assert.Equal(DialogOpenHelper.ConnectingErrorMessage, retry.Message);
        Assert.Single(retry.Buttons);
        // The server must be up on the reserved port before the click, because the click is what
        // sends the request again.
        var server = Server(reserved);
        rig.Driver.Click(retry.Buttons[0].GameObject);

        rig.UntilTitleReady();
        Assert.Contains("game/get_server_info.php", Calls(server));
        Assert.Empty(rig.Dialogs);
    }

    [Fact]
    public void A_server_information_answer_with_an_error_code_halts_the_boot_on_the_version_dialog()
    {
        var server = Server();
        // Set before the rig is built, so the very first answer already carries the code. The 5
        // comes back as the second line of the dialog's message.
        server.Switches.Update(s => s with { ErrorCode = 5 });
        using var rig = Rig(server);

        var halted = rig.UntilDialog();
        // Gives the boot 120 more frames in which to go on. The single logged call and the still
        // loaded boot scene then show that it has stopped.
        rig.Host.Step(120);

        Assert.Equal("無効なゲームバージョンです（1.0.0）。\n5", halted.Message);
        // Without a button the player has no way past the dialog.
        Assert.Empty(halted.Buttons);
        Assert.Equal(["game/get_server_info.php"], Calls(server));
        Assert.True(SceneManager.IsLoaded(BootScene.SceneName));
    }

    [Fact]
    public void Maintenance_met_on_a_return_from_the_background_opens_the_title_s_maintenance_window_which_cannot_be_closed()
    {
        var server = Server();
        using var rig = Rig(server);
        rig.UntilTitleReady();
        // Switched on only once the title is ready; earlier, the boot itself would meet the
        // maintenance and not the return from the background.
        server.Switches.Update(s => s with { Maintenance = true });

        // Pausing and resuming plays a trip to the background. The log is checked below for the
        // game status call that this leads to.
        rig.Host.RaisePause(true);
        rig.Host.RaisePause(false);
        var window = rig.Driver.Find<MaintenanceWindow>("TitleScene/MaintenanceWindow");
        rig.StepUntil(() => window.GameObject.ActiveSelf);
        // The window gets the back key and ten frames to react, so one that could be closed would
        // be inactive by the assertion.
        rig.Driver.PressKey(KeyCode.Escape);
        rig.Host.Step(10);

        Assert.True(window.GameObject.ActiveSelf);
        Assert.Contains("game/get_game_status.php", Calls(server));
        // The status check must leave no lock held once its answer has been handled.
        Assert.False(CommonModule.IsAnyLocked);
    }

    [Fact]
    public void Maintenance_met_away_from_the_title_ends_in_the_fatal_dialog_whose_OK_returns_to_the_title()
    {
        var server = Server();
        using var rig = Rig(server);
        rig.UntilTitleReady();
        // A screen away from the title that loads no art, as this road has skipped the download, and runs nothing of
        // its own: the player is past the gacha's lecture, whose talk needs the master data this road has not loaded
        // (its load error's dialog would lead to the title too, ahead of the fatal dialog).
        rig.Run(World.Current.Registry.Get<TutorialManager>().SetTutorialStatus(TutorialStatus.Gasha));
        SceneController.ChangeScene(GashaSceneContext.SceneName, new GashaSceneContext());
        // Both conditions are needed: while the title is still there, the maintenance could be met
        // by the title's own window instead of the fatal dialog.
        rig.StepUntil(() => SceneManager.IsLoaded(GashaSceneContext.SceneName) && rig.Title is null);
        server.Switches.Update(s => s with { Maintenance = true });

        rig.Host.RaisePause(true);
        rig.Host.RaisePause(false);
        // The expected text is built from the same exception type and code, so the test follows
        // the message if its wording changes.
        var fatal = rig.UntilDialog(BootScene.FatalMessage(new WebAPIException(WebAPIExceptionType.GameStatusInactive, 1)));
        Assert.Single(rig.Dialogs);
        // Maintenance is lifted before OK is pressed, because the title that follows has to reach
        // the server again to become ready.
        server.Switches.Reset();
        rig.Driver.Click(fatal.Buttons[0].GameObject);

        rig.UntilTitleReady();
        Assert.False(SceneManager.IsLoaded(GashaSceneContext.SceneName));
        Assert.Empty(rig.Dialogs);
    }

    [Fact]
    public void A_fresh_account_accepts_the_terms_which_records_step_1_and_goes_to_the_tutorial()
    {
        var server = Server();
        using var rig = Rig(server);
        rig.UntilTitleReady();

        rig.Driver.Click("TitleScene/Background");
        rig.StepUntil(() => SceneManager.IsLoaded(TermOfServiceSceneContext.SceneName) && GameObject.Find("TermOfServiceScene/Terms") is not null);
        rig.Host.Step(5);
        rig.Driver.Click("TermOfServiceScene/Terms/Refuse");
        // Refusing shows a warning and does not leave the scene; the back key then leads from the
        // warning to the terms, where accepting is still possible.
        Assert.True(rig.Driver.Find("TermOfServiceScene/Warning").ActiveSelf);
        rig.Driver.PressKey(KeyCode.Escape);
        rig.Host.Step(3);
        Assert.True(rig.Driver.Find("TermOfServiceScene/Terms").ActiveSelf);
        rig.Driver.Click("TermOfServiceScene/Terms/Accept");
        // The tutorial's hub sends a player with only the terms done on to the tutorial download at once.
        rig.StepUntil(() => SceneManager.IsLoaded(TutorialSceneContext.SceneName) || SceneManager.IsLoaded(DownloadSceneContext.SceneName));

        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.TermOfService));
        Assert.Contains(server.Log.Lines, static line => line.Contains("player/update_tutorial_status.php", StringComparison.Ordinal));
        // SkipWhile drops the sign-in calls before the first master data request and Take(3)
        // ignores whatever follows, so only these three and their order are fixed.
        Assert.Equal(["game/get_master_last_updated.php", "game/get_master_data.php", "gasha/reflect_redrawing_gasha_result.php"],
            Calls(server).SkipWhile(static path => path != "game/get_master_last_updated.php").Take(3));
    }

    public void Dispose()
    {
        foreach (var item in Enumerable.Reverse(owned))
        {
            item.Dispose();
        }
        TestFolders.Delete(device);
    }

    /// <summary>
    /// Adds the server to owned, so callers need not dispose it. Pass a reservation to start it at
    /// an address a client already holds.
    /// </summary>
    private StandInHost Server(ReservedPort? reserved = null)
    {
        var server = StandInHost.Start(reserved: reserved, buildAssets: true);
        owned.Add(server);
        return server;
    }

    /// <summary>
    /// Every rig gets the same folder, which makes a second rig a restart of the same device.
    /// </summary>
    private BootRig Rig(StandInHost server) => new(server.BaseUrl, server.HashKey, server.AssetKey, device.FullName);

    /// <summary>The calls the server answered, in order.</summary>
    private static List<string> Calls(StandInHost server) =>
        [.. server.Log.Lines.Select(static line => CallLine().Match(line)).Where(static m => m.Success).Select(static m => m.Groups[1].Value)];

    /// <summary>
    /// Group 1 is the path: "[StandIn] player/login.php player=7 result_code=0" gives
    /// "player/login.php". A line with another word after the path, such as "refused" or
    /// "repeated", does not match and is left out of Calls.
    /// </summary>
    [GeneratedRegex(@"^\[StandIn\] (\S+\.php) player=")]
    private static partial Regex CallLine();
}
