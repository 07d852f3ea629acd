using Common;
using Data;
using Engine;
using Engine.Automation;
using Engine.Hosting;
using Engine.Scenes;
using Gasha;
using GashaMovie;
using Navigation;
using Title;
using Tutorial;
using TutorialBattle;

namespace BattleHarness;

/// <summary>
/// A new player's first run, as a player walks it, headless or in the window: the title, the terms, the tutorial
/// download, the prologue, tutorial battles 1 and 2 (the talks tapped on, the markers tapped through the pointer),
/// the epilogue, the first draw, the name, the main download and the login bonus, up to the home page; then, as the
/// caller asks, the home page's first-visit lecture with the notices it opens, and the PVP button, open for the
/// PVP top's lectures, whose first leads into the first PVP match. Each stop hands the caller a screenshot name.
/// </summary>
public sealed class FirstRunRoad(GameDriver driver, IHost host, Action<string> shot, Action? playLoginBonus = null)
{
    public const string PlayerName = "ヴォルン使い";

    private const int Long = 60 * 240;
    private const int BattleFrames = 60 * 60 * 8;

    private static bool Loading => SceneManager.IsLoaded(SceneRoutes.LoadSceneName);

    private static TutorialBattleScene? Battle => GameObject.FindObjectOfType<TutorialBattleScene>();

    /// <summary>The home page shown now, if any.</summary>
    public static MyPage.MypageScene? Home => GameObject.FindObjectOfType<MyPage.MypageScene>();

    /// <summary>The home page's PVP button, shown while PVP is open.</summary>
    public static Engine.UI.Button? PVPButton => Home?.Footer?.Buttons["PvP"];

    /// <summary>Whether the home page shows PVP open: access granted, the PVP button shown and the locked one hidden.</summary>
    public static bool PVPShownOpen => Home is { Context.MyPageData.PvPPossibleFlag: true, Footer: { } footer }
        && footer.Buttons["PvP"] is { GameObject.ActiveInHierarchy: true } && footer.Buttons["LockPvP"] is { GameObject.ActiveInHierarchy: false };

    /// <summary>Walks from the boot to the home page after the first login bonus.</summary>
    public void Walk()
    {
        Until(() => GameObject.FindObjectOfType<TitleScene>() is { NowMoveFlag: TitleScene.NowMove.Wait }, Long);
        driver.Click("TitleScene/Background");
        Until(() => GameObject.Find("TermOfServiceScene/Terms") is { ActiveInHierarchy: true }, 60 * 30);
        driver.Step(10);
        shot("first-run-terms");
        driver.Click("TermOfServiceScene/Terms/Accept");

        // The tutorial download asks first, then the prologue plays and battle 1 opens.
        Until(() => AnswerDownload() || Battle?.Manager is not null, Long);
        Until(() => Battle?.Manager is not null, Long);
        PlayBattle("first-run-battle1");
        Until(() => Battle?.Manager is { } next && next.Env.Stage.ShareData.BattleType == Common.BattleType.Tutorial02, Long);
        PlayBattle("first-run-battle2");

        // The epilogue leads into the gacha lobby.
        Until(() => GameObject.FindObjectOfType<GashaScene>() is { Context: not null } && !Loading, Long);
        Draw();

        Until(() => GameObject.FindObjectOfType<TutorialScene>()?.NameInput is { IsOpen: true } && !Loading, Long);
        var hub = GameObject.FindObjectOfType<TutorialScene>()!;
        driver.Step(20);
        var field = hub.NameInput!.NameInputField!;
        field.Text = PlayerName;
        field.OnEndEdit.Invoke(field.Text);
        driver.Step(2);
        shot("first-run-name");
        hub.NameInput.OkButton!.Press();
        Until(() => hub.ConfirmationViewer!.ActiveSelf, 60 * 30);
        driver.Step(10);
        shot("first-run-skip-question");
        hub.YesButton!.Press();

        // The main download, the initial data and the first login's bonus.
        Until(() => AnswerDownload() || SceneManager.IsLoaded(LoginBonusSceneContext.SceneName) && !Loading, Long);
        if (GameObject.FindObjectOfType<Download.DownloadScene>() is { } download)
        {
            Until(() => download.IsDestroyed || download.PercentText is { Length: > 0 } text && text != "0.00％", 60 * 60);
            shot("first-run-download");
        }
        Until(() => SceneManager.IsLoaded(LoginBonusSceneContext.SceneName) && !Loading, Long);
        playLoginBonus?.Invoke();
        Until(() =>
        {
            foreach (var button in new[] { "LoginBonusScene/Steps/SecondStep/Confirm", "LoginBonusScene/Steps/SecondStep/Skip" })
            {
                if (Time.FrameCount % 20 == 0 && GameObject.Find(button) is { ActiveInHierarchy: true })
                {
                    driver.Click(button);
                }
            }
            return Home?.Context is not null && !Loading;
        }, Long);
        driver.Step(30);
        shot("first-run-home");
    }

