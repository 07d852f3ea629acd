extern alias StandInAssembly;
using App.PVPMatching;
using Common;
using Common.Tutorial;
using CommonUI.DeckSelect;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using EventTalk;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>
/// The PVP deck's card build-up lecture in the window, for a rank-1 player past the PVP top's own lectures: the talk
/// over the dimmed pop-up, the ready card under the pointer, the card detail slid aside with one part brought
/// forward, the help pictures, the pointed level-up, the rank-up help, and the pop-up handed back at the end.
/// </summary>
public sealed class PVPDeckLectureWindowTests : IDisposable
{
    /// <summary>
    /// Bounds each wait by itself, not the whole walk, so a slow run may take longer in total while
    /// one stuck stage still ends in a timeout.
    /// </summary>
    private static readonly TimeSpan limit = TimeSpan.FromMinutes(2);

    private readonly StandInProcess server = new();

    private static PVPTop.PVPTopScene? Screen => GameObject.FindObjectOfType<PVPTop.PVPTopScene>();

    private static CommonUI.DeckSelect.DeckViewer Deck => Screen!.DeckViewer!;

    private static TutorialBuildUpViewer Lecture => Deck.TutorialViewer!;

    public void Dispose() => server.Dispose();

    [WindowFact]
    public void The_build_up_lecture_walks_a_card_level_up_over_the_deck_with_the_pointer_the_dimming_and_the_slid_detail()
    {
        using var host = TestWindow.Open(PVPMatchingShowcase.SceneName);
        var driver = new GameDriver(host);
        StandInProcess.StepUntil(driver, () => Screen?.Context is not null, maxFrames: 7200);
        var player = Data.PlayerData.Manager.Get()!.PlayerID;
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        Visit(driver, player);
        // Visit stays outside the try, so a timeout there surfaces as it is. One inside Walk is
        // rethrown with the lecture's own state in the message and the first exception kept as the
        // inner one.
        try
        {
            Walk(driver);
        }
        catch (TimeoutException stalled)
        {
            driver.SaveScreenshot(Artifacts.Screenshot("pvp-deck-lecture-stalled.png"));
            throw new TimeoutException($"steps {Lecture.StepsEnded}, paused {Lecture.Lecture.IsPaused}, off {Lecture.Lecture.Talk?.DisplayOffFlag}, end {Lecture.Lecture.IsEnd}, pointer {Lecture.Attention?.GameObject.ActiveSelf}", stalled);
        }
    }

