extern alias StandInAssembly;
using Common;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Event;
using EventBattle.UI;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using StandInAssembly::StandIn.Content;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>
/// The event screen in the window against the stand-in server with the sample art, entered from the home page's
/// footer by a player holding 350 points of the running event: its banners, its detail with the stages, the ranking,
/// the rewards, a battle stage's detail begun into the versus screen, the finished tab and a talk stage; each step
/// saved as a screenshot.
/// </summary>
public sealed class EventWindowTests : IDisposable
{
    /// <summary>
    /// Ids from the server's sample content: the event that is given the points, and two of its
    /// stages. The opening talk is cleared during the setup and played again later; the first
    /// battle is the stage that is begun.
    /// </summary>
    private const int RunningEvent = 1001;
    private const int OpeningTalk = 30201100;
    private const int FirstBattle = 30201101;

    /// <summary>
    /// Serves both as the server the app talks to and as the way to its services, through which the
    /// setup writes to the player database.
    /// </summary>
    private readonly StandInProcess standIn = new();
    /// <summary>
    /// Filled by the listener attached in EventWindowEntry.Enter; a new list for each test, as
    /// xUnit makes a new instance.
    /// </summary>
    private readonly List<Exception> errors = [];

    /// <summary>
    /// The detail window is the hub of this test: the page, the ranking and the rewards are each
    /// opened from it and closed again before the next click, and the battle stage comes last
    /// because it leaves the event screen.
    /// </summary>
    [WindowFact]
    public void The_banners_lead_to_the_detail_ranking_rewards_and_a_battle_stage_begun_into_the_versus_screen()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        var screen = EnterEvents(driver);
        var top = screen.WindowManager!.LimitedEventWindow!.TopWindow!;
        var banner = top.Banners[0];
        // The ended event's chapter, still listed by the server, gets no banner: that event is in the finished tab.
        Assert.Equal((EventBattleType.Limited, 1), (screen.Type, top.Banners.Count));
        // 350 points place the player 25th among the sample players of the world.
        Assert.Equal((350, 25, 250), (banner.Info.EventPoint, banner.Info.Ranking, banner.Info.RemainPoint));
        // The first two point rewards have status 1 and the third 0; the reward window further
        // down has to show the same pattern.
        Assert.Equal([1, 1, 0], banner.Info.PointRewardInfoList.Select(reward => reward.Status));
        driver.SaveScreenshot(Artifacts.Screenshot("event-banners.png"));

        driver.Click(banner.BannerButton!.GameObject);
        var detail = screen.LimitedDetail!;
        // The stage banners come in after the window opens, so the wait is on two of them and on
        // the lock being released.
        driver.StepUntil(() => detail.StageBanners.Count >= 2 && !CommonModule.IsAnyLocked, maxFrames: 600);
        driver.Step(10);
        // The same numbers as on the banner, now with their units: 350, 25 and 250.
        Assert.Equal(("350pt", "25位", "250pt"), (detail.EventPointText!.Content, detail.RankingText!.Content, detail.RemainPointText!.Content));
        // The clear that EnterEvents wrote for the opening talk shows here as the mark on the
        // first stage.
        Assert.True(detail.StageBanners[0].ClearImage!.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("event-detail.png"));

        driver.Click(detail.GameObject.Transform.Find("Status/Page")!.GameObject);
        var page = screen.WebView!;
        // Being open is not enough, as the page's title is there to read only after the connection
        // has ended.
        driver.StepUntil(() => (page.IsOpen && !page.IsConnecting) || errors.Count > 0, maxFrames: 600);
        driver.Step(10);
        Assert.Equal((EventPages.DetailTitle, "闘技場祭り"), (page.Title, page.WebObject?.Page?.Title));
        driver.SaveScreenshot(Artifacts.Screenshot("event-page.png"));
        driver.Click(page.GameObject.Transform.Find("Viewer/Back")!.GameObject);
        driver.StepUntil(() => !page.IsOpen, maxFrames: 120);

        driver.Click(detail.RankingButton!.GameObject);
        var ranking = screen.LimitedEventRankingViewer!;
        driver.StepUntil(() => ranking.DisplayIconList.Count > 0, maxFrames: 600);
        driver.Step(10);
        Assert.Equal(("Top30", "付近30"), (ranking.TopRankingTabText!.Content, ranking.MyRankingTabText!.Content));
        // The player's own row must be among those shown, known by the 350 points given in the
        // setup.
        Assert.Contains(ranking.DisplayIconList, icon => icon.EventPoint!.Content == "350pt");
        driver.SaveScreenshot(Artifacts.Screenshot("event-ranking.png"));
        driver.Click(ranking.ClosingButton!.GameObject);
        driver.Step(5);

