extern alias StandInAssembly;
using Battle;
using Battle.Data;
using BattleResume;
using Common.BattleResult;
using Engine;
using Engine.Automation;
using Engine.Hosting;
using Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using Orvik.MsgPackEasy;
using Result;
using StandInAssembly::StandIn.Api;
using WebAPI;

namespace App.Tests;

/// <summary>
/// The resume screen headless against the stand-in, reached as a restart reaches it with the battle's files and the
/// server's open battle left behind: the question after 1.5 s, resuming in the saved round with the saved state, or
/// retiring home; and the files that mean no question.
/// </summary>
public sealed class BattleResumeRoadTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [Fact]
    public void A_battle_left_in_round_two_is_asked_about_after_a_moment_and_resumes_in_that_round_with_its_saved_state()
    {
        using var host = new HeadlessHost();
        using var road = BattleRoad.Start(host, standIn, builtUp: true, out var driver);
        var saved = road.PlayIntoRoundTwo(host);

        var screen = OpenResume(driver, road);
        driver.Step((int)(BattleResumeScene.OpenDelay * 60f) - 6);
        Assert.False(screen.IsQuestionShown);
        driver.Step(10);
        Assert.True(screen.IsQuestionShown);
        screen.YesButton!.Press();
        screen.YesButton.Press();
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => BattleRoad.Battle?.Manager is not null || road.Errors.Count > 0, maxFrames: 20000));

        Assert.Empty(road.Errors);
        var resumed = BattleRoad.Battle!.Manager!;
        Assert.True(((BattleEnvironment)resumed.Env).IsInterrupt);
        Assert.Equal(1, saved.CurrentRound);
        Assert.Equal(MsgPack.Serialize(saved), MsgPack.Serialize(BattleInterruptData.Take(resumed)));
        Assert.Equal(1, road.UnfinishedBattles());
    }

    [Theory]
    [InlineData("declined")]
    [InlineData("no file")]
    [InlineData("saved at a continue offer")]
    [InlineData("damaged")]
    public void A_declined_question_or_a_stage_file_that_does_not_allow_resuming_retires_the_battle_and_goes_home(string files)
    {
        using var host = new HeadlessHost();
        using var road = BattleRoad.Start(host, standIn, builtUp: true, out var driver);
        using (var interrupt = BattleSaveFiles.Open()!)
        {
            switch (files)
            {
                case "no file":
                    interrupt.DeleteData();
                    break;
                case "saved at a continue offer":
                    var share = interrupt.LoadShareStageData()!;
                    share.IsInterruptEnable = false;
                    interrupt.SaveShareStageData(share);
                    break;
                case "damaged":
                    var bytes = File.ReadAllBytes(interrupt.ShareFile);
                    bytes[^1] ^= 0x5a;
                    File.WriteAllBytes(interrupt.ShareFile, bytes);
                    break;
            }
        }
        var asked = false;

        var screen = OpenResume(driver, road);
        if (files == "declined")
        {
            StandInProcess.StepUntil(driver, () => screen.IsQuestionShown, maxFrames: 200);
            asked = screen.IsQuestionShown;
            driver.PressKey(KeyCode.Escape);
            driver.Step();
            Assert.False(screen.IsQuestionShown, "the question closes once it is answered");
        }
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () =>
        {
            asked |= !screen.IsDestroyed && screen.IsQuestionShown;
            // A day's first visit home hands the page over to the login bonus.
            return SceneManager.IsLoaded(MypageSceneContext.SceneName) || SceneManager.IsLoaded(LoginBonusSceneContext.SceneName) || road.Errors.Count > 0;
        }, maxFrames: 20000));

        Assert.Empty(road.Errors);
        Assert.Equal(files == "declined", asked);
        Assert.Equal(0, road.UnfinishedBattles());
        using var left = BattleSaveFiles.Open()!;
        Assert.False(File.Exists(left.ShareFile) || File.Exists(left.InterruptFile));
    }

    [Fact]
    public void An_unfinished_pvp_battle_without_a_saved_outcome_shows_the_notice_and_its_ok_gives_the_battle_up_on_the_result_screen()
    {
        using var host = new HeadlessHost();
        using var road = BattleRoad.Start(host, standIn, builtUp: true, out var driver);

        var (screen, notice) = SettleUnfinishedPVP(driver, road);

        Assert.Equal("中断されたPVPバトルがあります。\n結果を送信して再開します。", notice);
        Assert.Empty(road.Errors);
        Assert.Equal(ResultType.PVPForceQuit, GameObject.FindObjectOfType<ResultScene>()!.ResultData!.Type);
        Assert.False(screen.IsNoticeShown, "the notice closes once its OK is taken, so it stands over no result");
        Assert.Equal(CheckUnfinishedBattle.NormalBattle, WindowPlayer.Run(driver, new CheckUnfinishedBattle { Request = { player_id = road.PlayerId } }).Response!.exist);
    }

    [Fact]
    public void A_pvp_battle_settled_at_the_restart_is_in_the_history_the_pvp_top_opens_afterwards()
    {
        using var host = new HeadlessHost();
        using var road = BattleRoad.Start(host, standIn, builtUp: true, out var driver);
        // The day's login bonus was had before the battle that the app left.
        WindowPlayer.Run(driver, new GetMypageUpdateInfo { Request = { player_id = road.PlayerId, mypage_key_list = ["login_bonus_info"] } });
        SettleUnfinishedPVP(driver, road);

        // The result's close goes home, and from there the player opens the PVP top and its history.
        BattleResumeScene.ChangeMypageScene();
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => SceneManager.IsLoaded(MypageSceneContext.SceneName) || road.Errors.Count > 0, maxFrames: 3000));
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
        PVPTop.PVPTopScene? top = null;
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => (top = GameObject.FindObjectOfType<PVPTop.PVPTopScene>()) is { Context: not null, HistoryViewer: not null } || road.Errors.Count > 0, maxFrames: 3000));
        var history = top!.HistoryViewer!;
        Assert.Empty(road.Errors);
        Assert.True(history.IsActive, "the history button is off after the settled battle");
        history.ActiveButton!.Press();
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => history.IsLoad || road.Errors.Count > 0, maxFrames: 2000));

        Assert.Empty(road.Errors);
        Assert.Single(history.Icons);
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>
    /// The server holds an unfinished PVP battle without a saved outcome, as a crash leaves it; the resume screen's
    /// notice is taken with the back key and the battle given up, up to its result. The screen and its notice's text.
    /// </summary>
    private (BattleResumeScene Screen, string Notice) SettleUnfinishedPVP(GameDriver driver, BattleRoad road)
    {
        standIn.Services.GetRequiredService<ServerSwitches>().Current = new SwitchState(UnfinishedPVP: true);
        var check = WindowPlayer.Run(driver, new CheckUnfinishedBattle { Request = { player_id = road.PlayerId } });
        standIn.Services.GetRequiredService<ServerSwitches>().Reset();
        Assert.Equal(CheckUnfinishedBattle.PVPBattle, check.Response!.exist);
        var screen = OpenResume(driver, road, BattleResumeScene.InterruptType.PVPBattle);
        StandInProcess.StepUntil(driver, () => screen.IsNoticeShown, maxFrames: 200);
        var notice = screen.NoticeText;
        driver.PressKey(KeyCode.Escape);
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<ResultScene>()?.ResultData is not null || road.Errors.Count > 0, maxFrames: 20000));
        return (screen, notice);
    }

    /// <summary>Leaves the battle as a killed app does, files and the server's battle left behind, and opens the resume screen as the next start would.</summary>
    private static BattleResumeScene OpenResume(GameDriver driver, BattleRoad road, BattleResumeScene.InterruptType type = BattleResumeScene.InterruptType.NormalBattle)
    {
        SceneRoutes.ThroughLoading(BattleResumeSceneContext.SceneName, new BattleResumeSceneContext { InterruptType = (int)type });
        BattleResumeScene? screen = null;
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => (screen = GameObject.FindObjectOfType<BattleResumeScene>()) is { Context: not null } || road.Errors.Count > 0, maxFrames: 20000));
        Assert.Empty(road.Errors);
        return screen!;
    }
}
