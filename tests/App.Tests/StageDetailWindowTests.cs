extern alias StandInAssembly;

using BattleHarness;
using Common;
using CommonUI;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Engine.UI;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using Story;
using Story.UI;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>
/// The stage detail in the window against the stand-in server with the sample art: a chapter treasure received from
/// the map's treasure bar, a quick battle of stage 2 to the result screen, a supporter hired and its battle begun
/// into the versus screen, a battle begun with too little stamina, and one the server refuses for a stage closed again;
/// each step saved as a screenshot.
/// </summary>
public sealed class StageDetailWindowTests : IDisposable
{
    private const int Stage2 = 30100101;

    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void A_treasure_is_received_a_quick_battle_reaches_its_result_and_a_hired_supporter_s_battle_begins()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        var (_, errors) = SignIn(driver);

        var screen = OpenMap(driver, errors);
        var bar = screen.ChapterViewer!.Treasure!;
        driver.SaveScreenshot(Artifacts.Screenshot("stage-detail-treasure-bar.png"));

        // The ready bronze treasure: its detail, then the reward window that receives it.
        driver.Click(bar.TreasureButton[0]!.GameObject);
        var detail = bar.RewardDetailWindow!;
        driver.StepUntil(() => detail.OKButton!.GameObject.ActiveInHierarchy || errors.Count > 0, maxFrames: 600);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("stage-detail-treasure-detail.png"));
        driver.Click(detail.OKButton!.GameObject);
        var reward = detail.RewardWindow!;
        driver.StepUntil(() => reward.View!.Items.Count > 0 || errors.Count > 0, maxFrames: 600);
        driver.Step(10);
        Assert.Empty(errors);
        driver.SaveScreenshot(Artifacts.Screenshot("stage-detail-treasure-received.png"));
        driver.Click("StoryScene/Screen/TreasureWindows/Reward/Window/Close");
        driver.Step(5);
        Assert.Contains("Bronze_Open", bar.TreasureObject[0]!.Picture!.Name, StringComparison.Ordinal);

        // Stage 2's detail.
        var window = OpenStage2(driver, screen);
        driver.SaveScreenshot(Artifacts.Screenshot("stage-detail.png"));
        Assert.Empty(PillLabels.Crowded(window.GameObject));
        // The stage's missions, each line of its terms keeping its words together.
        driver.Click(window.Transform.Find("Panel/Missions")!.GameObject);
        var missions = window.Transform.Find("MissionDetail")!.GameObject;
        driver.StepUntil(() => missions.ActiveInHierarchy, maxFrames: 120);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("stage-detail-missions.png"));
        driver.Click(window.Transform.Find("MissionDetail/Window/Close")!.GameObject);
        driver.StepUntil(() => !missions.ActiveInHierarchy, maxFrames: 120);

        // A supporter hired and its battle begun without stamina.
        driver.Click(window.RentalButton!.GameObject);
        driver.StepUntil(() => screen.FriendBannerList.Count > 0, maxFrames: 600);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("stage-detail-supporters.png"));
        driver.Click(screen.FriendBannerList[0].GameObject);
        driver.StepUntil(() => screen.UseRental || errors.Count > 0, maxFrames: 600);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("stage-detail-supporter-hired.png"));
        Assert.Equal("0", window.StaminaText);
        driver.Click(window.StartButton!.GameObject);
        driver.StepUntil(() => GameObject.FindObjectOfType<BattleLoad.BattleLoadScene>()?.Context is not null || errors.Count > 0, maxFrames: 1200);
        Assert.Empty(errors);
        Assert.True(GameObject.FindObjectOfType<BattleLoad.BattleLoadScene>()!.Context!.ShareData!.IsFriend);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("stage-detail-supporter-versus.png"));

        // Back on the map, stage 2's single quick battle settles on the server and adds the result screen.
        screen = OpenMap(driver, errors);
        window = OpenStage2(driver, screen);
        var stamina = Data.PlayerData.Manager.Get()!.AP;
        driver.Click(window.QuickBattleButton!.GameObject);
        driver.StepUntil(() => SceneManager.IsLoaded(ResultSceneContext.SceneName) || errors.Count > 0, maxFrames: 1800);
        Assert.True(SceneManager.IsLoaded(ResultSceneContext.SceneName));
        Assert.Equal(stamina - 4, Data.PlayerData.Manager.Get()!.AP);
        driver.Step(90);
        driver.SaveScreenshot(Artifacts.Screenshot("stage-detail-quick-battle-result.png"));
        Assert.Empty(errors);
    }

    [WindowFact]
    public void With_too_little_stamina_the_battle_start_opens_the_shortage_window_above_the_detail_with_both_potion_icons()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        var (playerId, errors) = SignIn(driver);
        // One point left, which regains no more than a point in the three minutes a run may take; stage 2 costs four.
        WindowPlayer.SpendStamina(driver, standIn, playerId, Data.PlayerData.Manager.Get()!.MaxAP - 1);
        var window = OpenStage2(driver, OpenMap(driver, errors));
        var shortage = GameObject.FindObjectOfType<StoryScene>()!.CommonHeader!.StaminaWindow!;
        Assert.False(window.ConfStamina());

        driver.Click(window.StartButton!.GameObject);
        driver.StepUntil(() => (shortage.GameObject.ActiveInHierarchy && !CommonModule.IsAnyLocked) || errors.Count > 0, maxFrames: 600);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("stage-detail-stamina-shortage.png"));

        Assert.Empty(errors);
        Assert.True(window.GameObject.ActiveInHierarchy);
        Assert.Equal(AddStaminaWindow.AddStaminaStringNotEnough, shortage.Transform.Find("UseViewer/Prompt")!.GameObject.GetComponent<Text>()!.Content);
        Assert.All(new[] { "UseViewer/Small/Icon", "UseViewer/Big/Icon" }, icon =>
            Assert.True(shortage.Transform.Find(icon)!.GameObject.GetComponent<RawImage>()!.Texture is { IsPlaceholder: false }, icon));
        // Drawn above the detail that was pressed: a press at its centre reaches it, and its 閉じる closes it alone.
        Assert.True(PressReach.ReachesCentreOf(shortage));
        driver.Click(shortage.Transform.Find("UseViewer/Close")!.GameObject);
        driver.Step(5);
        Assert.Equal((false, true), (shortage.GameObject.ActiveInHierarchy, window.GameObject.ActiveInHierarchy));
    }

    [WindowFact]
    public void A_start_the_server_refuses_for_a_stage_closed_again_keeps_the_detail_and_says_why()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        var (playerId, errors) = SignIn(driver);
        var window = OpenStage2(driver, OpenMap(driver, errors));
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "DELETE FROM player_stages WHERE player_id = $p AND stage_id = $s", ("$p", playerId), ("$s", Stage2)));

        driver.Click(window.StartButton!.GameObject);
        driver.StepUntil(() => GameObject.FindObjectOfType<MessageDialog>() is { IsClosing: false } || errors.Count > 0, maxFrames: 600);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("stage-detail-refused.png"));

        Assert.Empty(errors);
        var dialog = GameObject.FindObjectOfType<MessageDialog>()!;
        Assert.Equal(Battle.BattleBeginRefusal.StageNotOpen.Message, dialog.Message);
        driver.Click(dialog.Buttons[0].GameObject);
        driver.StepUntil(() => !CommonModule.IsAnyDialogOpened, maxFrames: 120);
        driver.Step(10);
        Assert.Empty(errors);
        Assert.True(window.GameObject.ActiveInHierarchy);
        Assert.False(SceneManager.IsLoaded(SceneRoutes.LoadSceneName));
        driver.SaveScreenshot(Artifacts.Screenshot("stage-detail-refused-closed.png"));
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>A new player with a fighter and its deck, the prologue seen, stage 2 won with two stars and stage 3 with one (the first treasure's three stars).</summary>
    private (int PlayerId, List<Exception> Errors) SignIn(GameDriver driver)
    {
        var signedIn = WindowPlayer.StoryPlayer(driver, standIn, (30100100, 0), (Stage2, 0b011), (30100102, 0b001));
        // The home page's full load brings the fighters with their decks.
        Data.Player.Deck.Manager.Add(new Data.Player.Deck { CharacterID = 100001, DeckID = 1, DeckName = "はじめのデッキ" });
        return signedIn;
    }

    /// <summary>The story map through the loading screen, its one series chosen.</summary>
    private static StoryScene OpenMap(GameDriver driver, List<Exception> errors)
    {
        SceneRoutes.ThroughLoading(StorySceneContext.SceneName, new StorySceneContext(null, -1, -1));
        var screen = StoryMapWindow.WaitForMap(driver, errors);
        StoryMapWindow.ChooseSeries(driver, screen);
        return screen;
    }

    private static StageDetailWindow OpenStage2(GameDriver driver, StoryScene screen)
    {
        var stage = screen.ChapterViewer!.CentrePage!.StageBannerList.Single(banner => banner.GetData()!.StageID == Stage2);
        driver.Click(stage.StageIcon!.GameObject);
        var window = screen.StageDetailWindow!;
        driver.StepUntil(() => window.GameObject.ActiveSelf, maxFrames: 600);
        driver.Step(10);
        return window;
    }
}
