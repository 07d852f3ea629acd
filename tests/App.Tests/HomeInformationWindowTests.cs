using BattleHarness.Stubs;
using Common;
using Common.Data;
using Common.Tutorial;
using Engine;
using Engine.Automation;
using EventTalk;
using MyPage;
using Navigation;
using Notice;

namespace App.Tests;

/// <summary>
/// The home page's information in the window against the stand-in server with the sample art: a new player's
/// lecture over the page to its end and the day's pop-up notices it opens, then the news line, a banner turning by
/// itself, the advice window and a notice's page from the list; each step saved as a screenshot.
/// </summary>
public sealed class HomeInformationWindowTests : IDisposable
{
    private const string Page = MypageSceneContext.SceneName;

    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void A_new_player_s_lecture_opens_the_pop_ups_then_the_page_runs_its_news_pages_its_banners_gives_advice_and_lists_the_notices()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        WindowPlayer.SignIn(driver, standIn);
        var errors = SceneErrors.Listen();
        StubScenes.Register();
        // The title makes the tutorial's manager; a new player has not had the home lecture.
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        // From the title every part is asked, the notices with them; a day's first visit hands over to the login
        // bonus first, which comes back the same way.
        bool AtHome() => GameObject.FindObjectOfType<MypageScene>() is { Context.GotoLoginBonus: false } && !Loaded(SceneRoutes.LoadSceneName);
        for (var visit = 0; visit < 2 && !AtHome(); visit++)
        {
            SceneRoutes.ThroughLoading(Page, new MypageSceneContext { FromTitle = true });
            Until(driver, () => AtHome() || (Loaded(LoginBonusSceneContext.SceneName) && !Loaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 60 * 120);
        }
        Assert.Empty(errors);
        Assert.Equal(2, Information.Manager.GetAll().Count(notice => notice.PopUpFlg == 1));
        var home = driver.Find<MypageScene>(Page);
        var lecture = home.TutorialManager!;
        Assert.True(home.Context!.IsTutorial);

        // The lecture: the talk laid over the page, stepped by taps; the first stop lights both groups.
        Until(driver, () => lecture.StopNum > 0 || errors.Count > 0, maxFrames: 60 * 60, () => Tap(driver));
        Assert.Empty(errors);
        driver.Step(20);
        LectureLines.Shoot(driver, "home-lecture.png");
        Until(driver, () => lecture.StopNum == 2 || errors.Count > 0, maxFrames: 60 * 30, () => Tap(driver));
        driver.Step(3);
        LectureLines.Shoot(driver, "home-lecture-marks.png");
        Until(driver, () => !lecture.IsRunning || errors.Count > 0, maxFrames: 60 * 120, () => Tap(driver));
        Assert.Empty(errors);
        Assert.True(Data.PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.Home));