        driver.Click(detail.RewardButton!.GameObject);
        var rewards = screen.RewardWindow!;
        driver.StepUntil(() => rewards.DisplayBase!.ActiveSelf && !CommonModule.IsAnyLocked, maxFrames: 600);
        driver.Step(10);
        // The mark of a received reward follows the statuses read from the banner: 1, 1, 0 becomes
        // shown, shown, hidden.
        Assert.Equal([true, true, false], rewards.PointBanners.Select(reward => reward.GetImage!.ActiveSelf));
        driver.SaveScreenshot(Artifacts.Screenshot("event-rewards.png"));
        driver.Click(rewards.RankingRewardButton!.GameObject);
        driver.Step(10);
        Assert.True(rewards.RankingRewardArea!.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("event-ranking-rewards.png"));
        driver.Click(rewards.CloseButton!.GameObject);
        driver.Step(5);

        // Picked by its id, so the order of the banners does not matter here; Single also fails if
        // the stage is listed twice.
        var stage = detail.StageBanners.Single(entry => entry.MyData!.StageID == FirstBattle);
        driver.Click(stage.GetButton()!.GameObject);
        var battleDetail = screen.BattleDetailWindow!;
        driver.StepUntil(() => battleDetail.GameObject.ActiveSelf && !CommonModule.IsAnyLocked, maxFrames: 600);
        driver.Step(20);
        Assert.Equal((stage.MyData!.Name, 1), (battleDetail.StageName, battleDetail.DropIcons.Count));
        driver.SaveScreenshot(Artifacts.Screenshot("event-battle-detail.png"));