    /// <summary>
    /// The home page's first-visit lecture: its talk tapped through to its end, then the day's pop-up notices it
    /// opens closed one after another, until the page takes taps again.
    /// </summary>
    public void PlayHomeLecture()
    {
        var home = Home!;
        Until(() =>
        {
            if (Time.FrameCount % 10 == 0 && GameObject.FindObjectOfType<EventTalk.EventTalkScene>() is { IsDestroyed: false, DisplayOffFlag: false } talk)
            {
                talk.OnClickNextButton();
            }
            return !home.TutorialManager!.IsRunning;
        }, Long);
        Until(() => GameObject.FindObjectOfType<Notice.NoticeScene>() is { ShowsPopUps: true }, Long);
        var notices = GameObject.FindObjectOfType<Notice.NoticeScene>()!;
        Until(() =>
        {
            CloseNoticePage();
            return !notices.IsShown;
        }, Long);
        Until(() => !CommonModule.IsAnyLocked, Long);
        shot("first-run-home-open");
    }

    /// <summary>
    /// Presses the home page's PVP button, once the pop-up notices a later visit opens are closed, and waits on the
    /// PVP top until its first-visit lecture runs.
    /// </summary>
    public void OpenPVPTop()
    {
        Until(() =>
        {
            if (Time.FrameCount % 20 == 0 && !Loading && !CloseNoticePage() && !CommonModule.IsAnyLocked && PVPButton is { GameObject.ActiveInHierarchy: true } pvp)
            {
                driver.Click(pvp.GameObject);
            }
            return GameObject.FindObjectOfType<PVPTop.PVPTopScene>() is { Lecture.IsRunning: true } && !Loading;
        }, Long);
        driver.Step(30);
        shot("first-run-pvp-top");
    }

    /// <summary>While pop-up notices show, presses the back button of the page shown once it has loaded; true while they show.</summary>
    private bool CloseNoticePage()
    {
        if (GameObject.FindObjectOfType<Notice.NoticeScene>() is not { IsShown: true } notices)
        {
            return false;
        }
        if (Time.FrameCount % 10 == 0 && notices.DailyWebViewer!.WebView!.WebObject is { IsLoading: false, Visible: true })
        {
            driver.Click("NoticeScene/View/Daily/WebView/Viewer/Back");
        }
        return true;
    }

    /// <summary>
    /// Steps until the condition holds, tapping a talk on wherever it waits; a road that stops leaves a screenshot of
    /// where. The road waits on the server's answers, which come in real time: the limit also lasts at least
    /// <paramref name="maxFrames"/> frames' time on a busy machine, headless too, whose frames take no time.
    /// </summary>
    public void Until(Func<bool> condition, int maxFrames)
    {
        try
        {
            driver.StepUntil(() =>
            {
                if (host.IsHeadless)
                {
                    // A headless frame takes no time: the server's answers get real time to arrive.
                    Thread.Sleep(1);
                }
                TalkTapper.TapTalk();
                return condition();
            }, maxFrames, GameDriver.BusyMachineTime(maxFrames));
        }
        catch (TimeoutException timeout)
        {
            shot("first-run-stopped");
            var talk = TalkTapper.Talk;
            throw new TimeoutException(
                $"{timeout.Message} Battle phase {Battle?.Manager?.Phase.CurrentPhase?.GetType().Name}, talk at {talk?.TalkCount}, stopped {talk?.Context?.GetOutsideStop()}. Steps: {PlayerData.Manager.Get()?.TutorialStatus}.",
                timeout);
        }
    }

    /// <summary>Presses the download screen's yes when its question is up; true when it was.</summary>
    private bool AnswerDownload()
    {
        if (GameObject.Find("DownloadScene/Confirmation") is { ActiveInHierarchy: true } && Time.FrameCount % 10 == 0)
        {
            driver.Click("DownloadScene/Confirmation/Window/Yes");
            return true;
        }
        return false;
    }

    /// <summary>Plays the tutorial battle through the pointer, tapping its talk on, until it is won; a screenshot half way.</summary>
    private void PlayBattle(string name)
    {
        var hub = Battle!.Manager!;
        var ended = false;
        hub.OnEndBattle.AddListener(() => ended = true);
        Until(() => !Loading, 60 * 60);
        driver.Step(120);
        shot(name);
        new PointerTapper(host).StepUntil(() =>
        {
            TalkTapper.TapTalk();
            return ended;
        }, BattleFrames);
    }

    /// <summary>
    /// Draws as the lobby's lecture asks: its talk tapped through, then a tap on the lit button it shows; skips the
    /// movie and leaves the result.
    /// </summary>
    private void Draw()
    {
        var lecture = GameObject.FindObjectOfType<GashaScene>()!.TutorialManager!;
        Until(() => lecture.IsButtonShown && lecture.Talk is { IsEnd: true }, Long);
        driver.Step(10);
        shot("first-run-draw-lecture");
        driver.Tap(GameDriver.CenterOf(lecture.Button!.BuyButton!.GameObject));
        Until(() => GameObject.FindObjectOfType<GashaMovieScene>() is { IsStarted: true } && !Loading, Long);
        var movie = GameObject.FindObjectOfType<GashaMovieScene>()!;
        movie.SkipButton!.Press();
        Until(() => movie.ResultViewer.GameObject.ActiveSelf, 60 * 30);
        driver.Step(20);
        shot("first-run-draw");
        movie.ResultViewer.BackButton!.Press();
    }
}
