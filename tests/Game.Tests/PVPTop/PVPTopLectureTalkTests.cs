/*
 * Drives the lecture manager through its box, quick-open and battle-button steps and checks the
 * talk flags, the box, the window and the pointer after a set number of frames. Each case starts
 * one step with an Initialize call, steps frames so the lecture can react, then plays the talk
 * scene's part by setting pauses or the end on the shared talk object. The lecture answers by
 * changing flags on that same object, so the checks read it from both directions. Order matters:
 * the box button is read after the first frames, and quick mode needs the first pause.
 */
using Common.Data;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Drawing;
using Game.Tests.CommonUI.Meta;
using Game.Tests.Master;
using Navigation;
using Orvik.AssetManagement;
using PVPTop.Tutorial;
using Owned = Data.Player;

namespace Game.Tests.PVPTop;

/// <summary>
/// The PVP top's lecture and its own treasure box on the lecture's prefab, headless and stepped frame by frame, with
/// a scripted talk whose pauses and end the test sets as the talk scene would.
/// </summary>
public sealed class PVPTopLectureTalkTests : MetaViewTest
{
    /// <summary>
    /// Both flags start true, so the lecture finds its talk already added and loaded and no case
    /// has to play the loading.
    /// </summary>
    private readonly EventTalkSceneContext talk = new() { AddSceneFlag = true, LoadEndFlag = true };
    private readonly PVPTopTutorialManager lecture;

    public PVPTopLectureTalkTests()
    {
        SettingsTable.Load(("ITEM_NAME_STONE", "小判"));
        PlayerData.Manager.Clear();
        PlayerData.Manager.Add(new PlayerData { PlayerID = 1, Stones = 42 });
        lecture = Place<PVPTopTutorialManager>("PVPTop/Tutorial/PVPTopLecture.prefab.yaml");
        lecture.GameObject.SetActive(false);
        // The lecture gets this one talk object whenever it opens a talk, so flags set on the
        // field reach it. The count lets a case prove that no talk was opened.
        lecture.OpenTalk = _ =>
        {
            talksOpened++;
            return talk;
        };
        // Stands in for picture loading with a small white sprite that carries the asked name.
        TutorialPictures.LoaderFactory = () => new ReadingAssetLoader(name => new Sprite(new Texture(2, 2, Texture.Solid(2, 2, Color.White).Pixels) { Name = name }));
    }

    private int talksOpened;

    /// <summary>
    /// Without a date the box has not begun to unlock; the case for the open step passes one to get
    /// a box that starts ready.
    /// </summary>
    private static Owned.TreasureBox Box(string? unlockDate = null) =>
        new() { SlotID = 1, Rarity = 1, Name = "Nのつづら", LeagueName = "ブロンズ", GetCount = 3, UnlockDate = unlockDate };

    /// <summary>
    /// Pauses the talk as its scene would, then gives the lecture two frames to notice. Whether
    /// OutsideStop is still true afterwards tells if the lecture released the talk or held it.
    /// </summary>
    private void Pause()
    {
        talk.SetOutsideStop(true, true);
        Step(2);
    }

    [Fact]
    public void The_quick_lecture_answers_only_its_first_three_pauses()
    {
        lecture.BoxQuickOpenInitialize(null, Box(), 10000057, TutorialStatus.BoxQuickOpen);
        Step(2);
        var box = lecture.BoxButton!;

        Pause();
        // The first pause sets the box up in quick mode and lets the talk go on.
        Assert.Equal((1, false, true, TutorialBoxButton.QuickTime), (lecture.QuickPauseCount, talk.OutsideStop, box.IsQuick, box.TimeText));
        Pause();
        // Unlike the first pause, this one is held: the talk stays stopped and hidden while the
        // pointer shows, and the dimming turns clear.
        Assert.Equal((2, true, true, true), (lecture.QuickPauseCount, talk.OutsideStop, talk.DisplayOffFlag, lecture.Attention!.GameObject.ActiveSelf));
        Assert.Equal(Engine.Color.Clear, lecture.Background!.background.Color);
        // The lecture does not end this pause by itself, so the case ends it before making the
        // next one.
        talk.SetOutsideStopEnd();
        Step(2);
        Pause();
        Assert.Equal((3, true, true), (lecture.QuickPauseCount, talk.OutsideStop, talk.DisplayOffFlag));
        talk.SetOutsideStopEnd();
        // The display is turned back on so that the last check means something: had the lecture
        // answered the fourth pause by hiding the talk, DisplayOffFlag would be true again.
        talk.SetDisplayOn();
        Step(2);

        // A fourth pause is nobody's here: it stays paused and shown.
        Pause();
        Step(5);
        Assert.Equal((3, true, false), (lecture.QuickPauseCount, talk.OutsideStop, talk.DisplayOffFlag));
    }

