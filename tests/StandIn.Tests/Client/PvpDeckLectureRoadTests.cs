/*
 * Plays the skill level-up lecture of the PVP deck pop-up from its first line to its last and
 * checks what it leaves behind on the client and in the requests sent. Each test prepares the
 * player through the rig, opens the deck, and then either hands over to Drive or checks that no
 * lecture started. Drive steps the client frame by frame and calls Act on every eighth frame, and
 * Act makes at most one tap, chosen by what is on screen. Preparation such as rank, fighter or
 * skill points has to come before OpenDeck, because the tests look for the lecture as soon as the
 * pop-up is open.
 */
using Data;
using Engine;
using Engine.Automation;
using EventTalk;
using Orvik.WebResourcesManagement;
using StandIn.Tests.Support;
using static StandIn.Tests.Support.PvpDeckRig;

namespace StandIn.Tests.Client;

/// <summary>
/// The PVP deck's card build-up lecture against the stand-in, driven by the shipped talk scripts: the talk is tapped
/// on while it shows, and otherwise the player taps what the pointer marks and closes what the screen's windows show.
/// The player starts where the PVP top's own lectures leave them (steps up to 18 done).
/// </summary>
public sealed class PvpDeckLectureRoadTests : IDisposable
{
    private readonly PvpDeckRig rig = new();

    /// <summary>
    /// The rig is a field initializer, so its server is already running when this body reads the
    /// address.
    /// </summary>
    public PvpDeckLectureRoadTests()
    {
        WebResourcesManager.Initialize(rig.Server.BaseUrl + "/static");
        EventTalkScene.RegisterScene();
        TutorialManager.CreateManager();
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    // At rank 1 the level-up ranks the player up, and the rank-up help records its own step.
    [InlineData(1, new[] { 27, 23 })]
    [InlineData(3, new[] { 23 })]
    public void The_lecture_levels_a_card_up_from_the_deck_records_its_step_at_the_end_and_does_not_come_back(int rank, int[] sent)
    {
        if (rank > 1)
        {
            rig.SetRank(rank);
        }
        rig.Open();
        // A mark in the list of posted requests: StepsSent(posted) then reports the tutorial steps
        // sent after this point and leaves out those from opening the screen.
        var posted = rig.Posted();
        rig.OpenDeck();
        Assert.True(Lecture.IsRunning);

        Drive(() => !Lecture.IsRunning);

        // The comparison includes order and count, so at rank 1 step 27 has to be sent before step
        // 23, and neither may be sent twice.
        Assert.Equal(sent, rig.StepsSent(posted));
        Assert.Equal(2, global::Data.Player.Skill.Manager.Get(ReadyCard)!.Level);
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.SkillLevelUp));
        Assert.True(CommonModule.BackKey.IsEnabled);
        // The last binding has to be the pop-up's closing button again, which shows that the
        // lecture left no binding of its own above it.
        Assert.Equal(Deck.ClosingButton, CommonModule.BackKey.Bindings[^1]);
        if (rank == 1)
        {
            Assert.True(PlayerData.Manager.Get()!.Level > 1);
        }

