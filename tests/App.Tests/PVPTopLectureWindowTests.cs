/*
 * Goes through the PVP top's lectures for steps 11, 15, 16 and 17 in one window, one after
 * another. Before each, Visit sets exactly the steps that count as done and reopens the lobby, and
 * the lecture that then starts is the one under test. Drive polls for the next stage while Act
 * makes the player's moves. Screen and Lecture look up the live scene at each use, so they follow
 * each new lobby, while an object kept in a local, such as the box button, belongs only to the
 * visit it was taken from.
 */
extern alias StandInAssembly;
using App.PVPMatching;
using Common.Tutorial;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using EventTalk;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using PVPTop.Tutorial;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>
/// The PVP top's first-visit lectures in the window: the opening talk's help pictures and the pointed battle button,
/// the timed box from its pointer through the count-down, a box unlocked before standing ready, and the quick box up
/// to its instant-open panel, each with the dimming and the pointer on screen.
/// </summary>
public sealed class PVPTopLectureWindowTests : IDisposable
{
    private readonly StandInProcess server = new();

    private static PVPTop.PVPTopScene? Screen => GameObject.FindObjectOfType<PVPTop.PVPTopScene>();

    public void Dispose() => server.Dispose();

    [WindowFact]
    public void The_battle_button_and_box_lectures_point_at_what_to_tap_over_the_dimmed_lobby()
    {
        using var host = TestWindow.Open(PVPMatchingShowcase.SceneName);
        var driver = new GameDriver(host);
        StandInProcess.StepUntil(driver, () => Screen?.Context is not null, maxFrames: 7200);
        var player = Data.PlayerData.Manager.Get()!.PlayerID;
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        try
        {
            Walk(driver, player);
        }
        catch (TimeoutException stalled)
        {
            driver.SaveScreenshot(Artifacts.Screenshot("pvp-lecture-stalled.png"));
            // The message is built with null-conditional reads throughout, because the stall may
            // come while no lobby or lecture stands, and a null reference here would hide the
            // timeout.
            var lecture = Screen?.Lecture;
            throw new TimeoutException($"status {lecture?.Status}, talk {lecture?.TalkContext is not null} load {lecture?.TalkContext?.IsLoadEnd} error {lecture?.TalkContext?.IsLoadError} end {lecture?.TalkContext?.IsEnd}, scene {Talk() is not null} off {Talk()?.DisplayOffFlag}, steps {Data.PlayerData.Manager.Get()?.TutorialStatus}", stalled);
        }
    }

    private void Walk(GameDriver driver, int player)
    {

        // Step 11: the talk, the three pictures, then the battle button under the pointer.
        Visit(driver, player);
        StandInProcess.StepUntil(driver, () => Lecture.TalkContext is { IsEnd: false } && Talk() is { DisplayOffFlag: false }, maxFrames: 3600);
        driver.Step(40);
        LectureLines.Shoot(driver, "pvp-lecture-talk.png");
        // With tapHelp off, Act leaves the help window alone, so the pictures are still up for the
        // shot. The next Drive uses the default and pages through them.
        Drive(driver, () => Lecture.DescriptionWindow!.GameObject.ActiveInHierarchy, tapHelp: false);
        driver.Step(20);
        LectureLines.Shoot(driver, "pvp-lecture-pictures.png");
        Drive(driver, () => Lecture.BattleStartButton!.GameObject.ActiveSelf && Lecture.Attention!.GameObject.ActiveSelf);
        driver.Step(20);
        LectureLines.Shoot(driver, "pvp-lecture-battle-button.png", ("the battle button", Lecture.BattleStartButton!.GameObject));
        Assert.Equal(GameDriver.CenterOf(Lecture.BattleStartButton!.GameObject), GameDriver.CenterOf(Lecture.Attention!.GameObject));

        // Step 15: after the first match, the pointer on the lecture box, its window, the count-down.
        server.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
        {
            // Both calls run in one transaction ahead of Visit, so the slots are filled before the
            // lobby opens again.
            TreasureSlots.Put(connection, player, 4, 1);
            return TreasureSlots.Put(connection, player, 4, 1);
        });
        Visit(driver, player, 11, 12);
        Drive(driver, () => Lecture.Attention!.GameObject.ActiveSelf && Lecture.BoxButton!.GameObject.ActiveSelf);
        driver.Step(20);
        LectureLines.Shoot(driver, "pvp-lecture-box-pointer.png", ("the lecture box", Lecture.BoxButton!.GameObject));
        // Kept for the rest of this step, since the window, the count-down and the ready state are
        // all read from the same button.
        var box = Lecture.BoxButton!;
        driver.Click(box.GameObject);
        StandInProcess.StepUntil(driver, () => box.ConfirmationViewer!.IsShown, maxFrames: 600);
        driver.Step(20);
        LectureLines.Shoot(driver, "pvp-lecture-box-window.png", ("the box's open button", Lecture.BoxButton!.ConfirmationViewer!.OpenButton!.GameObject));
        Assert.Equal(TutorialBoxButton.TimedTime, box.ConfirmationViewer!.OpenTime);
        driver.Click(box.ConfirmationViewer.OpenButton!.GameObject);
        // The shot follows at once, without the usual settling frames, because the text counts on
        // and would no longer show this value.
        StandInProcess.StepUntil(driver, () => box.TimeText == "0:00:02", maxFrames: 600);
        LectureLines.Shoot(driver, "pvp-lecture-box-count-down.png");
        StandInProcess.StepUntil(driver, () => box.IsOpenLock, maxFrames: 600);
        driver.Step(20);
        LectureLines.Shoot(driver, "pvp-lecture-box-ready.png");

