using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.AssetManagement.Internal;
using StandIn.Api;
using StandIn.Tests.Support;
using TestSupport;
using Title;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>The title's start for a player past the tutorial's download: the optional download and its refusal, and the transfer window.</summary>
public sealed class DownloadRoadTests : IDisposable
{
    private readonly DirectoryInfo device = Directory.CreateTempSubdirectory("download-road-");
    private readonly StandInHost server = StandInHost.Start(buildAssets: true);

    [Fact]
    public void Declining_the_download_goes_home_after_the_unfinished_battle_check_and_is_remembered_for_this_app_version_only()
    {
        using var rig = PastTheTutorialDownload();
        DeclineAtTheQuestion(rig);
        Assert.Equal("1.0.0", rig.Preferences.GetString(DownloadSceneContext.DeclinedKey));
        Assert.Contains(server.Log.Lines, static line => line.Contains("battle/check_unfinished_battle.php", StringComparison.Ordinal));

        rig.RestartTitle();
        rig.Driver.Click("TitleScene/Background");
        var asked = false;
        rig.StepUntil(() =>
        {
            asked |= GameObject.Find("DownloadScene/Confirmation") is { ActiveInHierarchy: true };
            return SceneManager.IsLoaded(MypageSceneContext.SceneName);
        });
        Assert.False(asked);

        rig.Preferences.SetString(DownloadSceneContext.DeclinedKey, "0.9.0");
        rig.RestartTitle();
        DeclineAtTheQuestion(rig);
    }

    /// <summary>
    /// The optional download with two bundles refused once each: the first failure asks to retry, and the retry goes
    /// on from that bundle, fetching nothing already cached; declining at the second goes home, and the bundles still
    /// missing load on demand.
    /// </summary>
    [Fact]
    public void A_refused_bundle_asks_to_retry_which_goes_on_from_it_and_a_decline_goes_home_leaving_the_rest_to_load_on_demand()
    {
        using var rig = PastTheTutorialDownload();
        AtTheQuestion(rig);
        var saving = AssetManager.GetCacheSaving();
        var cache = AssetManager.GetAssetBundleManager().Cache;
        var listed = saving.AddDownloadList.ToList();
        Refuse(listed[1]);
        rig.Driver.Click("DownloadScene/Confirmation/Window/Yes");

        var retry = rig.UntilDialog();
        server.Switches.Reset();
        Assert.Equal((DialogOpenHelper.RetryQuestionMessage, listed[1]), (retry.Message, saving.FailedName));
        Assert.Equal([true, false, false], listed.Take(3).Select(cache.Exists));
        var firstWritten = File.GetLastWriteTimeUtc(cache.GetFilePath(listed[0])!);
        Refuse(listed[3]);
        Press(rig, retry, DialogOpenHelper.YesText);
        rig.StepUntil(() => saving.FailedName == listed[3] && rig.Dialogs is [{ IsInteractable: true }]);
        server.Switches.Reset();
        var decline = rig.Dialogs[0];
        Assert.Equal(DialogOpenHelper.RetryQuestionMessage, decline.Message);
        Press(rig, decline, DialogOpenHelper.NoText);
        UntilHome(rig);

        // The retry went on from the refused bundle: the one before it was not fetched again.
        Assert.Equal(firstWritten, File.GetLastWriteTimeUtc(cache.GetFilePath(listed[0])!));
        Assert.Equal([true, true, true, false], listed.Take(4).Select(cache.Exists));
        // A bundle left out loads when a screen asks for it, and is kept.
        var missing = AssetManager.GetAssetBundleManager().GetAssetBundle(listed[3]);
        using (missing.GetToken())
        {
            rig.Run(missing.Load());
            Assert.Null(missing.Error);
            Assert.NotNull(missing.AssetBundle);
        }
        Assert.True(cache.Exists(listed[3]));
    }