        // Its end opens the notices, which show the day's two pop-ups first.
        var notices = WaitFor<NoticeScene>(driver, NoticeSceneContext.SceneName);
        var daily = notices.DailyWebViewer!;
        try
        {
            Until(driver, () => daily.WebView!.WebObject is { IsLoading: false, Visible: true } || errors.Count > 0, maxFrames: 60 * 30);
        }
        catch (TimeoutException)
        {
            driver.SaveScreenshot(Artifacts.Screenshot("home-notice-popup-stuck.png"));
            throw new InvalidOperationException($"locked {CommonModule.IsAnyLocked}, dialog {CommonModule.IsAnyDialogOpened}, shown {notices.IsShown}, pop-ups {notices.Context!.PopUpInformationList.Count}, face {notices.ShowsPopUps}, open {daily.WebView!.IsOpen}, web {daily.WebView.WebObject?.Url} {daily.WebView.WebObject?.IsLoading} {daily.WebView.WebObject?.Visible}");
        }
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("home-notice-popup.png"));
        driver.Click("NoticeScene/View/Daily/WebView/Viewer/Back");
        Until(driver, () => daily.InfoCount == 1 && daily.WebView!.WebObject is { IsLoading: false, Visible: true }, maxFrames: 60 * 30);
        driver.Step(5);
        driver.Click("NoticeScene/View/Daily/WebView/Viewer/Back");
        Until(driver, () => !notices.IsShown && !CommonModule.IsAnyLocked, maxFrames: 60 * 30);
        Assert.Empty(errors);

        // The news line runs under the top bar; the banners turn by themselves after ten seconds.
        var banners = home.EventBannerController!.BannerScroll!;
        Assert.Equal(3, banners.Banners.Count);
        Until(driver, () => home.Marquee!.X == 5f, maxFrames: 60 * 15);
        Assert.Equal(home.Context.MypageInfo!.MarqueeList[home.Marquee!.CurrentMarquee - 1].Text, home.Marquee.Shown);
        driver.SaveScreenshot(Artifacts.Screenshot("home-marquee.png"));
        var page = banners.SelectedPage;
        Until(driver, () => banners.SelectedPage != page || home.Marquee.Shown.Length == 0, maxFrames: 60 * 12, () =>
        {
            if (banners.Banners.Any(banner => banner.Rect!.AnchoredPosition.X is > 20f and < 300f))
            {
                driver.SaveScreenshot(Artifacts.Screenshot("home-banner-turning.png"));
            }
        });
        Assert.NotEqual(page, banners.SelectedPage);

        // The advice: the first that holds for a new player.
        driver.Click($"{Page}/Advice/Icon");
        driver.Step(10);
        Assert.True(home.AdviceWindow!.IsOpen);
        Assert.Equal(home.Context.AdviceList[0].Text!.Replace("[n]", "\n", StringComparison.Ordinal), home.AdviceWindow.Shown);
        driver.SaveScreenshot(Artifacts.Screenshot("home-advice.png"));
        driver.Click($"{Page}/Advice/Window/Panel/Close");
        driver.Step(10);

        // The notice list marks as many notices new as the badge counts; the first notice's page in the web view; closing reports it and the badge counts one fewer.
        var badge = home.Badges["Notice"]!.Number;
        driver.Click($"{Page}/TopButtons/Notice");
        Until(driver, () => notices.IsShown && !CommonModule.IsAnyLocked, maxFrames: 60 * 10);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("home-notice-list.png"));
        Assert.Equal(badge, notices.Tabs!.Shown!.Icons.Count(icon => icon.IsNew));
        driver.Click(notices.Tabs!.Shown!.Icons[0].GameObject);
        Until(driver, () => notices.NoticeWebViewer!.WebObject is { IsLoading: false, Visible: true }, maxFrames: 60 * 30);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("home-notice-page.png"));
        driver.Click("NoticeScene/View/WebView/Viewer/Back");
        driver.Step(5);
        driver.Click("NoticeScene/View/Window/Close");
        Until(driver, () => !notices.IsShown && !CommonModule.IsAnyLocked, maxFrames: 60 * 30);
        Assert.Empty(errors);
        Assert.Equal(badge - 1, home.Badges["Notice"]!.Number);
    }

    public void Dispose() => standIn.Dispose();

    private static bool Loaded(string scene) => Engine.Scenes.SceneManager.IsLoaded(scene);

    private static void Until(GameDriver driver, Func<bool> condition, int maxFrames, Action? each = null) =>
        driver.StepUntil(() =>
        {
            each?.Invoke();
            return condition();
        }, maxFrames);

    private static T WaitFor<T>(GameDriver driver, string scene)
        where T : Component
    {
        Until(driver, () => GameObject.FindObjectOfType<T>() is not null, maxFrames: 60 * 30);
        return GameObject.FindObjectOfType<T>()!;
    }

    // A tap on the talk every sixth of a second while it waits for one.
    private static void Tap(GameDriver driver)
    {
        if (Time.FrameCount % 10 == 0 && GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false, DisplayOffFlag: false } talk)
        {
            talk.OnClickNextButton();
        }
    }
}
