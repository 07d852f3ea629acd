using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Automation;
using EventTalk;
using SkillScene;
using StandIn.Players;
using StandIn.Tests.Support;
using static StandIn.Tests.Support.SkillScreenRig;

namespace StandIn.Tests.Client;

/// <summary>
/// The skill screen's first-visit lecture against the stand-in server, driven by the shipped talk scripts: the talk
/// is tapped on while it shows, and otherwise the player taps what the hand points at and does what the screen's
/// windows ask, each by a tap at the control's place. The player is fresh: deck 1 of fighter 100001 holds its first
/// eight cards and the ninth, owned outside every deck, is the one the card list offers for the change.
/// </summary>
public sealed class SkillLectureRoadTests : IDisposable
{
    private const string StepPath = "player/update_tutorial_status.php";

    /// <summary>The card the fresh player owns outside every deck.</summary>
    private const int Spare = 101009;

    private static readonly int[] startDeck = [101001, 101002, 101003, 101004, 101005, 101006, 101007, 101008];

    /// <summary>The start deck after the change: the spare card in the first slot, where the hand points.</summary>
    private static readonly int[] changedDeck = [Spare, 101002, 101003, 101004, 101005, 101006, 101007, 101008];

    private readonly SkillScreenRig rig = new(lectureDone: false);

    public SkillLectureRoadTests()
    {
        EventTalkScene.RegisterScene();
        World.Current.Registry.Get<TutorialManager>().CreateManager();
    }

    public void Dispose() => rig.Dispose();

    private SkillTutorialManager Lecture => rig.Screen.TutorialManager!;

    [Theory]
    // A rank-1 player: the rank-up help records its own step after the level-up.
    [InlineData(1, new[] { 23, 27, 24, 25 })]
    // Above rank 1 the level-up records its step again when the rank gauge starts.
    [InlineData(3, new[] { 23, 23, 24, 25 })]
    public void A_fresh_player_levels_a_card_up_and_changes_one_in_the_steps_recorded_in_order_the_back_key_bound_at_the_end_and_a_second_visit_runs_none(int rank, int[] sent)
    {
        if (rank > 1)
        {
            SetRank(rank);
        }
        Assert.Equal(startDeck, ClientDeck());
        Assert.Equal(startDeck, ServerDeck());
        Assert.NotNull(global::Data.Player.Skill.Manager.Get(Spare));
        var posted = rig.Client.Clients.Attempts.Count;
        rig.Open();
        Assert.True(Lecture.IsRunning);
        var backKeyOn = false;

        Drive(() =>
        {
            backKeyOn |= CommonModule.BackKey.IsEnabled && Lecture.IsRunning && !HelpShown();
            return !Lecture.IsRunning;
        });

        Assert.Empty(rig.Client.Errors);
        Assert.False(backKeyOn);
        Assert.Equal(sent, StepsSent(posted));
        Assert.True(CommonModule.BackKey.IsEnabled);
        Assert.Equal(rig.Screen.Header!.GetBackButton(), CommonModule.BackKey.Bindings[^1]);
        Assert.Equal(2, global::Data.Player.Skill.Manager.Get(101001)!.Level);
        Assert.Equal(changedDeck, ClientDeck());

        rig.Back();
        Assert.Equal(changedDeck, ServerDeck());
        var again = rig.Client.Clients.Attempts.Count;
        rig.Open();
        rig.Client.StepFrames(30);
        Assert.False(Lecture.IsRunning);
        Assert.Empty(StepsSent(again));
    }

    [Theory]
    // Started at the end only the closing talk runs; at the change, the change and then the end.
    [InlineData(new[] { 23, 24 }, new[] { 25 })]
    [InlineData(new[] { 23 }, new[] { 24, 25 })]
    public void Started_further_on_the_lecture_runs_only_the_parts_left(int[] done, int[] sent)
    {
        SetSteps(done);
        var posted = rig.Client.Clients.Attempts.Count;

        rig.Open();
        Drive(() => !Lecture.IsRunning);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal(sent, StepsSent(posted));
        Assert.True(CommonModule.BackKey.IsEnabled);
    }