        driver.Click(battleDetail.StartBattleButton!.GameObject);
        // The versus scene counts as reached once it has its context, which the assertions below
        // read.
        driver.StepUntil(() => GameObject.FindObjectOfType<BattleLoad.BattleLoadScene>()?.Context is not null || errors.Count > 0, maxFrames: 1800);
        Assert.Empty(errors);
        var versus = GameObject.FindObjectOfType<BattleLoad.BattleLoadScene>()!.Context!;
        // The battle must carry over the chapter of the event it was begun from and be marked as
        // an event battle.
        Assert.Equal((detail.MyData!.ChapterID, Common.BattleType.Event), (versus.ShareData!.ChapterID, versus.ShareData.BattleType));
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("event-versus.png"));
    }

    /// <summary>
    /// The finished tab is visited first, then the running event, as the talk leaves the event
    /// screen and returns to it only at the end.
    /// </summary>
    [WindowFact]
    public void The_finished_tab_shows_the_ended_event_with_its_rewards_and_a_talk_stage_plays_its_talk()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        var screen = EnterEvents(driver);
        var manager = screen.WindowManager!;

        driver.Click(manager.FinishEventButton!.GameObject);
        var finished = manager.FinishEventWindow!;
        // All is true for an empty list as well, so the count asserted below is what proves that a
        // banner is there.
        driver.StepUntil(() => finished.Banners.All(banner => banner.AlreadyCall) && !CommonModule.IsAnyLocked, maxFrames: 900);
        driver.Step(10);
        Assert.Equal((EventBattleType.Finish, 1), (screen.Type, finished.Banners.Count));
        driver.SaveScreenshot(Artifacts.Screenshot("event-finished.png"));
        driver.Click(finished.Banners[0].RewardButton!.GameObject);
        driver.StepUntil(() => screen.RewardWindow!.DisplayBase!.ActiveSelf && !CommonModule.IsAnyLocked, maxFrames: 600);
        driver.Step(10);
        Assert.Equal(RewardTexts.NoPlace, screen.RewardWindow!.RankingText!.Content); // no points, no place in the ended event
        driver.SaveScreenshot(Artifacts.Screenshot("event-finished-rewards.png"));
        driver.Click(screen.RewardWindow!.CloseButton!.GameObject);
        driver.Step(5);

        // Back to the running event's tab, since the talk stage belongs to that event and not to
        // the finished one.
        driver.Click(manager.LimitedEventButton!.GameObject);
        driver.Step(5);
        driver.Click(manager.LimitedEventWindow!.TopWindow!.Banners[0].BannerButton!.GameObject);
        var detail = screen.LimitedDetail!;
        driver.StepUntil(() => detail.StageBanners.Count >= 2 && !CommonModule.IsAnyLocked, maxFrames: 600);
        driver.Step(5);
        var talk = detail.StageBanners.Single(entry => entry.MyData!.StageID == OpeningTalk);
        // The talk stage shows no stamina part on its banner.
        Assert.False(talk.StaminaObject!.ActiveSelf);
        driver.Click(talk.GetButton()!.GameObject);
        driver.StepUntil(() => SceneManager.IsLoaded(EventTalkSceneContext.SceneName) || errors.Count > 0, maxFrames: 1800);
        Assert.Empty(errors);

        // The player reads each narration line whole, then taps on; the last tap ends the talk back on the event screen.
        var read = new List<string>();
        // The scene is looked up anew on each pass and the loop ends when it is gone. With the two
        // lines expected here, pass 0 reads the first, pass 1 reads the second, and the tap of
        // pass 1 ends the talk.
        for (var taps = 0; GameObject.FindObjectOfType<EventTalk.EventTalkScene>() is { IsDestroyed: false } scene; taps++)
        {
            // Keeps a talk that never closes from looping for ever.
            Assert.True(taps < 12, "The talk did not end.");
            // WholeLine gives null while a line is still being written out, so this waits for the
            // full text or for the end of the scene.
            driver.StepUntil(() => WholeLine(scene) is not null || scene.IsDestroyed, maxFrames: 900);
            // Null after the wait means that the scene was destroyed, with no further line to
            // read.
            if (WholeLine(scene) is not { } line)
            {
                break;
            }
            driver.Step(20);
            if (read.Count == 0)
            {
                driver.SaveScreenshot(Artifacts.Screenshot("event-talk.png"));
            }
            read.Add(line);
            driver.Click(scene.BgImage!.GameObject);
            // Waits until the line just read is no longer shown whole. Without this, the next pass
            // could find the same balloon again and add its line twice.
            driver.StepUntil(() => WholeLine(scene) != line || scene.IsDestroyed, maxFrames: 600);
        }
        Assert.Equal(["闘技場に祭りの太鼓が鳴り響く。", "勝ち進んでポイントを集めよう。"], read);
        // The talk has to lead back to an event screen that has its context again, not merely to
        // close.
        driver.StepUntil(() => GameObject.FindObjectOfType<EventScene>() is { Context: not null } || errors.Count > 0, maxFrames: 1800);
        Assert.Empty(errors);
    }

    /// <summary>The line a balloon of the talk shows written out whole, if any.</summary>
    private static string? WholeLine(EventTalk.EventTalkScene scene) =>
        scene.IsDestroyed ? null
        : scene.MsgDataList.Select(entry => entry.Obj).OfType<GameObject>().Where(root => !root.IsDestroyed && root.ActiveInHierarchy)
            .SelectMany(root => root.GetComponentsInChildren<EventTalk.EventTalkMsgBalloon>())
            .FirstOrDefault(balloon => balloon.TalkMsgText.Length > 0 && balloon.TextComponent?.Content == balloon.TalkMsgText)?.TalkMsgText;

    /// <summary>
    /// Ends the server after each test, also when an assertion failed.
    /// </summary>
    public void Dispose() => standIn.Dispose();

    /// <summary>Signs in a player who saw the event's opening talk and holds 350 of its points, and opens the events.</summary>
    private EventScene EnterEvents(GameDriver driver)
    {
        // The callback runs after the sign-in, when the player id is known, and before the home
        // page opens, so the event screen finds the points when it first asks for them.
        var screen = EventWindowEntry.Enter(driver, standIn, errors, playerId =>
        {
            var catalog = standIn.Services.GetRequiredService<SampleContent>().Stages;
            // The clear and the points are written in one transaction on the same connection.
            standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
            {
                standIn.Services.GetRequiredService<StageBook>().Clear(connection, playerId, catalog.Find(OpeningTalk)!, 0);
                return EventPoints.Add(connection, playerId, RunningEvent, 350);
            });
        });
        var top = screen.WindowManager!.LimitedEventWindow!.TopWindow!;
        // Waits until each banner has made its call to the server, as the points and the rank on
        // it are read right after this method returns.
        driver.StepUntil(() => (top.Banners.All(banner => banner.AlreadyCall) && !CommonModule.IsAnyLocked) || errors.Count > 0, maxFrames: 900);
        Assert.Empty(errors);
        Assert.All(top.Banners, banner => Assert.True(banner.AlreadyCall));
        driver.Step(20);
        return screen;
    }
}
