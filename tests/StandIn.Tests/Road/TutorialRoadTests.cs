using Battle;
using BattleHarness;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Navigation;
using PVPBattleLoad;
using PVPTop;
using Result.Common;
using SingleBattle;
using StandIn.Tests.Support;
using TestSupport;

namespace StandIn.Tests.Road;

/// <summary>
/// A brand-new account's tutorial played headless through the game's own scenes against the stand-in, as a player
/// taps: the title, the terms, the downloads, the prologue, tutorial battles 1 and 2, the epilogue, the first draw,
/// the name and the first login bonus, which goes home; the home page's own lecture first, then its PVP button, open
/// for the PVP top's lectures, leads to the PVP top, whose first lecture brings the first PVP match
/// against the tutorial's bot, its versus screen and battle, won, the result's way back to the PVP top and the
/// timed treasure box's lecture, the instant box's lecture and the PVP top's closing talk, which hands the lobby back.
/// After every change of the scenes loaded the world holds nothing the scenes still loaded do not account for.
/// </summary>
public sealed class TutorialRoadTests : IDisposable
{
    private const int Long = 60 * 240;

    private readonly DirectoryInfo device = Directory.CreateTempSubdirectory("tutorial-road-");
    private readonly StandInHost server = StandInHost.Start(buildAssets: true);

    private static PVPTopScene? Top => GameObject.FindObjectOfType<PVPTopScene>();

    private static bool Loading => SceneManager.IsLoaded(SceneRoutes.LoadSceneName);