    [Fact]
    public void On_another_fighter_the_change_waits_for_the_lecture_fighter_picked_under_the_hand_and_then_changes_its_card()
    {
        SetSteps(23);
        PlayerData.Manager.Get()!.SelectedCharacterID = Second;
        var posted = rig.Client.Clients.Attempts.Count;

        var context = rig.Open();
        var talks = World.Current.Registry.Get<TutorialManager>().TalkIDs!;
        Assert.Equal([talks.CharacterChange, talks.Skill_LectureExchange, talks.Skill_End], context.TutorialLoadList);
        Drive(() => Lecture.Attention is { GameObject.ActiveSelf: true } && Lecture.CharacterButton is { GameObject.ActiveSelf: true });
        Assert.Equal(First, Lecture.CharacterButton!.CharacterId);
        Drive(() => !Lecture.IsRunning);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal([24, 25], StepsSent(posted));
        Assert.Equal(First, rig.Screen.ApeealCharacterId);
        Assert.Equal(changedDeck, ClientDeck());
    }

    [Fact]
    public void With_the_closing_talk_off_the_lecture_still_records_its_last_step_and_gives_the_back_key_back()
    {
        SetSteps(23, 24);
        global::Data.Master.TutorialPartsMaster.Manager.Get("SKILL_END")!.EnableFlg = 0;
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        var posted = rig.Client.Clients.Attempts.Count;

        var context = rig.Open();
        Assert.Empty(context.TutorialLoadList!);
        rig.Client.StepUntil(() => !Lecture.IsRunning || rig.Client.Errors.Count > 0);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal([25], StepsSent(posted));
        Assert.True(CommonModule.BackKey.IsEnabled);
    }

    /// <summary>The talk skipped at its first stops, in the card's level-up and at the change: the screen is the player's again.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(13)]
    public void A_talk_skipped_at_any_stop_ends_the_lecture_for_the_visit_and_gives_the_back_key_back(int stops)
    {
        rig.Open();
        Drive(() => TalkSkip.CanSkipAt(Lecture.TalkContext, stops));
        TalkSkip.Press(rig.Client);

        Drive(() => !Lecture.IsRunning);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal((true, true, false), (Lecture.TalkContext!.IsEnd, CommonModule.BackKey.IsEnabled, rig.Driver.Find("SkillScene/Screen/Lecture/Layer").ActiveInHierarchy));
    }

    /// <summary>Steps frame by frame, acting as the player every few frames, until <paramref name="done"/>.</summary>
    private void Drive(Func<bool> done)
    {
        var frame = 0;
        try
        {
            rig.Client.StepUntil(() =>
            {
                if (done() || rig.Client.Errors.Count > 0)
                {
                    return true;
                }
                if (++frame % 8 == 0)
                {
                    Act();
                }
                return false;
            }, TimeSpan.FromMinutes(5));
        }
        catch (Xunit.Sdk.TrueException stalled)
        {
            throw new TimeoutException(State(), stalled);
        }
    }

    private string State()
    {
        var talk = Lecture.TalkContext;
        var scene = GameObject.FindObjectOfType<EventTalkScene>();
        var shown = string.Join(",", new[] { "Lecture/Layer", "Lecture/Layer/LevelUpIcon", "Lecture/Layer/ChangeIcon", "Lecture/Layer/DeckRow", "Detail", "ChangeDetail", "LevelUp", "LectureRankUpHelp/Help", "LectureHelp", "LectureAttention", "LectureEmphasis" }
            .Where(path => rig.Driver.Find($"SkillScene/Screen/{path}").ActiveInHierarchy));
        var rankUp = rig.Screen.DetailViewer?.LevelUpViewer?.RankControl?.GetIsOpenResultViewer() == true;
        return $"status {Lecture.Status}, rank-up window {(rankUp ? "open" : "closed")}, stop {talk?.GetOutsideStop()}, off {talk?.DisplayOffFlag}, end {talk?.IsEnd}, line {scene?.TalkCount}, sent [{string.Join(",", StepsSent(0))}], shown {shown}, errors {rig.Client.Errors.Count}";
    }

