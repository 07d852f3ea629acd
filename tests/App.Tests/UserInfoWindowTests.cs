using BattleHarness.Stubs;
using Common;
using Engine;
using Engine.Automation;
using Navigation;
using UserInfo;

namespace App.Tests;

/// <summary>
/// The user information over the home page in the window against the stand-in: the profile, the bonus list and a
/// rename that the home page's header follows; each step saved as a screenshot.
/// </summary>
public sealed class UserInfoWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void The_profile_opens_over_the_home_page_lists_the_higher_ranks_and_a_rename_reaches_the_header()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        WindowPlayer.SignIn(driver, standIn);
        var errors = SceneErrors.Listen();
        StubScenes.Register();
        WindowPlayer.GoHome(driver, errors);
        var home = GameObject.FindObjectOfType<MyPage.MypageScene>()!;

        home.StartCoroutine(home.CallUserInfoScene(MypageSceneContext.SceneName));
        // The scene object can exist before its context is set, so the wait asks for both before
        // the test reads any text or rows.
        driver.StepUntil(() => GameObject.FindObjectOfType<UserInfoScene>() is { Context: not null } || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        driver.Step(20);
        var scene = GameObject.FindObjectOfType<UserInfoScene>()!;
        // A new player is rank 1 of 50: the list holds ranks 2 to 50.
        Assert.Equal("1", scene.Texts.Rank);
        Assert.Equal(49, scene.BonusPopUp!.Rows.Count);
        Assert.NotNull(scene.CharaIcon);
        driver.SaveScreenshot(Artifacts.Screenshot("user-info.png"));

        driver.Click(scene.RankUpBonusDetailButton!.GameObject);
        driver.Step(10);
        Assert.True(scene.BonusPopUp.GameObject.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("user-info-bonus-list.png"));
        driver.Click(scene.BonusPopUp.CloseButton!.GameObject);
        driver.Step(10);

        var name = scene.UserNameView!;
        driver.Click(name.OpenInputAreaButton!.GameObject);
        driver.Step(10);
        name.NameViewer!.NameInputField!.Text = "新しい名前";
        driver.Click(name.NameViewer.OkButton!.GameObject);
        // The && binds first: the wait ends when no registration is running and the input is
        // closed, or when an error arrives.
        driver.StepUntil(() => !name.NameViewer.IsRegistering && !name.NameViewer.IsOpen || errors.Count > 0, maxFrames: 1800);
        driver.Step(10);
        Assert.Empty(errors);
        // One rename must reach both the profile's own view and the header of the home scene found
        // earlier.
        Assert.Equal(("新しい名前", "新しい名前"), (name.NameText, home.Header!.PlayerName!.Content));
        driver.SaveScreenshot(Artifacts.Screenshot("user-info-renamed.png"));

        driver.Click(scene.BackButton!.GameObject);
        driver.Step(10);
        // Going back deactivates the scene object, which the reference taken earlier still
        // reaches.
        Assert.False(scene.GameObject.ActiveSelf);
        Assert.Empty(errors);
    }

    public void Dispose() => standIn.Dispose();
}
