using Common;
using Common.Tutorial;
using CommonUI.DeckEditor;
using Data;
using Data.Master;
using Engine;
using Engine.Automation;
using Navigation;
using StandIn.Tests.Support;
using static StandIn.Tests.Support.PVPDeckRig;

namespace StandIn.Tests.Client;

/// <summary>
/// The PVP deck's card build-up lecture on the real PVP top against the stand-in, its talk a scripted stand-in whose
/// pauses and end the test sets as the talk scene would: which pause each step answers, and how.
/// </summary>
public sealed class PVPDeckLectureTests : IDisposable
{
    private readonly PVPDeckRig rig = new();
    private readonly EventTalkSceneContext talk = new() { AddSceneFlag = true, LoadEndFlag = true };
    private readonly List<IReadOnlyList<int>> opened = [];

    public PVPDeckLectureTests() => World.Current.Registry.Get<TutorialManager>().CreateManager();

    public void Dispose() => rig.Dispose();

    private void OpenDeck()
    {
        rig.Open();
        Deck.OpenTalk = ids =>
        {
            opened.Add(ids);
            return talk;
        };
        rig.OpenDeck();
        Assert.True(Lecture.IsRunning);
    }

    private void Step(int frames = 2) => rig.Client.StepFrames(frames);

    // The talk plays at least a frame between a resume and its next stop.
    private void Pause()
    {
        Step(1);
        talk.SetOutsideStop(true, false);
        Step();
    }

    // Through the opening, the card, its detail's five pauses and the build-up detail's four, up to the level-up.
    private void WalkToTheLevelUp()
    {
        Pause();
        Pause();
        rig.Tap(Lecture.SkillIcon!.GameObject);
        Step();
        for (var pause = 0; pause < 9; pause++)
        {
            Pause();
            var help = Lecture.DescriptionWindow!;
            rig.Client.StepUntil(() => !talk.OutsideStop || help.GameObject.ActiveSelf || Lecture.StepsEnded.BuildUpDetail);
            for (var page = 0; page < 3 && help.GameObject.ActiveSelf; page++)
            {
                help.NextButton.Press();
                Step();
            }
        }
        Assert.Equal((true, true, true), (Lecture.StepsEnded.BuildUpDetail, talk.OutsideStop, talk.DisplayOffFlag));
    }

    private (bool Paused, bool Hidden) TalkState => (talk.OutsideStop, talk.DisplayOffFlag);

    private static bool Shown(GameObject? piece) => piece is { ActiveInHierarchy: true };

    [Fact]
    public void On_the_lecture_fighter_no_walk_runs_the_start_s_pause_is_answered_at_counter_0_and_the_next_lays_the_ready_card_under_the_pointer()
    {
        OpenDeck();
        var talks = World.Current.Registry.Get<TutorialManager>().TalkIDs!;
        Assert.Equal([talks.Skill_Start, talks.Skill_BuildUpStart, talks.Skill_LectureDetail, talks.Skill_LectureBuildUpDetail, talks.RankUp, talks.Skill_LectureBuildUpResult, talks.PVP_BuildUpEnd], opened.Single());

        Pause();

        // The start hid the talk at its pause; the build-up start answered that same pause by letting it go on.
        Assert.Equal((false, false), TalkState);
        Assert.Equal((true, false), (Lecture.StepsEnded.Start, Lecture.IsCharacterChange));
        Assert.Equal(1, Lecture.Lecture.PauseCount);
        Assert.False(Shown(Lecture.ClosingButton?.GameObject));

        Pause();
        Assert.Equal((true, true), TalkState);
        Assert.Equal(ReadyCard, Lecture.SkillIcon!.Skill!.SkillID);
        Assert.True(Shown(Lecture.SkillIcon.GameObject));
        Assert.Equal(GameDriver.CenterOf(Lecture.SkillIcon.GameObject), GameDriver.CenterOf(Lecture.Attention!.GameObject));
        Assert.Equal(Engine.Color.Clear, Lecture.Background!.background.Color);
        Assert.Equal((true, false), (Lecture.DetailClosingButtonCover!.ActiveSelf, Lecture.DetailLevelUpButtonCover!.ActiveSelf));

        // Tapping the lecture's card opens the screen's card detail; the talk goes on into the detail.
        rig.Tap(Lecture.SkillIcon.GameObject);
        Step();
        Assert.True(Deck.DetailViewer!.GameObject.ActiveSelf);
        Assert.Equal((false, false), TalkState);
        Assert.True(Lecture.StepsEnded.BuildUpStart);
        Assert.False(Lecture.Attention.GameObject.ActiveSelf);
        Assert.NotEqual(Engine.Color.Clear, Lecture.Background.background.Color);
    }