        // Step 16: the box unlocked on the earlier visit stands ready, with no talk and no pointer.
        Visit(driver, player, 11, 12, 15);
        // Nothing is to be tapped at this step, so a fixed number of frames passes instead of a
        // Drive, and the check then shows that the box is ready and the pointer off.
        driver.Step(30);
        LectureLines.Shoot(driver, "pvp-lecture-box-open-step.png");
        Assert.Equal((TutorialBoxButton.ReadyTime, false), (Lecture.BoxButton!.TimeText, Lecture.Attention!.GameObject.ActiveSelf));

        // Step 17: the quick box up to its instant-open panel at no cost.
        Visit(driver, player, 11, 12, 15, 16);
        // Act opens the box's window and follows the pointers inside it until the panel shows; the
        // walk ends there without opening the box.
        Drive(driver, () => Lecture.BoxButton!.ConfirmationViewer!.FastOpenViewr!.ActiveInHierarchy);
        driver.Step(20);
        LectureLines.Shoot(driver, "pvp-lecture-quick-open.png", ("the instant-open panel", Lecture.BoxButton!.ConfirmationViewer!.FastOpenViewr!));
        Assert.Equal(3, Lecture.QuickPauseCount);
        Assert.Equal(TutorialConfirmaitonViewrer.FastOpenCost, Lecture.BoxButton!.ConfirmationViewer!.FastOpenCostText);
    }

    /// <summary>
    /// Usable only while a lobby with a lecture stands, which Visit and the first wait after it see
    /// to.
    /// </summary>
    private static PVPTopTutorialManager Lecture => Screen!.Lecture!;

    private static EventTalkScene? Talk() => GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false } talk ? talk : null;

    /// <summary>Puts the player's steps on the server and the device and opens the lobby afresh.</summary>
    private void Visit(GameDriver driver, int player, params int[] done)
    {
        // The list replaces the earlier state and does not add to it, so each visit names all its
        // finished steps again. With 11 and 12 the string of zeros goes through Mark twice; with
        // no steps Aggregate returns the zeros unchanged.
        var steps = done.Aggregate(new string('0', TutorialSteps.LastTutorialStep), TutorialSteps.Mark);
        server.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
            PlayerDatabase.Execute(connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", steps), ("$p", player)));
        // The device's copy is set along with the server's row, so the lobby opened next finds the
        // same steps in both.
        Data.PlayerData.Manager.Get()!.TutorialStatus = steps;
        var visit = new PVPTopSceneContext();
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, visit);
        // Each visit makes a new context, and comparing with it keeps the lobby of the visit
        // before from ending the wait.
        StandInProcess.StepUntil(driver, () => Screen?.Context == visit && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName), maxFrames: 7200);
    }

    /// <summary>Acts as the player every few frames, at most a bounded number of frames, until <paramref name="done"/>.</summary>
    private static void Drive(GameDriver driver, Func<bool> done, bool tapHelp = true)
    {
        var frame = 0;
        StandInProcess.StepUntil(driver, () =>
        {
            if (done())
            {
                return true;
            }
            // Acting on every tenth poll gives the screen time to answer, and the bound of 6000
            // frames allows about 600 moves before the wait gives up.
            if (++frame % 10 == 0)
            {
                Act(driver, tapHelp);
            }
            return false;
        }, maxFrames: 6000);
    }

    /// <summary>
    /// Picks at most one move by what is on screen: the talk first, then the help pictures, the
    /// instant-open panel, the box's window and last the box itself. The box button and its window
    /// are read before these later cases, so both must exist even while hidden.
    /// </summary>
    private static void Act(GameDriver driver, bool tapHelp)
    {
        var lecture = Lecture;
        if (Talk() is { DisplayOffFlag: false } talk && lecture.TalkContext is { IsEnd: false })
        {
            talk.OnClickNextButton();
            return;
        }
        var window = lecture.BoxButton!.ConfirmationViewer!;
        if (lecture.DescriptionWindow is { GameObject.ActiveInHierarchy: true } help)
        {
            // With tapHelp off the branch is still taken, so an open help window also keeps the
            // cases below from tapping behind it.
            if (tapHelp)
            {
                driver.Click(help.NextButton.GameObject);
            }
        }
        else if (window.FastOpenViewr is { ActiveInHierarchy: true })
        {
            // The open panel is where the walk stops, so it is left untouched and the window's
            // case below is not reached.
            return;
        }
        else if (window.IsShown)
        {
            // The window's own pointer goes first and the lecture's serves when that one is off.
            // If neither is active, nothing is tapped on this call.
            var pointer = window.Attention is { GameObject.ActiveSelf: true } own ? own : lecture.Attention;
            if (pointer is { GameObject.ActiveSelf: true })
            {
                driver.Tap(GameDriver.CenterOf(pointer.GameObject));
            }
        }
        else if (lecture.Attention is { GameObject.ActiveSelf: true } && lecture.BoxButton.GameObject.ActiveSelf)
        {
            // Both the pointer and the box have to be active, because in the first lecture the
            // pointer stands on the battle button, which must not lead to a click on a hidden box.
            driver.Click(lecture.BoxButton.GameObject);
        }
    }
}
