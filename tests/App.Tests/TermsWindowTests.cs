using Common;
using CommonUI;
using Engine;
using Engine.Automation;
using Navigation;

namespace App.Tests;

/// <summary>The terms of service in the window against the stand-in server: the full text in the in-app web view.</summary>
public sealed class TermsWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void The_full_terms_open_in_the_web_view_over_the_terms_and_the_back_key_closes_them_again()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        WindowPlayer.SignIn(driver, standIn);
        // Listening starts before the scene change, so errors raised while the terms load are
        // collected too.
        var errors = SceneErrors.Listen();
        Orvik.SceneManagement.SceneController.ChangeScene(TermOfServiceSceneContext.SceneName, new TermOfServiceSceneContext());
        driver.StepUntil(() => GameObject.Find("TermOfServiceScene/Terms") is { ActiveInHierarchy: true }, maxFrames: 600);

        driver.Click("TermOfServiceScene/Terms/Detail");
        var web = driver.Find<WebView>("TermOfServiceScene/WebView");
        // An error also ends this wait, so a failed load is reported by the empty-errors check at
        // once instead of running out the 600 frames.
        driver.StepUntil(() => web.WebObject is { IsLoading: false, Visible: true } || errors.Count > 0, maxFrames: 600);
        Assert.Empty(errors);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("terms-full-text.png"));
        driver.PressKey(KeyCode.Escape);
        driver.Step(5);

        Assert.False(web.IsOpen);
        Assert.True(GameObject.Find("TermOfServiceScene/Terms")!.ActiveInHierarchy);
    }

    public void Dispose() => standIn.Dispose();
}
