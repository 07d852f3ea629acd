extern alias StandInAssembly;

using CommonUI;
using CommonUI.Stubs;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using EventBattle.Data;
using Microsoft.Extensions.DependencyInjection;
using Orvik.WebResourcesManagement;
using StandInAssembly::StandIn.Content;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>
/// The event screen in the window against the stand-in server with the sample art: entered from the home page's
/// footer, the battle detail of the running limited event's first battle stage, and its battle begun into the versus
/// screen; each step saved as a screenshot.
/// </summary>
public sealed class EventWindowTests : IDisposable
{
    private const int LimitedChapter = 20201001;
    private const int OpeningTalk = 30201100;
    private const int FirstBattle = 30201101;

    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void The_footer_opens_the_events_whose_limited_stage_shows_its_detail_and_begins_its_battle()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        var playerId = WindowPlayer.SignIn(driver, standIn);
        // The event's opening talk seen: its first battle stage is open.
        var catalog = standIn.Services.GetRequiredService<SampleContent>().Stages;
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
        {
            standIn.Services.GetRequiredService<StageBook>().Clear(connection, playerId, catalog.Find(OpeningTalk)!, 0);
            return 0;
        });
        WebResourcesManager.Initialize(standIn.Url + "/static");
        Orvik.Sound.SoundManager.Initialize("Sound/Work", new Orvik.Sound.AssetSoundClipSource());
        var errors = new List<Exception>();
        Orvik.SceneManagement.SceneController.OnError.AddListener(errors.Add);
        StubScenes.Register();
        WindowPlayer.GoHome(driver, errors);
        driver.Step(20);

        driver.Click($"{MypageSceneContext.SceneName}/Footer/Event");
        driver.StepUntil(() => (SceneManager.IsLoaded(EventSceneContext.SceneName) && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 1800);
        Assert.Empty(errors);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("event-screen.png"));
        var screen = driver.Find<EventScene>(EventSceneContext.SceneName);
        var context = screen.Context!;
        Assert.Equal(2, context.EventList.Count + context.FinishEventList.Count);

        var chapter = context.ChapterList.Single(c => c.ChapterID == LimitedChapter);
        List<EventStage>? stages = null;
        var fetching = screen.StartCoroutine(screen.CallStageDataApi(LimitedChapter, Common.EventType.LimitedPoint, list => stages = list, null));
        driver.StepUntil(() => fetching.IsDone, maxFrames: 600);
        var stage = stages!.Single(s => s.StageID == FirstBattle);
        var loading = screen.StartCoroutine(context.LoadStageDropItemIcon(stage));
        driver.StepUntil(() => loading.IsDone, maxFrames: 600);
        screen.SetOpenBattleDetailWindow(chapter, stage, chapter.CheckUseDailyCount());
        driver.Step(20);
        var detail = screen.BattleDetailWindow!;
        Assert.Equal((stage.Name, 1), (detail.StageName, detail.DropIcons.Count));
        driver.SaveScreenshot(Artifacts.Screenshot("event-battle-detail.png"));

        driver.Click(detail.StartBattleButton!.GameObject);
        driver.StepUntil(() => GameObject.FindObjectOfType<BattleLoad.BattleLoadScene>()?.Context is not null || errors.Count > 0, maxFrames: 1800);
        Assert.Empty(errors);
        var versus = GameObject.FindObjectOfType<BattleLoad.BattleLoadScene>()!.Context!;
        Assert.Equal((chapter.ChapterID, Common.BattleType.Event), (versus.ShareData!.ChapterID, versus.ShareData.BattleType));
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("event-versus.png"));
    }

    public void Dispose() => standIn.Dispose();
}
