using CommonUI.DeckSelect;
using Engine;
using Engine.Automation;
using EventTalk;

namespace StandIn.Tests.Support;

/// <summary>
/// Plays the PVP deck's card build-up lecture as a player would, on the shipped talk scripts: taps the talk on while
/// it shows, and otherwise closes the rank-up window, turns the help pages, taps what the pointer marks or closes the
/// level-up's result, every few frames.
/// </summary>
public sealed class DeckLecturePlayer(ClientRig client, GameDriver driver)
{
    private static CommonUI.DeckSelect.DeckViewer Deck => GameObject.FindObjectOfType<PVPTop.PVPTopScene>()?.DeckViewer ?? throw new InvalidOperationException("The PVP top is not open.");

    private static TutorialBuildUpViewer Lecture => Deck.TutorialViewer!;

    /// <summary>Steps frame by frame, acting as the player every few frames, until <paramref name="done"/>.</summary>
    public void Drive(Func<bool> done)
    {
        var frame = 0;
        try
        {
            client.StepUntil(() =>
            {
                if (done() || client.Errors.Count > 0)
                {
                    return true;
                }
                if (++frame % 8 == 0)
                {
                    Act();
                }
                return false;
            }, TimeSpan.FromMinutes(3));
        }
        catch (Xunit.Sdk.XunitException stalled)
        {
            throw new TimeoutException(State(), stalled);
        }
        Assert.Empty(client.Errors);
    }

    private static string State()
    {
        var talk = Lecture.Lecture;
        var scene = GameObject.FindObjectOfType<EventTalkScene>();
        return $"steps {Lecture.StepsEnded}, walk {Lecture.IsCharacterChange}, rank-up {Lecture.IsRankUpOpen}, paused {talk.IsPaused}, off {talk.Talk?.DisplayOffFlag}, "
            + $"end {talk.IsEnd}, count {talk.PauseCount}, line {scene?.TalkCount}, pointer {Lecture.Attention?.GameObject.ActiveSelf}, "
            + $"detail {Deck.DetailViewer?.GameObject.ActiveSelf}, result {Deck.DetailViewer?.LevelUpViewer?.IsShown}";
    }

    private void Act()
    {
        if (GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false, DisplayOffFlag: false } talk && Lecture.Lecture.Talk is { IsEnd: false })
        {
            talk.OnClickNextButton();
            return;
        }
        var levelUp = Deck.DetailViewer!.LevelUpViewer!;
        var rankUpHelp = Lecture.RankUpTutorial!.DescriptionWindow!;
        // The rank-up window lies over everything: it is closed first.
        if (levelUp.RankControl is { } gauge && gauge.GetIsOpenResultViewer())
        {
            RankUpWindow.CloseIfOpen(gauge, Tap);
        }
        else if (Lecture.DescriptionWindow is { GameObject.ActiveInHierarchy: true } help)
        {
            Tap(help.NextButton.GameObject);
        }
        else if (rankUpHelp.GameObject.ActiveInHierarchy)
        {
            Tap(rankUpHelp.NextButton.GameObject);
        }
        else if (Lecture.Attention is { GameObject.ActiveSelf: true } pointer)
        {
            driver.Tap(GameDriver.CenterOf(pointer.GameObject));
        }
        else if (levelUp.IsShown && !levelUp.IsCall && levelUp.IsDetailShown && !levelUp.IsCounting)
        {
            Tap(levelUp.OkButton!.GameObject);
        }
    }

    private void Tap(GameObject target) => driver.Tap(GameDriver.CenterOf(target));
}