    [Fact]
    public void On_another_fighter_the_walk_changes_to_the_lecture_fighter_through_the_picker_and_the_build_up_start_begins_at_1()
    {
        rig.Select(Other);
        OpenDeck();
        Assert.Contains(World.Current.Registry.Get<TutorialManager>().TalkIDs!.CharacterChange, opened.Single());
        Pause();

        // The pop-up's close is the lecture's: it hides the pop-up and marks the fighter change.
        Assert.True(Lecture.IsCharacterChange);
        Assert.Equal((true, true), TalkState);
        Assert.True(Shown(Lecture.ClosingButton!.GameObject));
        rig.Tap(Lecture.ClosingButton.GameObject);
        Step();
        Assert.False(Deck.GameObject.ActiveSelf);
        Assert.True(Shown(Lecture.CharacterChangeButton!.GameObject));
        Assert.Equal(GameDriver.CenterOf(Lecture.CharacterChangeButton.GameObject), GameDriver.CenterOf(Lecture.Attention!.GameObject));

        // The picker opens under its cover and the fighter-change talk plays; at its pause the lecture's fighter button shows.
        rig.Tap(Lecture.CharacterChangeButton.GameObject);
        Step();
        Assert.True(Screen.CharacterWindow!.GameObject.ActiveSelf);
        Assert.Equal((false, false), TalkState);
        Pause();
        Assert.Equal((true, true), TalkState);
        var button = Lecture.CharacterButton!;
        Assert.Equal((true, Vorn), (Shown(button.GameObject), button.CharacterId));
        // The button follows the picker's button of the fighter as the picker lays itself out.
        rig.Client.StepUntil(() => System.Numerics.Vector3.Distance(Screen.CharacterWindow.GetCharacterButtonPosition(Vorn), button.Transform.Position) < 0.5f);
        Assert.Equal(GameDriver.CenterOf(button.GameObject), GameDriver.CenterOf(Lecture.Attention.GameObject));

        // Its tap runs the screen's own change; once the picker has closed, the deck button is marked.
        var posted = rig.Posted();
        rig.Tap(button.GameObject);
        rig.Client.StepUntil(() => Shown(Lecture.DeckButton!.GameObject) || rig.Client.Errors.Count > 0);
        Assert.Empty(rig.Client.Errors);
        Assert.Contains(FighterPath, rig.Client.PostedPaths(posted));
        Assert.Equal(Vorn, PlayerData.Manager.Get()!.SelectedCharacterID);
        Assert.False(Screen.CharacterWindow.GameObject.ActiveSelf);

        rig.Tap(Lecture.DeckButton!.GameObject);
        Step();
        Assert.True(Deck.GameObject.ActiveSelf);
        Assert.Equal((false, false), TalkState);
        Assert.Equal(1, Lecture.Lecture.PauseCount);

        // The very next pause is the build-up start's own: it lays the card.
        Pause();
        Assert.True(Shown(Lecture.SkillIcon!.GameObject));
        Assert.Equal(ReadyCard, Lecture.SkillIcon.Skill!.SkillID);
    }

