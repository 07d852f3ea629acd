using BattleHarness;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Navigation;
using Orvik.SceneManagement;
using TestSupport;
using Title;

namespace App.Tests;

/// <summary>
/// The boot road in the window against the embedded stand-in server, as a new player walks it: the title, the terms
/// of service, the whole tutorial with its downloads, battles, draw and name, the login bonus and the home page.
/// </summary>
public sealed class BootRoadWindowTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("boot-road-");

    public BootRoadWindowTests()
    {
        Environment.SetEnvironmentVariable("GAME_DATA_ROOT", data.FullName);
        Environment.SetEnvironmentVariable("StandIn__AssetFolder", StandInProcess.SharedAssets);
    }

    [WindowFact]
    public void A_new_player_walks_from_the_title_through_the_terms_and_the_download_to_the_home_page()
    {
        using var host = TestWindow.Open();
        var driver = new GameDriver(host);
        // The first start may build the bundles; the title waits with its loading indicator meanwhile.
        Until(driver, () => Title() is { NowMoveFlag: TitleScene.NowMove.Wait }, maxFrames: 60 * 240);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("boot-title.png"));
        // The new player's id is made by this first sign-in: the title shows it from its next showing on.
        Assert.Equal("ID:", driver.Find<Engine.UI.Text>("TitleScene/PlayerId").Content);

        // The whole first run: the terms, the tutorial download, the prologue, tutorial battles 1 and 2, the
        // epilogue, the draw, the name, the main download, and the first day's login bonus handed over by the hub, which
        // goes home.
        var road = new FirstRunRoad(driver, host, name => driver.SaveScreenshot(Artifacts.Screenshot(name + ".png")), () => PlayLoginBonus(driver, "login-bonus-day1"));
        road.Walk();
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.Login));
        Assert.True(SceneManager.IsLoaded(MypageSceneContext.SceneName) && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName));
        driver.SaveScreenshot(Artifacts.Screenshot("boot-home.png"));
        var home = driver.Find<MyPage.MypageScene>(MypageSceneContext.SceneName);
        // PVP is open for the PVP top's lectures, under the home page's own first-visit lecture, which runs first.
        Assert.True(FirstRunRoad.PVPShownOpen, home.Footer!.LockPVPMessage);
        Assert.True(home.Context!.IsTutorial);
        road.PlayHomeLecture();
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.Home));
        Assert.Equal(MyPage.UI.MyPageScroll.ScrollDistance, home.MyPageScroll!.PageList[3].X);
        var firstDeck = home.Context!.MyDeckID;
        driver.Drag("MypageScene/Decks", new System.Numerics.Vector2(-120, 0));
        Until(driver, () => !home.MyPageScroll.IsScroll && !home.RunSetDeck, maxFrames: 60 * 10);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("home-carousel.png"));
        Assert.NotEqual(firstDeck, Data.Player.Character.Manager.Get(home.Context.PlayerCharacterId)!.DeckID);
        home.CharacterChangeEvent.Invoke();
        Until(driver, () => !CommonModule.IsAnyLocked, maxFrames: 60 * 30);
        driver.Click("MypageScene/Header/Bar/Stamina/Recover");
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("home-stamina.png"));
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.Download));

        // The last day of a sheet on the day a milestone is reached: the row changes to the next sheet and the total
        // window to the next milestone.
        SceneRoutes.ThroughLoading(LoginBonusSceneContext.SceneName, new LoginBonusSceneContext { APIData = LastDayOfSheet() });
        Until(driver, () => SceneManager.IsLoaded(LoginBonusSceneContext.SceneName) && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName), maxFrames: 60 * 240);
        PlayLoginBonus(driver, "login-bonus-swap");
        Until(driver, () => SceneManager.IsLoaded(MypageSceneContext.SceneName) && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName), maxFrames: 60 * 240);

        // The home page's PVP button leads to the PVP top, whose first lecture (the first PVP match's) begins.
        Assert.True(FirstRunRoad.PVPShownOpen, FirstRunRoad.Home?.Footer?.LockPVPMessage);
        road.OpenPVPTop();
        var lecture = GameObject.FindObjectOfType<PVPTop.PVPTopScene>()!.Lecture!;
        Assert.Equal(TutorialStatus.PVPTopDescription, lecture.Status);
        Assert.False(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.PVPTopDescription));

        // Back at the title, with everything downloaded, the menu's additional download finds nothing new.
        SceneController.ChangeScene(TitleScene.SceneName, new TitleSceneContext());
        Until(driver, () => Title() is { NowMoveFlag: TitleScene.NowMove.Wait }, maxFrames: 60 * 60);
        Assert.Equal($"ID:{PlayerData.Manager.Get()!.PlayerID}", driver.Find<Engine.UI.Text>("TitleScene/PlayerId").Content);
        driver.Click("TitleScene/MenuButton");
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot("boot-title-menu.png"));
        driver.Click("TitleScene/MenuWindow/Window/Notice");
        Until(driver, () => GameObject.Find("NoticeScene/View") is { ActiveSelf: true }, maxFrames: 60 * 30);
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot("boot-notices.png"));
        driver.Click("NoticeScene/View/Window/Close");
        driver.Step(2);
        driver.Click("TitleScene/MenuWindow/Window/Download");
        Until(driver, () => driver.Find("TitleScene/DownloadManager/Nothing").ActiveSelf, maxFrames: 60 * 30);
        driver.Click("TitleScene/DownloadManager/Nothing/Window/OK");
        driver.Click("TitleScene/MenuWindow/Window/Close");
        driver.Click("TitleScene/SuccessionDataButton");
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot("boot-transfer.png"));
        Assert.False(driver.Find("TitleScene/DownloadManager/Nothing").ActiveSelf);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("GAME_DATA_ROOT", null);
        Environment.SetEnvironmentVariable("StandIn__AssetFolder", null);
        TestFolders.Delete(data);
    }

    /// <summary>Steps until the condition holds; a road that stops on the way leaves a screenshot of where.</summary>
    private static void Until(GameDriver driver, Func<bool> condition, int maxFrames)
    {
        try
        {
            driver.StepUntil(condition, maxFrames);
        }
        catch (TimeoutException)
        {
            driver.SaveScreenshot(Artifacts.Screenshot("boot-stopped.png"));
            throw;
        }
    }

    /// <summary>Plays the login bonus on the screen, confirming each reward and skipping the closing hold (its hint shown), with screenshots on the way.</summary>
    private static void PlayLoginBonus(GameDriver driver, string name)
    {
        const string step = LoginBonusSceneContext.SceneName + "/Steps/SecondStep";
        var daily = driver.Find<LoginBonus.LoginBonusSecondStep>(step);
        var data = daily.Scene!.Context!.LoginBonusData!;
        var today = daily.BannerList[data.DailyInfo!.today - 1];
        Until(driver, () => today.LightAnimData!.Enabled, maxFrames: 60 * 10);
        driver.Step(24);
        driver.SaveScreenshot(Artifacts.Screenshot($"{name}-lit.png"));
        Until(driver, () => driver.Find($"{step}/Confirm").ActiveSelf, maxFrames: 60 * 5);
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot($"{name}-reward.png"));
        Assert.False(driver.Find($"{step}/NextHint").ActiveInHierarchy);
        driver.Click($"{step}/Confirm");
        if (data.NextDailyInfo is not null)
        {
            Until(driver, () => daily.DailyWindow!.AnchoredPosition.X > 1000, maxFrames: 60 * 3);
            Until(driver, () => daily.DailyWindow!.AnchoredPosition == new System.Numerics.Vector2(200, 106), maxFrames: 60 * 3);
            driver.SaveScreenshot(Artifacts.Screenshot($"{name}-next-sheet.png"));
            Assert.All(daily.BannerList, banner => Assert.False(banner.AlreadyGainImage!.GameObject.ActiveSelf));
        }
        if (data.NextTotalInfo is not null)
        {
            Until(driver, () => daily.CurrentStep == 5 && driver.Find($"{step}/Confirm").ActiveSelf, maxFrames: 60 * 5);
            driver.Step(5);
            driver.SaveScreenshot(Artifacts.Screenshot($"{name}-total-reward.png"));
            driver.Click($"{step}/Confirm");
        }
        Until(driver, () => driver.Find($"{step}/Skip").ActiveSelf, maxFrames: 60 * 5);
        Until(driver, () => daily.TotalWindow!.AnchoredPosition == new System.Numerics.Vector2(101, -216), maxFrames: 60 * 3);
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot($"{name}-total.png"));
        // The closing hold, which a tap ends, says so.
        Assert.True(driver.Find($"{step}/NextHint").ActiveInHierarchy);
        Assert.Equal(
            ((data.NextTotalInfo?.target_bonus_info ?? data.TotalInfo!.target_bonus_info)!.day - data.TotalInfo!.today).ToString(System.Globalization.CultureInfo.InvariantCulture),
            daily.LoginBonusTotalWindow!.RemainDayText);
        driver.Click($"{step}/Skip");
    }

    /// <summary>A bonus on the last day of a three-day sheet, with the milestone of five days reached.</summary>
    private static WebAPI.CheckLoginBonus.LoginBonusInfo LastDayOfSheet()
    {
        static OrderedDictionary<string, WebAPI.CheckLoginBonus.SheetInfoItem> Sheet(params (int Category, int Id, int Num)[] days)
        {
            var sheet = new OrderedDictionary<string, WebAPI.CheckLoginBonus.SheetInfoItem>(StringComparer.Ordinal);
            foreach (var (category, id, num) in days)
            {
                sheet.Add((sheet.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new() { category = category, id = id, num = num });
            }
            return sheet;
        }
        return new()
        {
            daily_bonus_info = new() { today = 3, text = "今日でシート達成だ！[n]次のシートも用意してある。", sheet_info = Sheet((8, 5102001, 1), (2, 0, 500), (1, 0, 10)) },
            next_daily_bonus_info = new() { sheet_info = Sheet((8, 5103101, 2), (8, 5101001, 1), (1, 0, 50)) },
            total_bonus_info = new() { today = 5, text = "通算5日ログイン達成！", target_bonus_info = new() { day = 5, category = 1, id = 0, num = 30 } },
            next_total_bonus_info = new() { target_bonus_info = new() { day = 10, category = 8, id = 5101001, num = 2 } },
        };
    }

    private static TitleScene? Title() => GameObject.FindObjectOfType<TitleScene>();

}
