using CharacterScene;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Automation;
using EventTalk;
using StandIn.Players;
using StandIn.Tests.Support;
using static StandIn.Tests.Support.FighterScreenRig;

namespace StandIn.Tests.Client;

/// <summary>
/// The fighter screen's first-visit lecture against the stand-in server, driven by the shipped talk scripts: the
/// talk is tapped on while it shows, and otherwise the player taps what the hand points at and does what the
/// lecture's windows ask, each by a tap at the control's place, so the talk above them catches a tap while it shows.
/// </summary>
public sealed class FighterLectureRoadTests : IDisposable
{
    private const string StepPath = "player/update_tutorial_status.php";

    private readonly FighterScreenRig rig = new();

    public FighterLectureRoadTests()
    {
        EventTalkScene.RegisterScene();
        World.Current.Registry.Get<TutorialManager>().CreateManager();
    }

    public void Dispose() => rig.Dispose();

    private CharacterTutorialManager Lecture => rig.Screen.Lecture!;

    [Fact]
    public void A_fresh_player_is_led_through_the_stats_one_point_the_free_points_and_a_level_up_the_steps_recorded_in_order_and_a_second_visit_runs_none()
    {
        var posted = rig.Client.Clients.Attempts.Count;
        rig.Open();
        Assert.True(Lecture.IsRunning);
        var backKeyOn = false;
        var (lastWords, rankUpWords) = ("", (string?)null);

        Drive(() =>
        {
            // The help pages take the back key for their own last page; nothing else has it until the end.
            backKeyOn |= CommonModule.BackKey.IsEnabled && Lecture.IsRunning && Lecture.TalkContext?.IsEnd != true && !HelpShown();
            if (GameObject.FindObjectOfType<EventTalkMsgBalloon>() is { TalkMsgText.Length: > 0 } balloon)
            {
                lastWords = balloon.TalkMsgText;
            }
            if (rankUpWords is null && rig.Find("Lecture/RankUp/Help").ActiveInHierarchy)
            {
                rankUpWords = lastWords;
            }
            return !Lecture.IsRunning;
        });

        Assert.Empty(rig.Client.Errors);
        Assert.False(backKeyOn);
        // The rank-up help comes after the rank-up talk's own words, right after the one-point build-up.
        Assert.Equal("おっと、プレイヤーランクが上がったな！", rankUpWords);
        Assert.True(CommonModule.BackKey.IsEnabled);
        var steps = StepsSent(posted);
        // The rank-up help of a rank-1 player records its step as well, once.
        Assert.Equal([19, 19, 21, 22], steps.Where(step => step != (int)TutorialStatus.RankUp));
        Assert.Single(steps, (int)TutorialStatus.RankUp);
        var player = PlayerData.Manager.Get()!;
        Assert.All(new[] { 19, 20, 21, 22 }, step => Assert.True(player.IsCompleted(step), $"step {step}"));
        Assert.Equal(2, global::Data.Player.Character.Manager.Get(First)!.Level);
        Assert.Equal(0, BuildupRules.FreePoints(First) - (global::Data.Master.CharacterRadarChartMaster.Manager.Get(2)!.BuildupLimit - global::Data.Master.CharacterRadarChartMaster.Manager.Get(1)!.BuildupLimit));

        // The lecture's level-up made tutorial battle 3 due: the screen offers it at once, its talk shown.
        Assert.True(player.IsCompleted(TutorialStatus.Battle03Ready));
        var offer = rig.Screen.ResultLevelUpViewer!;
        rig.Client.StepUntil(() => offer is { IsChecking: false, TalkContext.DisplayOffFlag: false } || rig.Client.Errors.Count > 0);
        Assert.Empty(rig.Client.Errors);
        Assert.True(offer.IsStartTutorial);
        Assert.Equal(World.Current.Registry.Get<TutorialManager>().TalkIDs!.Character_TutorialBattle03Start, offer.TalkContext!.EventTalkId);

        rig.GoHome();
        var again = rig.Client.Clients.Attempts.Count;
        rig.Open();
        rig.Client.StepFrames(30);
        Assert.False(Lecture.IsRunning);
        Assert.Empty(StepsSent(again));
    }