    [Theory]
    // With the build-up detail on, the fourth pause goes on with the window slid; off, it slides back first.
    [InlineData(true, TutorialDetailEmphasis.DetailRightX)]
    [InlineData(false, 0f)]
    public void The_detail_step_brings_the_parts_forward_pause_by_pause_and_slides_back_at_the_fourth_only_without_the_build_up_detail(bool buildUpDetail, float restX)
    {
        if (!buildUpDetail)
        {
            TutorialPartsMaster.Manager.Get("SKILL_BUILDUP_DETAIL")!.EnableFlg = 0;
            World.Current.Registry.Get<TutorialManager>().CreateManager();
        }
        OpenDeck();
        Pause();
        Pause();
        rig.Tap(Lecture.SkillIcon!.GameObject);
        Step();
        var emphasis = Lecture.Emphasis!;
        var window = Deck.DetailViewer!.GameObject.Transform.Find("Window")!.GameObject.RectTransform!;

        Pause();
        rig.Client.StepUntil(() => !talk.OutsideStop);
        Assert.Equal((TutorialDetailEmphasis.DetailRightX, true, false), (window.AnchoredPosition.X, emphasis.Shown.Power, talk.DisplayOffFlag));
        Pause();
        Assert.Equal((false, true), (talk.OutsideStop, emphasis.Shown.Effect));
        Pause();
        Assert.Equal((false, true), (talk.OutsideStop, emphasis.Shown.Special));
        Pause();
        rig.Client.StepUntil(() => !talk.OutsideStop);
        Assert.Equal(restX, window.AnchoredPosition.X);
        Assert.Equal(buildUpDetail, emphasis.IsShown);
        Pause();
        Assert.Equal((false, true), (talk.OutsideStop, Lecture.StepsEnded.Detail));

        if (buildUpDetail)
        {
            Pause();
            Assert.True(emphasis.Shown.Icon);
            Pause();
            Assert.True(emphasis.Shown.Point);
            Pause();
            Assert.Equal((true, true), TalkState);
            Assert.Equal(CommonUI.DeckEditor.CardDetailLecture.BuildUpPages.Select(page => TutorialDescriptionWindow.PathRoot + page), Lecture.DescriptionWindow!.PagePaths);
            rig.Client.StepUntil(() => Lecture.DescriptionWindow.GameObject.ActiveSelf);
            for (var page = 0; page < 3 && Lecture.DescriptionWindow.GameObject.ActiveSelf; page++)
            {
                Lecture.DescriptionWindow.NextButton.Press();
                Step();
            }
            Assert.Equal((false, false), TalkState);
            Pause();
            rig.Client.StepUntil(() => window.AnchoredPosition.X == 0f);
            Step();
            // The talk waits hidden for the level-up, which the pointer marks.
            Assert.Equal((true, true), TalkState);
            Assert.Equal((true, false), (Lecture.StepsEnded.BuildUpDetail, emphasis.IsShown));
            Assert.Equal(GameDriver.CenterOf(Deck.DetailViewer.DeckSkillLevelUpButton!.GameObject), GameDriver.CenterOf(Lecture.Attention!.GameObject));
        }
        else
        {
            // The next step is the level-up's result; nothing answers a pause before the level-up.
            Assert.False(Lecture.StepsEnded.BuildUpDetail);
        }
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(3, true, false)]
    // At rank 1 without the rank-up talk in the chain nobody waits for the rank-up window.
    [InlineData(1, false, false)]
    public void The_rank_up_window_is_watched_only_at_rank_1_with_the_rank_up_talk_in_the_chain(int rank, bool rankUpPart, bool watched)
    {
        rig.SetRank(rank);
        if (!rankUpPart)
        {
            TutorialPartsMaster.Manager.Get("USER_RANK_UP")!.EnableFlg = 0;
            World.Current.Registry.Get<TutorialManager>().CreateManager();
        }

        OpenDeck();

        Assert.Equal(watched, Lecture.IsRankUpWatched);
        Assert.Equal(watched, opened.Single().Contains(World.Current.Registry.Get<TutorialManager>().TalkIDs!.RankUp));
    }

    [Fact]
    public void After_the_rank_up_window_showed_closing_the_result_does_not_let_the_talk_go_on_but_closing_the_window_did()
    {
        OpenDeck();
        WalkToTheLevelUp();
        var result = Deck.DetailViewer!.LevelUpViewer!;
        var rankUp = result.RankControl!.ResultViewer!.GameObject;

        // Stand in for the level-up: its result, the rank-up window over it, the window closed again.
        result.GameObject.SetActive(true);
        // The window moves itself over the whole screen as it opens.
        rankUp.Transform.SetParent(Screen.Transform, false);
        rankUp.SetActive(true);
        Step();
        Assert.Equal((true, true, true), (Lecture.IsRankUpOpen, talk.OutsideStop, talk.DisplayOffFlag));
        rankUp.SetActive(false);
        Step();
        Assert.Equal((false, false), TalkState);

        // The rank-up talk: its first pause opens the rank-up help, its second hands on to the result's talk.
        var posted = rig.Posted();
        Pause();
        var help = Lecture.RankUpTutorial!.DescriptionWindow!;
        rig.Client.StepUntil(() => help.GameObject.ActiveInHierarchy);
        Assert.Equal((true, true), TalkState);
        for (var page = 0; page < 3 && help.GameObject.ActiveInHierarchy; page++)
        {
            help.NextButton.Press();
            Step();
        }
        rig.Client.StepUntil(() => !talk.OutsideStop);
        Assert.Equal([27], rig.StepsSent(posted));
        Assert.False(talk.DisplayOffFlag);
        Pause();
        Assert.Equal((false, false), TalkState);
        Pause();
        Assert.Equal((true, true, true), (talk.OutsideStop, talk.DisplayOffFlag, Lecture.StepsEnded.BuildUpResult));

        // Closing the result leaves the talk waiting; closing the detail lets it go on into the end.
        result.GameObject.SetActive(false);
        Step();
        Assert.Equal((true, true), TalkState);
        posted = rig.Posted();
        Deck.DetailViewer!.GameObject.SetActive(false);
        Step();
        Assert.Equal((false, false), TalkState);
        talk.SetEnd();
        rig.Client.StepUntil(() => !Lecture.IsRunning);
        Assert.Equal([23], rig.StepsSent(posted));
        Assert.False(Lecture.GameObject.ActiveSelf);
        Assert.True(CommonModule.BackKey.IsEnabled);
    }
}