    private void Act()
    {
        if (GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false, DisplayOffFlag: false } talk)
        {
            talk.OnClickNextButton();
            return;
        }
        // The player acts on the screen only while the talk waits hidden for it, as a talk on screen catches taps.
        if (Lecture.TalkContext is { IsEnd: false } held && !(held.GetOutsideStop() && held.DisplayOffFlag))
        {
            return;
        }
        GameObject At(string path) => rig.Driver.Find($"SkillScene/Screen/{path}");
        bool Shown(string path) => At(path).ActiveInHierarchy;
        var detail = rig.Screen.DetailViewer!;
        var levelUp = detail.LevelUpViewer!;
        // The rank-up window lies over everything, the lecture's help pages included: it is closed first.
        if (levelUp.RankControl is { } gauge && gauge.GetIsOpenResultViewer())
        {
            RankUpWindow.CloseIfOpen(gauge, Tap);
        }
        else if (Shown("LectureHelp"))
        {
            Tap(At("LectureHelp/Window/Next"));
        }
        else if (Shown("LectureRankUpHelp/Help"))
        {
            Tap(At("LectureRankUpHelp/Help/Window/Next"));
        }
        else if (Lecture.Attention is { GameObject.ActiveSelf: true } attention)
        {
            rig.Driver.Tap(GameDriver.CenterOf(attention.GameObject));
        }
        else if (levelUp.IsShown)
        {
            if (!levelUp.IsCall && levelUp.IsDetailShown && !levelUp.IsCounting)
            {
                Tap(levelUp.OkButton!.GameObject);
            }
        }
        else if (Shown("ChangeDetail"))
        {
            Tap(At("Lecture/Layer/DeckRow/Icon1"));
        }
        else if (detail.IsShown && detail.ChangeButton is { GameObject.ActiveInHierarchy: true } change)
        {
            Tap(change.GameObject);
        }
        else if (detail.IsShown && detail.DeckSkillLevelUpButton is { GameObject.ActiveInHierarchy: true } deckLevelUp)
        {
            Tap(deckLevelUp.GameObject);
        }
    }

    private bool HelpShown() =>
        rig.Driver.Find("SkillScene/Screen/LectureHelp").ActiveInHierarchy || rig.Driver.Find("SkillScene/Screen/LectureRankUpHelp/Help").ActiveInHierarchy;

    private static int[] ClientDeck() => [.. global::Data.Player.Deck.Manager.Get(First, 1)!.Cards.Select(card => card.SkillID)];

    private int[] ServerDeck() => rig.Server.Service<PlayerDatabase>().InTransaction(connection =>
    {
        using var command = PlayerDatabase.Command(
            connection, "SELECT skill_id FROM player_decks WHERE player_id = $p AND character_id = $c AND deck_id = 1 AND slot > 0 AND skill_id <> 0 ORDER BY slot",
            ("$p", rig.PlayerId), ("$c", First));
        using var reader = command.ExecuteReader();
        var cards = new List<int>();
        while (reader.Read())
        {
            cards.Add(reader.GetInt32(0));
        }
        return cards.ToArray();
    });

    private void Tap(GameObject target) => rig.Driver.Tap(GameDriver.CenterOf(target));

    private List<int> StepsSent(int first) =>
        [.. rig.Sent(StepPath, first).Select(body => Convert.ToInt32(body["tutorial_id"], System.Globalization.CultureInfo.InvariantCulture))];

    private void SetSteps(params int[] steps)
    {
        var text = steps.Aggregate(new string('0', TutorialSteps.LastTutorialStep), TutorialSteps.Mark);
        rig.Server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", text), ("$p", rig.PlayerId)));
        PlayerData.Manager.Get()!.TutorialStatus = text;
    }

    private void SetRank(int rank)
    {
        var exp = global::Data.Master.UserRankMaster.Manager.Get(rank)!.Exp;
        rig.Server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET level = $l, exp = $e WHERE player_id = $p", ("$l", rank), ("$e", exp), ("$p", rig.PlayerId)));
        (PlayerData.Manager.Get()!.Level, PlayerData.Manager.Get()!.Exp) = (rank, exp);
    }
}