    /// <summary>
    /// The closing step meets a stop no earlier step took (here a closing talk that waits for the screen, as the
    /// rank-up help's talk does when the help was passed by): the talk is let go on to its end, never held.
    /// </summary>
    [Fact]
    public void A_stop_left_for_the_closing_talk_is_let_go_on_and_the_lecture_ends_with_the_last_step()
    {
        SetSteps(19, 20, 21);
        global::Data.Master.TutorialTalkMaster.Manager.Get("Character_End")!.ID = global::Data.Master.TutorialTalkMaster.Manager.Get("RankUp")!.ID;
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        var posted = rig.Client.Clients.Attempts.Count;

        rig.Open();
        Drive(() => !Lecture.IsRunning);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal([22], StepsSent(posted));
        Assert.True(CommonModule.BackKey.IsEnabled);
    }

    /// <summary>The talk skipped at its first stop, in the stats, in the build-ups and at the level-up: the screen is the player's again.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(11)]
    [InlineData(14)]
    [InlineData(17)]
    public void A_talk_skipped_at_any_stop_ends_the_lecture_for_the_visit_and_gives_the_screen_back(int stops)
    {
        rig.Open();
        Drive(() => TalkSkip.CanSkipAt(Lecture.TalkContext, stops));
        TalkSkip.Press(rig.Client);

        Drive(() => !Lecture.IsRunning);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal((true, true, false), (Lecture.TalkContext!.IsEnd, CommonModule.BackKey.IsEnabled, rig.Find("Lecture/Dim").ActiveInHierarchy));
    }

    [Fact]
    public void Entered_at_the_level_up_with_its_part_off_only_the_closing_talk_plays_and_records_the_last_step()
    {
        SetSteps(19, 20);
        global::Data.Master.TutorialPartsMaster.Manager.Get("CHARACTER_LIMIT_BREAK")!.EnableFlg = 0;
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        var posted = rig.Client.Clients.Attempts.Count;

        var context = rig.Open();
        Assert.Equal([World.Current.Registry.Get<TutorialManager>().TalkIDs!.Character_End], context.TutorialLoadList);
        Drive(() => !Lecture.IsRunning);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal([22], StepsSent(posted));
    }

    [Fact]
    public void With_every_step_s_part_off_the_lecture_ends_at_once_and_sends_nothing()
    {
        foreach (var part in new[] { "CHARACTER_START", "CHARACTER_PARAMETOR", "CHARACTER_BUILDUP_01", "CHARACTER_BUILDUP_02", "CHARACTER_LIMIT_BREAK", "CHARACTER_END", "CHARACTER_CHANGE" })
        {
            global::Data.Master.TutorialPartsMaster.Manager.Get(part)!.EnableFlg = 0;
        }
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        var posted = rig.Client.Clients.Attempts.Count;

        rig.Open();
        rig.Client.StepFrames(30);

        Assert.False(Lecture.IsRunning);
        Assert.Empty(StepsSent(posted));
        Assert.True(CommonModule.BackKey.IsEnabled);
    }