    [Fact]
    public void The_transfer_window_takes_only_a_12_character_code_and_an_8_to_20_character_password_and_signs_in_as_the_player_taken_over()
    {
        int transferred;
        string code;
        using (var first = Rig(Path.Combine(device.FullName, "old")))
        {
            first.UntilTitleReady();
            transferred = PlayerData.Manager.Get()!.PlayerID;
            var issue = new CreateTransferCode { Request = { player_id = transferred, password = "password1" } };
            first.Run(issue.Call());
            code = issue.Response!.transfer_code!;
        }
        using var rig = Rig(Path.Combine(device.FullName, "new"));
        rig.UntilTitleReady();
        var ownId = rig.Preferences.GetInt(TitleSceneContext.PlayerIdKey);
        rig.Driver.Click("TitleScene/SuccessionDataButton");
        var window = rig.Driver.Find<SuccessionDataWindow>("TitleScene/SuccessionDataWindow");
        var codeField = rig.Driver.Find<InputField>("TitleScene/SuccessionDataWindow/Top/Code");
        var passwordField = rig.Driver.Find<InputField>("TitleScene/SuccessionDataWindow/Top/Password");

        foreach (var (field, text, kept) in new[]
        {
            (codeField, code[..11], code[..11]),
            (codeField, code + "X", code[..11]),
            (codeField, code[..10] + "ＡＢ", code[..11]),
            (passwordField, "password", "password"),
            (passwordField, new string('p', 21), "password"),
            (passwordField, "パスワードpassword", "password"),
        })
        {
            field.Text = text;
            rig.Host.Step();
            Assert.Equal(kept, field.Text);
        }
        Assert.Equal((code[..11], "password"), (window.TransferCodeString, window.PasswordString));
        rig.Driver.Click("TitleScene/SuccessionDataWindow/Top/Send");
        rig.Host.Step(5);
        Assert.False(window.IsCall);
        Assert.DoesNotContain(server.Log.Lines, static line => line.Contains("game/exec_transfer.php", StringComparison.Ordinal));

        // A wrong password: the error page with the server's number; the password never shows in clear.
        codeField.Text = code;
        passwordField.Text = "password2";
        rig.Host.Step();
        Assert.Equal("*********", passwordField.TextComponent!.Content);
        rig.Driver.Click("TitleScene/SuccessionDataWindow/Top/Send");
        rig.StepUntil(() => rig.Driver.Find("TitleScene/SuccessionDataWindow/Error").ActiveSelf);
        Assert.Equal("100006", rig.Driver.Find<Text>("TitleScene/SuccessionDataWindow/Error/Code").Content);
        // The number stands beside its label, not over it.
        Assert.DoesNotContain(TextFitCheck.Screen(), fault => fault.Path.Contains("SuccessionDataWindow/Error", StringComparison.Ordinal));
        rig.Driver.Click("TitleScene/SuccessionDataWindow/Error/Close");
        rig.Host.Step();
        // Opened again, the window holds neither the code nor the password typed before.
        rig.Driver.Click("TitleScene/SuccessionDataButton");
        rig.Host.Step();
        Assert.Equal(("", "", "", ""), (codeField.Text, passwordField.Text, window.TransferCodeString, window.PasswordString));

        codeField.Text = code;
        passwordField.Text = "password1";
        rig.Host.Step();
        rig.Driver.Click("TitleScene/SuccessionDataWindow/Top/Send");
        rig.StepUntil(() => rig.Driver.Find("TitleScene/SuccessionDataWindow/Confirm").ActiveSelf);
        Assert.Equal(transferred, rig.Preferences.GetInt(TitleSceneContext.PlayerIdKey));
        Assert.NotEqual(ownId, transferred);
        rig.Driver.Click("TitleScene/SuccessionDataWindow/Confirm/OK");

        rig.StepUntil(() => PlayerData.Manager.Get()?.PlayerID == transferred && rig.Title is { NowMoveFlag: TitleScene.NowMove.Wait });
        Assert.Contains(server.Log.Lines, line => line.Contains($"player/login.php player={transferred} result_code=0 error_code=0", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        server.Dispose();
        TestFolders.Delete(device);
    }

    private BootRig Rig(string folder) => new(server.BaseUrl, server.HashKey, server.AssetKey, folder);

    /// <summary>The stand-in answers the bundle's file with HTTP 500 until the switches are reset.</summary>
    private void Refuse(string bundle) =>
        server.Switches.Current = new SwitchState(Http500: true, OnlyPath: AssetBundleManager.EncryptAssetBundleName(bundle));

    /// <summary>Presses the dialog's button of that label once the dialog takes input.</summary>
    private static void Press(BootRig rig, MessageDialog dialog, string label)
    {
        rig.StepUntil(() => dialog.IsInteractable);
        rig.Driver.Click(dialog.Buttons.Single(button => button.GameObject.GetComponentInChildren<Text>()?.Content == label).GameObject);
    }

    private static void DeclineAtTheQuestion(BootRig rig)
    {
        AtTheQuestion(rig);
        rig.Driver.Click("DownloadScene/Confirmation/Window/No");
        UntilHome(rig);
    }

    /// <summary>Taps the title and steps until the download's question takes input.</summary>
    private static void AtTheQuestion(BootRig rig)
    {
        rig.Driver.Click("TitleScene/Background");
        rig.StepUntil(() => GameObject.Find("DownloadScene/Confirmation") is { ActiveInHierarchy: true });
        rig.Host.Step(5);
    }

    /// <summary>Steps until home, which hands a first day over to the login bonus.</summary>
    private static void UntilHome(BootRig rig) =>
        rig.StepUntil(() => (SceneManager.IsLoaded(MypageSceneContext.SceneName) || SceneManager.IsLoaded(LoginBonusSceneContext.SceneName))
            && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName));

    /// <summary>A new player on the device's folder past the tutorial's download, at a new title.</summary>
    private BootRig PastTheTutorialDownload()
    {
        var rig = Rig(device.FullName);
        rig.UntilTitleReady();
        rig.Run(TutorialStepsPastTheDownload());
        rig.RestartTitle();
        return rig;
    }

    // The tutorial is not built yet: the terms, its download and the download step are reported as it would.
    private static System.Collections.IEnumerator TutorialStepsPastTheDownload()
    {
        yield return World.Current.Registry.Get<TutorialManager>().SetTutorialStatus(TutorialStatus.TermOfService);
        yield return World.Current.Registry.Get<TutorialManager>().SetTutorialStatus(TutorialStatus.TutorialDownload);
        yield return World.Current.Registry.Get<TutorialManager>().SetTutorialStatus(TutorialStatus.Download);
    }
}