        // The pop-up is the player's again, and the next visit teaches nothing.
        rig.Tap(Deck.ClosingButton!.GameObject);
        rig.Client.StepUntil(() => !Deck.GameObject.ActiveSelf);
        rig.Open();
        // The mark is taken afresh; with the old one the steps of the first visit would be counted
        // against the second.
        posted = rig.Posted();
        rig.OpenDeck();
        // An absence cannot be waited for, so a fixed run of frames gives a lecture the chance to
        // start before the checks.
        rig.Client.StepFrames(20);
        Assert.False(Lecture.IsRunning);
        Assert.Empty(rig.StepsSent(posted));
    }

    [Fact]
    public void On_another_fighter_the_lecture_first_walks_the_player_to_fighter_100001_through_the_picker()
    {
        rig.Select(Other);
        rig.Open();
        var posted = rig.Posted();
        rig.OpenDeck();

        Drive(() => !Lecture.IsRunning);

        Assert.Equal(Vorn, PlayerData.Manager.Get()!.SelectedCharacterID);
        // The fighter change may be posted once: a second tap on the picker that got through would
        // show up here.
        Assert.Single(rig.Client.PostedPaths(posted), path => path == FighterPath);
        Assert.Equal(Vorn, Deck.Shown!.CharacterID);
        // The rank is not raised in this test, so the same two steps are expected as in the rank 1
        // case above.
        Assert.Equal([27, 23], rig.StepsSent(posted));
    }

    [Fact]
    public void With_no_card_ready_to_level_the_pop_up_opens_as_usual_and_the_lecture_waits()
    {
        // This changes the server's row directly, which the client does not notice; the player
        // data is fetched and stored again below so that both sides hold 0 points before the deck
        // opens.
        rig.Server.Service<StandIn.Players.PlayerDatabase>().InTransaction(connection => StandIn.Players.PlayerDatabase.Execute(
            connection, "UPDATE player_state SET skill_point = 0 WHERE player_id = $p", ("$p", rig.PlayerId)));
        PlayerData.StoreFrom(rig.Client.Run(new WebAPI.GetPlayerData { Request = { player_id = rig.PlayerId } }).Response!);
        rig.Open();

        rig.OpenDeck();

        Assert.False(Lecture.IsRunning);
        Assert.Null(GameObject.FindObjectOfType<EventTalkScene>());
        Assert.Equal(Deck.ClosingButton, CommonModule.BackKey.Bindings[^1]);
    }

    /// <summary>Steps frame by frame, acting as the player every few frames, until <paramref name="done"/>.</summary>
    private void Drive(Func<bool> done)
    {
        var frame = 0;
        try
        {
            rig.Client.StepUntil(() =>
            {
                // A client error ends the wait at once, so the check after the loop reports the
                // error itself instead of a stall three minutes later.
                if (done() || rig.Client.Errors.Count > 0)
                {
                    return true;
                }
                // The player acts on frames 8, 16, 24 and so on, which leaves the screen seven
                // frames to react between taps.
                if (++frame % 8 == 0)
                {
                    Act();
                }
                return false;
            }, TimeSpan.FromMinutes(3));
        }
        catch (Xunit.Sdk.XunitException stalled)
        {
            // A stalled wait says nothing about where the lecture stopped, so the failure is
            // rethrown with the lecture's state as its message and the first exception kept
            // inside.
            throw new TimeoutException(State(), stalled);
        }
        Assert.Empty(rig.Client.Errors);
    }

    /// <summary>
    /// Scene, talk, pointer and viewers are read with null checks because a stall can come before
    /// any of them exists; a missing one prints as an empty value. StepsSent(0) lists the steps
    /// from the very first request.
    /// </summary>
    private string State()
    {
        var talk = Lecture.Lecture;
        var scene = GameObject.FindObjectOfType<EventTalkScene>();
        return $"steps {Lecture.StepsEnded}, walk {Lecture.IsCharacterChange}, rank-up {Lecture.IsRankUpOpen}, paused {talk.IsPaused}, off {talk.Talk?.DisplayOffFlag}, "
            + $"end {talk.IsEnd}, count {talk.PauseCount}, line {scene?.TalkCount}, pointer {Lecture.Attention?.GameObject.ActiveSelf}, "
            + $"detail {Deck.DetailViewer?.GameObject.ActiveSelf}, result {Deck.DetailViewer?.LevelUpViewer?.IsShown}, sent [{string.Join(",", rig.StepsSent(0))}]";
    }

    /// <summary>
    /// The branches run from the topmost layer down, and the first match wins. When nothing
    /// matches, for instance during an animation, the call does nothing and a later one looks
    /// again.
    /// </summary>
    private void Act()
    {
        // A talk that is hidden or has ended must not be tapped, or the lecture would stall there
        // while the pointer or a window waits for the player. Returning keeps the same call from
        // also tapping what lies beneath.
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
            RankUpWindow.CloseIfOpen(gauge, rig.Tap);
        }
        else if (Lecture.DescriptionWindow is { GameObject.ActiveInHierarchy: true } help)
        {
            rig.Tap(help.NextButton.GameObject);
        }
        else if (rankUpHelp.GameObject.ActiveInHierarchy)
        {
            rig.Tap(rankUpHelp.NextButton.GameObject);
        }
        else if (Lecture.Attention is { GameObject.ActiveSelf: true } pointer)
        {
            // The tap goes to the pointer's place on the screen, not to a named button, so the
            // lecture advances only if the pointer marks the right spot.
            rig.Driver.Tap(GameDriver.CenterOf(pointer.GameObject));
        }
        else if (levelUp.IsShown && !levelUp.IsCall && levelUp.IsDetailShown && !levelUp.IsCounting)
        {
            // OK is tapped once the result is fully presented: details visible, counting finished
            // and no call in progress.
            rig.Tap(levelUp.OkButton!.GameObject);
        }
    }
}