    [Fact]
    public void The_tutorial_leads_past_the_first_login_bonus_and_the_home_page_into_the_first_pvp_match_won_and_the_box_lectures_to_the_pvp_tops_end()
    {
        using var rig = new BootRig(server.BaseUrl, server.HashKey, server.AssetKey, device.FullName);
        var leaks = SceneLeakWatch.Begin();
        var errors = new List<Exception>();
        Orvik.SceneManagement.SceneController.OnError.AddListener(errors.Add);
        NextBattleRules.Source = new RandomSource(5);
        var road = new FirstRunRoad(rig.Driver, rig.Host, _ => { });

        road.Walk();

        Assert.Empty(errors);
        Assert.True(FirstRunRoad.PVPShownOpen, FirstRunRoad.Home?.Footer?.LockPVPMessage);
        Assert.True(FirstRunRoad.Home!.Context!.IsTutorial);
        road.PlayHomeLecture();
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.Home));
        Assert.False(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.PVPTopDescription));
        road.OpenPVPTop();
        Assert.Empty(errors);
        Assert.Equal(TutorialStatus.PVPTopDescription, Top!.Lecture!.Status);
        road.Until(() => Top?.Lecture?.BattleStartButton is { GameObject.ActiveSelf: true } && Top.Lecture.Attention is { GameObject.ActiveSelf: true } || Act(rig.Driver), Long);
        rig.Driver.Tap(GameDriver.CenterOf(Top!.Lecture!.BattleStartButton!.GameObject));

        // The tutorial's matching, then the versus screen and the battle against the bot, fought by a pointer.
        road.Until(() => GameObject.FindObjectOfType<PVPBattleLoadScene>() is not null || errors.Count > 0, Long);
        Assert.Empty(errors);
        road.Until(() => GameObject.FindObjectOfType<BattleScene>() is not null && !Loading || errors.Count > 0, Long);
        new PointerTapper(rig.Host).StepUntil(() => GameObject.FindObjectOfType<ResultManager>() is not null || errors.Count > 0, 60 * 60 * 8);
        Assert.Empty(errors);

        Within(() => road.Until(() => Top is not null && !Loading || Act(rig.Driver), Long));
        rig.Driver.Step(60);
        Assert.Empty(errors);
        var player = PlayerData.Manager.Get()!;
        Assert.True(player.IsCompleted(TutorialStatus.BattleWin), player.TutorialStatus);
        Assert.Equal(TutorialStatus.BoxUnlock, Top!.Lecture!.Status);

        // The timed box's lecture, the box opened in the draw movie, and back on the PVP top the instant box's lecture.
        Within(() => road.Until(() => Top is { Lecture: { IsRunning: true, Status: TutorialStatus.BoxQuickOpen } } && !Loading || Act(rig.Driver), Long * 2));
        Assert.Empty(errors);
        Assert.All(new[] { 11, 12, 15, 16, 36 }, step => Assert.True(PlayerData.Manager.Get()!.IsCompleted(step), $"step {step}"));

        // The instant box opened at once, its draw movie, and the PVP top's closing talk, which hands the lobby back.
        Within(() => road.Until(() => PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.BoxQuickOpen) || Act(rig.Driver), Long * 2));
        Within(() => road.Until(() => Top is { Lecture: { IsRunning: true, Status: TutorialStatus.PVPTop } } && !Loading || Act(rig.Driver), Long * 2));
        Within(() => road.Until(() => Top is { Lecture.IsRunning: false } && PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.PVPTop) || Act(rig.Driver), Long));
        Assert.Empty(errors);
        Assert.True(Common.CommonModule.BackKey.IsEnabled);
        Assert.True(leaks.Changes > 20, $"{leaks.Changes} scene changes");
        Assert.True(leaks.Faults.Count == 0, string.Join("\n", leaks.Faults));
        Orvik.SceneManagement.SceneController.OnError.RemoveListener(errors.Add);
    }

    public void Dispose()
    {
        server.Dispose();
        TestFolders.Delete(device);
    }

    /// <summary>Runs a wait; a timeout tells the scenes loaded and where the result screen stands.</summary>
    private static void Within(Action wait)
    {
        try
        {
            wait();
        }
        catch (TimeoutException timeout)
        {
            var scenes = string.Join(",", Enumerable.Range(0, SceneManager.SceneCount).Select(index => SceneManager.GetSceneAt(index).Name));
            var result = GameObject.FindObjectOfType<ResultManager>();
            throw new TimeoutException(
                $"{timeout.Message} Scenes {scenes}; result played {result?.IsPlayEnded}, next {result?.NextButton?.IsActiveAndEnabled}, "
                + $"help {GameObject.FindObjectOfType<TutorialDescriptionWindow>()?.GameObject.ActiveInHierarchy}, top lecture {Top?.Lecture?.Status}/{Top?.Lecture?.IsRunning} "
                + $"pauses {Top?.Lecture?.QuickPauseCount} pointer {Top?.Lecture?.Attention?.GameObject.ActiveSelf} box {Top?.Lecture?.BoxButton?.GameObject.ActiveSelf} "
                + $"ready {Top?.Lecture?.BoxButton?.IsOpenLock} called {Top?.Lecture?.BoxButton?.IsOpenCalled} window {Top?.Lecture?.BoxButton?.ConfirmationViewer?.IsShown} "
                + $"fast {Top?.Lecture?.BoxButton?.ConfirmationViewer?.FastOpenViewr?.ActiveSelf} box pointer {Top?.Lecture?.BoxButton?.Attention?.GameObject.ActiveSelf} "
                + $"window pointer {Top?.Lecture?.BoxButton?.ConfirmationViewer?.Attention?.GameObject.ActiveSelf}.",
                timeout);
        }
    }

    /// <summary>One move of a player who taps what the screen asks for: the PVP top's lectures, the result's buttons and the draw movie's; never true.</summary>
    private static bool Act(GameDriver driver)
    {
        if (Time.FrameCount % 8 != 0)
        {
            return false;
        }
        PVPTopLecturePlayer.Act(driver);
        if (GameObject.FindObjectOfType<GashaMovie.GashaMovieScene>() is { IsStarted: true } movie && !Loading)
        {
            // Tapped, not pressed: a second tap while the first one's calls run meets the connecting cover, as a finger does.
            var button = movie.ResultViewer.GameObject.ActiveSelf ? movie.ResultViewer.BackButton : movie.SkipButton;
            if (button is { GameObject.ActiveInHierarchy: true })
            {
                driver.Tap(GameDriver.CenterOf(button.GameObject));
            }
        }
        if (GameObject.FindObjectOfType<ResultManager>() is { } result)
        {
            if (GameObject.FindObjectOfType<TutorialDescriptionWindow>() is { GameObject.ActiveInHierarchy: true } help)
            {
                driver.Tap(GameDriver.CenterOf(help.NextButton.GameObject));
            }
            else if (!result.IsPlayEnded)
            {
                result.OnClickSkipButton();
            }
            else if (result.NextButton is { IsActiveAndEnabled: true } next)
            {
                driver.Tap(GameDriver.CenterOf(next.GameObject));
            }
        }
        return false;
    }
}
