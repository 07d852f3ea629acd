using BattleHarness;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using EventTalk;
using StandIn.Tests.Support;
using static StandIn.Tests.Support.PVPDeckRig;

namespace StandIn.Tests.Client;

/// <summary>
/// The PVP deck's card build-up lecture against the stand-in, driven by the shipped talk scripts: the talk is tapped
/// on while it shows, and otherwise the player taps what the pointer marks and closes what the screen's windows show.
/// The player starts where the PVP top's own lectures leave them (steps up to 18 done).
/// </summary>
public sealed class PVPDeckLectureRoadTests : IDisposable
{
    private readonly PVPDeckRig rig = new();
    private readonly DeckLecturePlayer player;

    public PVPDeckLectureRoadTests()
    {
        player = new DeckLecturePlayer(rig.Client, rig.Driver);
        GameWorld.Pages(rig.Server.BaseUrl + "/static");
        EventTalkScene.RegisterScene();
        World.Current.Registry.Get<TutorialManager>().CreateManager();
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
        var posted = rig.Posted();
        rig.OpenDeck();
        Assert.True(Lecture.IsRunning);

        player.Drive(() => !Lecture.IsRunning);

        Assert.Equal(sent, rig.StepsSent(posted));
        Assert.Equal(2, global::Data.Player.Skill.Manager.Get(ReadyCard)!.Level);
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.SkillLevelUp));
        Assert.True(CommonModule.BackKey.IsEnabled);
        Assert.Equal(Deck.ClosingButton, CommonModule.BackKey.Bindings[^1]);
        if (rank == 1)
        {
            Assert.True(PlayerData.Manager.Get()!.Level > 1);
        }

        // The pop-up is the player's again, and the next visit teaches nothing.
        rig.Tap(Deck.ClosingButton!.GameObject);
        rig.Client.StepUntil(() => !Deck.GameObject.ActiveSelf);
        rig.Open();
        posted = rig.Posted();
        rig.OpenDeck();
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

        player.Drive(() => !Lecture.IsRunning);

        Assert.Equal(Vorn, PlayerData.Manager.Get()!.SelectedCharacterID);
        Assert.Single(rig.Client.PostedPaths(posted), path => path == FighterPath);
        Assert.Equal(Vorn, Deck.Shown!.CharacterID);
        Assert.Equal([27, 23], rig.StepsSent(posted));
    }

    [Fact]
    public void With_no_card_ready_to_level_the_pop_up_opens_as_usual_and_the_lecture_waits()
    {
        rig.Server.Service<StandIn.Players.PlayerDatabase>().InTransaction(connection => StandIn.Players.PlayerDatabase.Execute(
            connection, "UPDATE player_state SET skill_point = 0 WHERE player_id = $p", ("$p", rig.PlayerId)));
        PlayerData.StoreFrom(rig.Client.Run(new WebAPI.GetPlayerData { Request = { player_id = rig.PlayerId } }).Response!);
        rig.Open();

        rig.OpenDeck();

        Assert.False(Lecture.IsRunning);
        Assert.Null(GameObject.FindObjectOfType<EventTalkScene>());
        Assert.Equal(Deck.ClosingButton, CommonModule.BackKey.Bindings[^1]);
    }
}