    [Fact]
    public void The_timed_box_counts_three_seconds_down_ignoring_taps_and_then_is_ready_under_its_own_pointer()
    {
        lecture.BoxInitialize(null, Box(), 10000056, TutorialStatus.BoxUnlock);
        Step(2);
        var box = lecture.BoxButton!;
        Assert.Equal((TutorialBoxButton.TimedTime, false, TutorialBoxButton.LightNone), (box.TimeText, box.IsOpenLock, box.LightState));
        // The lock picture follows the state: closed before the unlock, open-lock while counting,
        // open once ready.
        Assert.Same(box.CloseImage, box.LockPicture);

        box.OpenLockBox();
        Step();
        Assert.Equal(("0:00:03", TutorialBoxButton.LightLocked), (box.TimeText, box.LightState));
        Assert.Same(box.OpenLockImage, box.LockPicture);
        box.Button!.Press();
        // Counted from the unlock, the checks fall after 1, 71, 131 and 191 frames and read three
        // seconds, two, one and ready. They sit well past each change, so one frame more or less
        // does not matter.
        Step(70);
        Assert.Equal(("0:00:02", false, false), (box.TimeText, box.ConfirmationViewer!.IsShown, box.IsOpenCalled));
        Step(60);
        Assert.Equal("0:00:01", box.TimeText);
        box.Button.Press();
        Assert.False(box.ConfirmationViewer.IsShown);

        Step(60);
        Assert.Equal((TutorialBoxButton.ReadyTime, true, TutorialBoxButton.LightUnlockable, true), (box.TimeText, box.IsOpenLock, box.LightState, box.Attention!.GameObject.ActiveSelf));
        Assert.Same(box.OpenImage, box.LockPicture);
    }

    [Fact]
    public void On_the_open_step_no_talk_opens_no_pointer_shows_and_a_box_unlocked_before_starts_ready()
    {
        lecture.BoxInitialize(null, Box("2026-12-27 12:00:00"), 0, TutorialStatus.BoxOpen);
        Step(5);

        var box = lecture.BoxButton!;
        // The talk id passed is 0 on this step, and the counter confirms that OpenTalk was not
        // called.
        Assert.Equal((0, false), (talksOpened, lecture.Attention!.GameObject.ActiveSelf));
        Assert.Equal((TutorialBoxButton.ReadyTime, true, TutorialBoxButton.LightUnlockable), (box.TimeText, box.IsOpenLock, box.LightState));
        // The dimming stands while no pointer shows.
        Assert.NotEqual(Color.Clear, lecture.Background!.background.Color);
    }

    [Fact]
    public void The_quick_box_s_window_shows_the_half_hour_then_the_instant_open_at_no_cost_with_the_stones_unchanged()
    {
        lecture.BoxQuickOpenInitialize(null, Box(), 10000057, TutorialStatus.BoxQuickOpen);
        Step(2);
        // The first pause switches the box to quick mode; without it the window would not offer
        // the half hour.
        Pause();
        var box = lecture.BoxButton!;
        var window = box.ConfirmationViewer!;

        box.Button!.Press();
        Assert.Equal((true, TutorialBoxButton.QuickTime, (string?)null, true), (window.IsShown, window.OpenTime, window.FastOpenCostText, window.Attention!.GameObject.ActiveSelf));
        Assert.Equal("Nのつづら", window.BoxName);

        // The unlock makes the box ready at once and lets the talk go on.
        talk.SetOutsideStop(true, true);
        box.QuickOpenLockBox();
        Assert.Equal((true, false, false), (box.IsOpenLock, talk.OutsideStop, talk.DisplayOffFlag));
        // The talk is stopped and hidden again to show that pressing the ready box releases both
        // flags, just as the unlock did.
        talk.SetOutsideStop(true, true);
        talk.SetDisplayOff();
        Step();
        box.Button.Press();
        Assert.Equal((false, false), (talk.OutsideStop, talk.DisplayOffFlag));
        Assert.Equal(((string?)null, TutorialConfirmaitonViewrer.FastOpenCost, true, false), (window.OpenTime, window.FastOpenCostText, window.BoxStatusObject!.ActiveSelf, window.Attention.GameObject.ActiveSelf));
        // The stones before and after are both 42, the amount the constructor gave the player.
        Assert.Equal(("42", "42"), (window.StoneText, window.NextStoneText));

        Step();
        window.OpenButton!.Press();
        // The pointer was hidden when the window opened for the ready box and returns with the
        // instant-open view.
        Assert.Equal((true, true), (window.FastOpenViewr!.ActiveSelf, window.Attention.GameObject.ActiveSelf));
    }

    [Fact]
    public void After_the_opening_talk_and_its_pictures_the_pointer_marks_the_battle_button_and_hides_while_the_stamina_window_shows()
    {
        var stamina = new GameObject("StaminaWindow");
        stamina.SetActive(false);
        lecture.AddStaminaWindow = stamina;
        lecture.Initialize(10000052, TutorialStatus.PVPTopDescription, new PvpLeagueInfo { LeagueID = 1 });
        Step(2);
        talk.SetEnd();
        // The description window appears some frames after the talk ends, so this waits for it,
        // but fails after 30 frames.
        Driver.StepUntil(() => lecture.DescriptionWindow!.GameObject.ActiveSelf, maxFrames: 30);
        Assert.Equal(PVPTopTutorialManager.BattlePages.Select(name => TutorialDescriptionWindow.PathRoot + name), lecture.DescriptionWindow!.PagePaths);
        for (var page = 0; page < 3; page++)
        {
            lecture.DescriptionWindow.NextButton.Press();
            Step();
        }
        Step(2);

        var attention = lecture.Attention!;
        Assert.Equal((true, true, false), (lecture.BattleStartButton!.GameObject.ActiveSelf, attention.GameObject.ActiveSelf, attention.IsBlackOverlayActive));
        Assert.Equal(lecture.BattleStartButton.Transform.Position.X, attention.Transform.Position.X);
        // The lecture keeps watching this object: the pointer hides while it is active and returns
        // afterwards, with no further call to the lecture.
        stamina.SetActive(true);
        Step(2);
        Assert.False(attention.GameObject.ActiveSelf);
        stamina.SetActive(false);
        Step(2);
        Assert.True(attention.GameObject.ActiveSelf);
    }
}