    [Fact]
    public void On_another_fighter_at_the_limit_build_up_the_hand_points_at_the_lecture_fighter_s_button_and_the_step_waits_for_its_load()
    {
        SetSteps(19);
        PlayerData.Manager.Get()!.SelectedCharacterID = Second;
        var context = rig.Open();
        Assert.Contains(World.Current.Registry.Get<TutorialManager>().TalkIDs!.CharacterChange, context.TutorialLoadList);

        Drive(() => Lecture.Attention is { GameObject.ActiveSelf: true } && Lecture.CharacterButton is { GameObject.ActiveSelf: true });
        var hand = GameDriver.CenterOf(Lecture.Attention!.GameObject);
        Assert.Equal(GameDriver.CenterOf(Lecture.CharacterButton!.GameObject), hand);
        Assert.Equal(First, Lecture.CharacterButton.CharacterId);
        Assert.False(Lecture.LimitBuildupViewer!.GameObject.ActiveSelf);

        Drive(() => rig.Screen.CharacterId == First && Lecture.LimitBuildupViewer.GameObject.ActiveSelf);
        Assert.Equal(First, PlayerData.Manager.Get()!.SelectedCharacterID);
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void The_one_point_build_up_holds_one_step_over_all_rows_by_plus_and_by_drag_and_its_reset_restores_the_budget()
    {
        rig.Open();
        Drive(() => rig.Find("Lecture/OnePoint/FighterCover").ActiveInHierarchy);
        var view = Lecture.TutorialBuildupViewer!;
        var check = view.ItemCheck!;
        var budget = global::Data.Master.CharacterRadarChartMaster.Manager.Get(1)!.BuildupLimit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var oneLess = (int.Parse(budget, System.Globalization.CultureInfo.InvariantCulture) - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string Steps() => string.Concat(view.Rows.Select(row => row.GetSliderValue()));
        void DragFarRight(ItemType type)
        {
            var handle = GameDriver.CenterOf(view.Row(type).Slider!.GameObject);
            rig.Driver.Drag(handle, handle + new System.Numerics.Vector2(400, 0));
            rig.Client.StepFrames(2);
        }
        Assert.Equal((true, budget, true), (check.IsBuildup, check.BuildupCountText, check.ButtonCover!.ActiveSelf));
        // Two stats with room for a step at level 1 (rows in the order attack, speed, defense, hit point, mind).
        var open = view.Rows.Where(row => row.Slider!.MaxValue >= 1).Select(row => row.Type).Take(2).ToArray();
        string Only(ItemType type) => string.Concat(view.Rows.Select(row => row.Type == type ? '1' : '0'));

        Tap(view.Row(open[0]).PlusButton!.GameObject);
        rig.Client.StepFrames(2);
        Tap(view.Row(open[1]).PlusButton!.GameObject);
        rig.Client.StepFrames(2);
        Assert.Equal((Only(open[0]), oneLess, false, false), (Steps(), check.BuildupCountText, check.IsBuildup, check.ButtonCover.ActiveSelf));

        DragFarRight(open[1]);
        Assert.Equal((Only(open[0]), oneLess), (Steps(), check.BuildupCountText));

        Tap(view.ResetButton!.GameObject);
        rig.Client.StepFrames(2);
        Assert.Equal(("00000", budget, true, true), (Steps(), check.BuildupCountText, check.IsBuildup, check.ButtonCover.ActiveSelf));

        DragFarRight(open[1]);
        Assert.Equal((Only(open[1]), oneLess, false), (Steps(), check.BuildupCountText, check.IsBuildup));

        var posted = rig.Client.Clients.Attempts.Count;
        Tap(view.BuildupButton!.GameObject);
        rig.Client.StepUntil(() => rig.Find("Lecture/Result/Panel").ActiveInHierarchy || rig.Client.Errors.Count > 0);
        Assert.Empty(rig.Client.Errors);
        Assert.Equal([19], StepsSent(posted));
        Assert.Equal(1, BuildupRules.SpentPoints(First, open[1]));
        Assert.True(rig.Find("Lecture/LimitWindow").ActiveSelf);
        Assert.False(view.GameObject.ActiveSelf);
    }

    /// <summary>Steps frame by frame, acting as the player every few frames, until <paramref name="done"/>.</summary>
    private void Drive(Func<bool> done)
    {
        var frame = 0;
        try
        {
            Step(done, () => ++frame);
        }
        catch (Xunit.Sdk.TrueException stalled)
        {
            throw new TimeoutException(State(), stalled);
        }
    }

    // Where the lecture stands, for a road that does not get through.
    private string State()
    {
        var talk = Lecture.TalkContext;
        var scene = GameObject.FindObjectOfType<EventTalkScene>();
        var shown = string.Join(",", new[] { "Help", "RankUp", "RankUp/Help", "Result", "Result/Panel", "LevelUpWindow", "LevelUpResult/Window", "OnePoint", "OnePoint/AllCover", "OnePoint/FighterCover", "LimitWindow", "LimitWindow/Cover", "Attention", "Buildup", "LevelUp", "Character" }
            .Where(path => rig.Find("Lecture/" + path).ActiveInHierarchy));
        return $"status {Lecture.Status}, stop {talk?.GetOutsideStop()}, off {talk?.DisplayOffFlag}, end {talk?.IsEnd}, line {scene?.TalkCount}, sent [{string.Join(",", StepsSent(0))}], shown {shown}, errors {rig.Client.Errors.Count}";
    }

    /// <summary>
    /// A whole lecture is thousands of frames, each with a millisecond's sleep, so a machine running other suites
    /// beside it stretches the road far past the rig's usual wait.
    /// </summary>
    private void Step(Func<bool> done, Func<int> frame)
    {
        rig.Client.StepUntil(() =>
        {
            if (done() || rig.Client.Errors.Count > 0)
            {
                return true;
            }
            if (frame() % 8 == 0)
            {
                Act();
            }
            return false;
        }, TimeSpan.FromMinutes(5));
    }

    private void Act()
    {
        if (GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false, DisplayOffFlag: false } talk)
        {
            talk.OnClickNextButton();
            return;
        }
        var lecture = Lecture;
        // The player acts on the screen only while the talk waits hidden for it, as a talk on screen catches taps.
        if (lecture.TalkContext is { IsEnd: false } held && !(held.GetOutsideStop() && held.DisplayOffFlag))
        {
            return;
        }
        GameObject At(string path) => rig.Find("Lecture/" + path);
        bool Shown(string path) => At(path).ActiveInHierarchy;
        if (GameObject.FindObjectOfType<Common.ResultUserRankViewer>() is { } rankUp)
        {
            // The rank-up window lies over the whole screen, the lecture's pages too.
            Tap(rankUp.ItemGroup is { ActiveSelf: true } ? rankUp.ItemOkButton!.GameObject : rankUp.OkButton!.GameObject);
        }
        else if (Shown("Help"))
        {
            Tap(At("Help/Window/Next"));
        }
        else if (Shown("RankUp/Help"))
        {
            Tap(At("RankUp/Help/Window/Next"));
        }
        else if (Shown("Result/Panel"))
        {
            Tap(At("Result/Panel/OK"));
        }
        else if (Shown("LevelUpResult/Window/Panel"))
        {
            Tap(At("LevelUpResult/Window/Panel/OK"));
        }
        else if (lecture.Attention is { GameObject.ActiveSelf: true } attention)
        {
            rig.Driver.Tap(GameDriver.CenterOf(attention.GameObject));
        }
        else if (Shown("LevelUpWindow"))
        {
            Tap(At("LevelUpWindow/Panel/Buttons/Yes"));
        }
        else if (Shown("OnePoint") && Shown("OnePoint/FighterCover"))
        {
            Tap(lecture.TutorialBuildupViewer!.ItemCheck!.IsBuildup ? At("OnePoint/Panel/Rows/Attack/Plus") : At("OnePoint/Panel/Buttons/Buildup"));
        }
        else if (Shown("LimitWindow") && !Shown("LimitWindow/Cover"))
        {
            var check = lecture.LimitBuildupViewer!.ItemCheck!;
            var row = check.Rows.FirstOrDefault(row => check.GetRemainingBuildupCount() > 0 && check.CheckBuildupLimitStatus(row.Type, First, row.GetSliderValue()) && row.GetRemainingItemCount() > 0);
            Tap(row is not null ? row.PlusButton!.GameObject : At("LimitWindow/Panel/Buttons/Buildup"));
        }
    }

    private bool HelpShown() => rig.Find("Lecture/Help").ActiveInHierarchy || rig.Find("Lecture/RankUp/Help").ActiveInHierarchy;

    private void Tap(GameObject target) => rig.Driver.Tap(GameDriver.CenterOf(target));

    private List<int> StepsSent(int first) =>
        [.. rig.Client.Clients.Attempts.Skip(first).Where(attempt => attempt.Url.EndsWith(StepPath, StringComparison.Ordinal))
            .Select(attempt => MessagePack.MessagePackSerializer.Deserialize<Dictionary<string, object?>>(attempt.Body)["tutorial_id"])
            .Select(id => Convert.ToInt32(id, System.Globalization.CultureInfo.InvariantCulture))];

    private void SetSteps(params int[] steps)
    {
        var text = steps.Aggregate(new string('0', TutorialSteps.LastTutorialStep), TutorialSteps.Mark);
        rig.Server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", text), ("$p", rig.PlayerId)));
        PlayerData.Manager.Get()!.TutorialStatus = text;
    }
}