    private static void Walk(GameDriver driver)
    {
        driver.Click(driver.Find("PVPTopScene/Actions/Deck"));
        driver.StepUntil(() => Lecture.IsRunning && Talk() is { DisplayOffFlag: false }, limit);
        driver.Step(40);
        LectureLines.Shoot(driver, "pvp-deck-lecture-talk.png");
        // The dimming is read from the backdrop's colour: anything but Clear while the talk runs,
        // and Clear again once the card is pointed at.
        Assert.NotEqual(Color.Clear, Lecture.Background!.background.Color);

        Drive(driver, () => Lecture.SkillIcon!.GameObject.ActiveSelf && Lecture.Attention!.GameObject.ActiveSelf);
        driver.Step(20);
        LectureLines.Shoot(driver, "pvp-deck-lecture-card.png");
        Assert.Equal(GameDriver.CenterOf(Lecture.SkillIcon!.GameObject), GameDriver.CenterOf(Lecture.Attention!.GameObject));
        Assert.Equal(Color.Clear, Lecture.Background!.background.Color);

        // The transform is kept because two waits use it: X equals DetailRightX while the detail
        // is slid aside and 0 once it is back. Both comparisons are exact, so a position on the
        // way between the two does not pass.
        var window = driver.Find("PVPTopScene/SkillDetail/Window").RectTransform!;
        Drive(driver, () => Lecture.Emphasis!.Shown.Power && window.AnchoredPosition.X == TutorialDetailEmphasisRight);
        driver.Step(20);
        LectureLines.Shoot(driver, "pvp-deck-lecture-detail-slid.png");

        Drive(driver, () => Lecture.DescriptionWindow!.GameObject.ActiveInHierarchy);
        driver.Step(20);
        LectureLines.Shoot(driver, "pvp-deck-lecture-pictures.png");

        // The pointer was already active at the card stage, so it cannot mark this one alone. The
        // ended detail step and the window back at 0 tell the two apart.
        Drive(driver, () => Lecture.StepsEnded.BuildUpDetail && Lecture.Attention!.GameObject.ActiveSelf && window.AnchoredPosition.X == 0f);
        driver.Step(20);
        LectureLines.Shoot(driver, "pvp-deck-lecture-level-up.png");
        Assert.Equal(GameDriver.CenterOf(Deck.DetailViewer!.DeckSkillLevelUpButton!.GameObject), GameDriver.CenterOf(Lecture.Attention!.GameObject));

        // The rank-up help is awaited only for a player at level 1; at another level the walk goes
        // straight on to the lecture's end.
        if (Data.PlayerData.Manager.Get()!.Level == 1)
        {
            Drive(driver, () => Lecture.RankUpTutorial!.DescriptionWindow!.GameObject.ActiveInHierarchy);
            driver.Step(20);
            LectureLines.Shoot(driver, "pvp-deck-lecture-rank-up-help.png");
        }

        Drive(driver, () => !Lecture.IsRunning);
        driver.Step(20);
        LectureLines.Shoot(driver, "pvp-deck-lecture-end.png");
        // Completion is read from the player data on the device; the server's row is not queried
        // here.
        Assert.True(Data.PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.SkillLevelUp));
    }

    private const float TutorialDetailEmphasisRight = CommonUI.DeckEditor.TutorialDetailEmphasis.DetailRightX;

    /// <summary>
    /// Gives null both when no talk scene is found and when the one found is already destroyed, so
    /// callers can test it with a single pattern.
    /// </summary>
    private static EventTalkScene? Talk() => GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false } talk ? talk : null;

    /// <summary>Marks every step but the card build-up and the rank-up help done and opens the lobby with the player's cards.</summary>
    private void Visit(GameDriver driver, int player)
    {
        // Starts from a string of LastTutorialStep zeros and passes it through Mark once for each
        // step from 1 up, so 22 is marked, 23 is left out, 24 to 26 are marked and 27 is left out.
        var steps = Enumerable.Range(1, TutorialSteps.LastTutorialStep).Where(step => step is not (23 or 27))
            .Aggregate(new string('0', TutorialSteps.LastTutorialStep), TutorialSteps.Mark);
        // The same string goes to the server's row and to the device's copy, so the two agree
        // before the refresh below runs.
        server.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
            PlayerDatabase.Execute(connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", steps), ("$p", player)));
        Data.PlayerData.Manager.Get()!.TutorialStatus = steps;
        // The lobby is opened straight, not from the home page, whose refresh fills the fighters, decks and cards.
        var refresh = Screen!.StartCoroutine(new Present.PresentRefresh(player).Run(Present.PresentReloads.Characters));
        // The refresh runs as a coroutine of the lobby still open, so it has to end before the
        // route below replaces that lobby.
        driver.StepUntil(() => refresh.IsDone, limit);
        var visit = new PVPTopSceneContext();
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, visit);
        // The old lobby has a context too, so the wait compares with this visit's own context
        // instead of asking only for one that is not null.
        driver.StepUntil(() => Screen?.Context == visit && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) && !CommonModule.IsAnyLocked, limit);
        driver.Step(20);
    }

    /// <summary>Acts as the player every few frames until <paramref name="done"/>, within a bound of real time.</summary>
    private static void Drive(GameDriver driver, Func<bool> done)
    {
        var frame = 0;
        driver.StepUntil(() =>
        {
            // The condition is asked before acting, so no move is made once it holds. Moves fall
            // on polls 10, 20, 30 and so on, which leaves the screen nine polls to answer the last
            // one.
            if (done())
            {
                return true;
            }
            if (++frame % 10 == 0)
            {
                Act(driver);
            }
            return false;
        }, limit);
    }

    /// <summary>
    /// Makes at most one move a call, and the order of the cases decides which: a running talk
    /// comes before all else, and the level-up's OK button is pressed only when no window or
    /// pointer claims the tap. When no case fits it does nothing, and a later call looks again.
    /// </summary>
    private static void Act(GameDriver driver)
    {
        if (Talk() is { DisplayOffFlag: false } talk && Lecture.Lecture.Talk is { IsEnd: false })
        {
            talk.OnClickNextButton();
            return;
        }
        var levelUp = Deck.DetailViewer!.LevelUpViewer!;
        var rankUpHelp = Lecture.RankUpTutorial!.DescriptionWindow!;
        if (levelUp.RankControl is { } gauge && gauge.GetIsOpenResultViewer())
        {
            RankUpWindow.CloseIfOpen(driver, gauge);
        }
        else if (Lecture.DescriptionWindow is { GameObject.ActiveInHierarchy: true } help)
        {
            driver.Click(help.NextButton.GameObject);
        }
        else if (rankUpHelp.GameObject.ActiveInHierarchy)
        {
            driver.Click(rankUpHelp.NextButton.GameObject);
        }
        else if (Lecture.Attention is { GameObject.ActiveSelf: true } pointer)
        {
            // Taps the point where the pointer stands instead of a named button, so the tap goes
            // to whatever the lecture has put there.
            driver.Tap(GameDriver.CenterOf(pointer.GameObject));
        }
        else if (levelUp.IsShown && !levelUp.IsCall && levelUp.IsDetailShown && !levelUp.IsCounting)
        {
            driver.Click(levelUp.OkButton!.GameObject);
        }
    }
}
