/*
 * Drives the login bonus scene frame by frame and checks window positions, visible objects and
 * texts against times counted in frames of 1/60 s. The constructor supplies the item rows and a
 * stub load scene. Open turns a prepared answer into scene data, loads the icons, brings the scene
 * up and hands it the shared context, so it has to run before Steps or Daily is read. ReachDaily
 * then gets past the title, and Left reports that the scene has moved on by looking for the load
 * scene.
 */
using System.Numerics;
using BattleHarness.Stubs;
using Common.Data;
using Common.Tutorial;
using Data;
using Data.Master;
using Engine;
using Engine.Drawing;
using Engine.Scenes;
using Game.Tests.CommonUI;
using LoginBonus;
using Navigation;
using Orvik.AssetManagement;
using WebAPI;

namespace Game.Tests.LoginBonus;

/// <summary>The login bonus screen on the fixed 1/60 s clock, with a bonus of the test's own and icons read in memory.</summary>
public sealed class LoginBonusSceneTests : CommonUITest
{
    private readonly LoginBonusSceneContext context = new();
    /// <summary>
    /// Null until Open has found the loaded scene; Steps and Daily dereference it without a check.
    /// </summary>
    private LoginBonusScene? scene;

    /// <summary>
    /// The ids 123 and 456 are the ones the sheets in these tests refer to, so both need a row
    /// before a scene is opened.
    /// </summary>
    public LoginBonusSceneTests()
    {
        ItemMaster.Manager.Add(new ItemMaster { ItemID = 123, Name = "回復薬" });
        ItemMaster.Manager.Add(new ItemMaster { ItemID = 456, Name = "強化薬" });
        // The stub stands where the real load scene would, so leaving can be seen as a loaded
        // scene and its Context read back afterwards.
        SceneManager.Register(SceneRoutes.LoadSceneName, _ => new GameObject(SceneRoutes.LoadSceneName).AddComponent<StubScene<LoadSceneContext>>());
    }

    private LoginBonusStepManager Steps => scene!.StepManager!;

    private LoginBonusSecondStep Daily => Steps.SecondStep!;

    [Fact]
    public void The_title_waits_one_second_plays_the_jingle_after_seven_tenths_and_holds_three_seconds_after_on()
    {
        Open(Answer());
        var first = Steps.FirstStep!;

        // One frame short of the 60 that make up the one second wait, so the title must still be
        // hidden; the next single step completes it.
        Step(59);
        Assert.False(first.GameObject.ActiveSelf);
        Step(1);
        Assert.True(first.GameObject.ActiveSelf);
        // StepUntil returns the number of frames it took, here counted from the frame on which the
        // title appeared. 1.2 s is 72 frames, and the checks come 6 frames apart, so 80 leaves
        // room for one more check and a little hand-over.
        var shownAt = Driver.StepUntil(() => Find("Steps/FirstStep/Skip").ActiveSelf);
        // "on" lasts 1.2 s, tested every 0.1 s from 0.7 s on: the skip shows once it has ended.
        Assert.InRange(shownAt, 72, 80);
        var heldFor = Driver.StepUntil(() => !first.GameObject.ActiveSelf);
        // Three seconds are 180 frames; the tolerance takes up the frames lost between one wait
        // and the next.
        Assert.Equal(180, heldFor, tolerance: 2);
        Assert.True(Daily.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_daily_window_slides_in_from_beyond_the_edge_in_three_legs_and_the_total_window_with_it()
    {
        Open(Answer());
        // Before anything moves the daily window stands at x 1100 and the total window at y -520.
        // They enter along different axes: only x changes for the first and only y for the second.
        Assert.Equal(new Vector2(640 + 460, 106), Daily.DailyWindow!.AnchoredPosition);
        Assert.Equal(new Vector2(101, -360 - 160), Daily.TotalWindow!.AnchoredPosition);
        ReachDaily();

        Step(60); // the 1 s wait of the first sub-step
        Assert.Equal(new Vector2(1100, 106), Daily.DailyWindow.AnchoredPosition);
        // Each leg lands exactly; the handle of a leg ends a frame after the leg, so each later leg starts a frame on.
        Step(24);
        // The first leg takes 24 frames and overshoots: the daily window goes from 1100 past its
        // resting x of 200 to 190, then back to 205, then to 200. The total window likewise passes
        // its resting -216 by 10 and stands at -206 here.
        Assert.Equal(new Vector2(190, 106), Daily.DailyWindow.AnchoredPosition);
        Assert.Equal(new Vector2(101, -206), Daily.TotalWindow.AnchoredPosition);
        Assert.InRange(Driver.StepUntil(() => Daily.DailyWindow.AnchoredPosition == new Vector2(205, 106)), 12, 13);
        Assert.InRange(Driver.StepUntil(() => Daily.DailyWindow.AnchoredPosition == new Vector2(200, 106)), 12, 13);
        Assert.Equal(new Vector2(101, -216), Daily.TotalWindow.AnchoredPosition);
    }

    [Fact]
    public void Today_lights_its_reward_goes_in_the_window_and_the_back_key_confirms_it_before_the_hold_and_home()
    {
        Open(Answer(today: 3));
        ReachDaily();

        // Today 3 is index 2 in the list. The two earlier days already carry their stamp, while
        // today's banner is lit first and is still unstamped at this point.
        Driver.StepUntil(() => Daily.BannerList[2].LightAnimData!.Enabled, maxFrames: 400);
        Assert.True(Daily.BannerList[0].AlreadyGainImage!.GameObject.ActiveSelf);
        Assert.True(Daily.BannerList[1].AlreadyGainImage!.GameObject.ActiveSelf);
        Assert.False(Daily.BannerList[2].AlreadyGainImage!.GameObject.ActiveSelf);
        Driver.StepUntil(() => Find("Steps/SecondStep/Confirm").ActiveSelf, maxFrames: 400);
        // Answer gives the third day a num of 2 and leaves the others alone, so a "2" proves that
        // the window shows today's reward and not another day's.
        Assert.Equal("2", Daily.GetItemWindow!.NumText);
        Assert.Equal(LoginBonusSecondStep.DailyRewardText, Daily.GetItemWindow.DetailText);
        Assert.NotNull(Daily.GetItemWindow.ItemIcon!.Sprite);

        Assert.False(Find("Steps/SecondStep/NextHint").ActiveSelf);

        // The back key does the work of the confirm button here: it closes the reward window and
        // starts the hold, during which the skip button is available.
        PressBack();
        Step(2);
        Assert.False(Daily.GetItemWindow.GameObject.ActiveSelf);
        Assert.True(Find("Steps/SecondStep/Skip").ActiveSelf);
        // The hold tells that a tap goes on.
        Assert.True(Find("Steps/SecondStep/NextHint").ActiveSelf);
        // The hold lasts about ten seconds, 600 frames. Two were already spent in the Step(2)
        // after the key press, hence the lower bound of 598.
        var hold = Driver.StepUntil(() => Left(), maxFrames: 700);
        Assert.InRange(hold, 598, 604);
        // The answer carries no event bonus, so the scene leaves without ever showing the event
        // step.
        Assert.False(Steps.EventStep!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_skip_in_the_first_sub_step_jumps_to_its_end_with_today_stamped_and_the_reward_window_open()
    {
        Open(Answer(today: 2));
        ReachDaily();
        // Half of the one second wait, so the windows have not begun to move when the skip is
        // clicked.
        Step(30);

        Driver.Click(Find("Steps/SecondStep/Skip"));
        Step(2);

        // The skip has to leave everything as the animation would have: windows at rest, today's
        // stamp set and its light off. A state forgotten by the skip path would show in one of
        // these checks.
        Assert.Equal(new Vector2(200, 106), Daily.DailyWindow!.AnchoredPosition);
        Assert.Equal(new Vector2(101, -216), Daily.TotalWindow!.AnchoredPosition);
        Assert.True(Daily.BannerList[1].AlreadyGainImage!.GameObject.ActiveSelf);
        Assert.False(Daily.BannerList[1].LightAnimData!.Enabled);
        Assert.True(Daily.GetItemWindow!.GameObject.ActiveSelf);
        Assert.Equal(3, Daily.CurrentStep);
        Assert.Equal("1", Daily.GetItemWindow.NumText);
    }

    [Fact]
    public void A_next_sheet_slides_out_waits_half_a_second_and_comes_back_in_with_its_rewards_unstamped()
    {
        var answer = Answer(today: 3);
        // The next sheet has two days of item 456 against three of item 123, so the ids tell old
        // banners from new and the shorter length leaves the third banner without a successor.
        answer.next_daily_bonus_info = new() { sheet_info = LoginBonusDataTests.Sheet(("1", 456), ("2", 456)) };
        Open(answer);
        ReachDaily();
        Driver.StepUntil(() => Find("Steps/SecondStep/Confirm").ActiveSelf, maxFrames: 400);
        Driver.Click(Find("Steps/SecondStep/Confirm"));

        // The slide out begins 0.3 s, or 18 frames, after the press. After 17 the window must
        // still be at rest.
        Step(17); // 0.3 s after the press
        Assert.Equal(new Vector2(200, 106), Daily.DailyWindow!.AnchoredPosition);
        Assert.InRange(Driver.StepUntil(() => Daily.DailyWindow.AnchoredPosition == new Vector2(1100, 106)), 25, 27);
        // One frame short of the half second, which is 30 frames; the sheet may be exchanged only
        // while the window is out of sight.
        Step(29);
        Assert.Equal(123, Daily.BannerList[0].MyData!.id); // still the old sheet at the end of the half second
        Step(2);
        Assert.Equal(456, Daily.BannerList[0].MyData!.id);
        Assert.False(Daily.BannerList[0].AlreadyGainImage!.GameObject.ActiveSelf);
        Assert.Equal(123, Daily.BannerList[2].MyData!.id); // past the next sheet's end: kept
        Assert.Equal("1", Daily.BannerList[0].CountText);
        // Back in over 0.8 s, counted from just after the new sheet was laid.
        Assert.InRange(Driver.StepUntil(() => Daily.DailyWindow.AnchoredPosition == new Vector2(205, 106)), 34, 38);
        // The 36 or so frames awaited above are the legs of 24 and 12 that end at 205. This last
        // leg of 12 brings the sum to 48, which is 0.8 s.
        Assert.InRange(Driver.StepUntil(() => Daily.DailyWindow.AnchoredPosition == new Vector2(200, 106)), 12, 13);
    }

    [Fact]
    public void A_next_milestone_lights_the_total_window_announces_it_and_turns_to_the_next_target()
    {
        var answer = Answer(today: 1);
        // Five logins meet the current target, so the remaining days read 0 when the daily step
        // opens. The next target of 10 days must not show before the reward has been confirmed.
        answer.total_bonus_info!.today = 5;
        answer.next_total_bonus_info = new() { target_bonus_info = new() { day = 10, category = 8, id = 456, num = 4 } };
        Open(answer);
        ReachDaily();
        Assert.Equal("0", Daily.LoginBonusTotalWindow!.RemainDayText);
        Driver.StepUntil(() => Find("Steps/SecondStep/Confirm").ActiveSelf, maxFrames: 400);
        PressBack();

        // The daily and the total reward share one confirm button, so its being active is not
        // enough: without the test on CurrentStep the wait could end on the daily window.
        Driver.StepUntil(() => Daily.CurrentStep == 5 && Find("Steps/SecondStep/Confirm").ActiveSelf, maxFrames: 400);
        // The 3 belongs to the milestone just reached; the next one, with its num of 4, is not
        // announced.
        Assert.Equal("3", Daily.GetItemWindow!.NumText);
        Assert.Equal(LoginBonusSecondStep.TotalRewardText, Daily.GetItemWindow.DetailText);
        PressBack();
        Driver.StepUntil(() => Daily.LoginBonusTotalWindow.NextRewardDayText == "10", maxFrames: 200);

        // The new target of 10 less the 5 logins so far leaves 5 days.
        Assert.Equal("5", Daily.LoginBonusTotalWindow.RemainDayText);
        Assert.Equal("5", Daily.LoginBonusTotalWindow.TotalLoginNumText);
        Assert.False(Daily.LoginBonusTotalWindow.AlreadyGainImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_event_bonus_plays_its_sheet_at_the_layout_s_height_after_the_daily_step_and_then_goes_home()
    {
        var answer = Answer(today: 1);
        // The event counts its own days: today is 2 here while the daily sheet is at 1, so a
        // mix-up of the two would stamp the wrong number of banners.
        answer.event_bonus_info = new() { today = 2, text = "イベント開催中", sheet_info = LoginBonusDataTests.Sheet(("1", 456), ("2", 456), ("3", 123)) };
        Open(answer);
        var ev = Steps.EventStep!;
        // The height is read from the step and not written as a number, since the event window
        // slides along x only and must keep the y its layout gave it.
        var y = ev.WindowBaseY;
        Assert.Equal(new Vector2(1100, y), ev.DailyWindow!.AnchoredPosition);
        ReachDaily();
        Driver.StepUntil(() => Find("Steps/SecondStep/Confirm").ActiveSelf, maxFrames: 400);
        PressBack();
        Driver.StepUntil(() => Find("Steps/SecondStep/Skip").ActiveSelf, maxFrames: 10);
        // Cuts the long hold of the daily step short, so that the event step follows within a few
        // frames.
        Driver.Click(Find("Steps/SecondStep/Skip"));

        Driver.StepUntil(() => ev.GameObject.ActiveSelf, maxFrames: 10);
        // 60 frames of waiting, then legs of 24 and 12 frames up to x 205; the two extra frames
        // allow for hand-over between the legs.
        Assert.InRange(Driver.StepUntil(() => ev.DailyWindow.AnchoredPosition == new Vector2(205, y)), 60 + 36, 60 + 38);
        Assert.InRange(Driver.StepUntil(() => ev.DailyWindow.AnchoredPosition == new Vector2(200, y)), 12, 13);
        Assert.Equal(y, ev.DailyWindow.AnchoredPosition.Y);
        Driver.StepUntil(() => Find("Steps/EventStep/Confirm").ActiveSelf, maxFrames: 400);
        Assert.Equal(LoginBonusEventStep.EventRewardText, ev.GetItemWindow!.DetailText);
        Assert.True(ev.BannerList[0].AlreadyGainImage!.GameObject.ActiveSelf);
        Assert.False(Find("Steps/EventStep/NextHint").ActiveSelf);
        PressBack();
        Driver.StepUntil(() => Find("Steps/EventStep/Skip").ActiveSelf, maxFrames: 10);
        Assert.True(Find("Steps/EventStep/NextHint").ActiveSelf);
        // Confirming the event reward only starts the hold; the scene leaves once that is skipped.
        Assert.False(Left());
        Driver.Click(Find("Steps/EventStep/Skip"));
        Driver.StepUntil(() => Left(), maxFrames: 10);
    }

    [Fact]
    public void A_new_player_whose_pvp_lecture_is_still_to_come_goes_home_from_the_title_as_every_player_does()
    {
        TutorialPartsMaster.Manager.Add(new TutorialPartsMaster { Key = "PVP_START", EnableFlg = 1 });
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        // The status is a string of flags: as many '1' as the value of TutorialStatus.Login, then
        // '0' up to 45 characters. The player is thus past the steps before the login bonus but
        // not the later ones.
        PlayerData.Manager.Add(new PlayerData { PlayerID = 1, TutorialStatus = new string('1', (int)TutorialStatus.Login).PadRight(45, '0') });
        Open(Answer());
        ReachDaily();
        Driver.StepUntil(() => Find("Steps/SecondStep/Confirm").ActiveSelf, maxFrames: 400);
        PressBack();
        Driver.StepUntil(() => Find("Steps/SecondStep/Skip").ActiveSelf, maxFrames: 10);
        Driver.Click(Find("Steps/SecondStep/Skip"));

        Driver.StepUntil(() => Left(), maxFrames: 10);

        // The scene hands its destination to the load scene through the context, which the stub
        // keeps for reading.
        var loading = GameObject.Find(SceneRoutes.LoadSceneName)!.GetComponent<StubScene<LoadSceneContext>>()!.Context!;
        Assert.Equal(MypageSceneContext.SceneName, loading.NextSceneName);
        Assert.True(Assert.IsType<MypageSceneContext>(loading.NextContext).FromTitle);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(9, 3)]
    public void A_sheet_stamps_the_days_before_today(int today, int stamped)
    {
        // The count is today less one, capped by the length of the sheet: 1 gives 0, 3 gives 2,
        // and 9 gives 3 because there are three banners. No frames are stepped, so the stamps must
        // be in place once Initialize returns.
        Open(Answer(today: today));

        // CountText is the day and not the reward's num, which is 2 for the third day.
        Assert.Equal(["1", "2", "3"], Daily.BannerList.Select(banner => banner.CountText));
        Assert.Equal(stamped, Daily.BannerList.Count(banner => banner.AlreadyGainImage!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Brings the scene up in the order it needs: data from the answer, icons loaded, context
    /// filled, scene loaded, and Initialize last.
    /// </summary>
    private void Open(CheckLoginBonus.LoginBonusInfo answer)
    {
        var data = new LoginBonusData();
        data.CreateFrom(answer);
        // A 4 by 4 texture at four bytes a pixel takes the 64 bytes. Names outside ItemIcon/ get
        // null.
        var loader = new ReadingAssetLoader(name => name.StartsWith("ItemIcon/", StringComparison.Ordinal) ? new Texture(4, 4, new byte[64]) : null);
        loader.Add(data.GetAssetsLoadNameList());
        var load = loader.Load();
        // Nothing else runs this enumerator, so the loop advances it by hand and lets a frame pass
        // between moves.
        while (load.MoveNext())
        {
            Step();
        }
        context.APIData = answer;
        context.LoginBonusData = data;
        context.Assets = loader;
        LoginBonusScene.RegisterScene();
        SceneManager.LoadSceneAsync(LoginBonusSceneContext.SceneName, LoadSceneMode.Additive);
        // The load is asynchronous and needs frames to finish before the scene object can be
        // found. If it is still missing, the collected errors become the exception's message.
        Step(2);
        scene = GameObject.FindObjectOfType<LoginBonusScene>() ?? throw new InvalidOperationException(string.Join("\n", Errors));
        scene.Initialize(context);
    }

    /// <summary>
    /// The title's skip button appears only after the jingle, so the wait must come before the
    /// click. On return the daily step has just become active and its one second wait is about to
    /// start.
    /// </summary>
    private void ReachDaily()
    {
        Driver.StepUntil(() => Find("Steps/FirstStep/Skip").ActiveSelf, maxFrames: 200);
        Driver.Click(Find("Steps/FirstStep/Skip"));
        Driver.StepUntil(() => Daily.GameObject.ActiveSelf, maxFrames: 5);
    }

    private static bool Left() => SceneManager.IsLoaded(SceneRoutes.LoadSceneName);

    private GameObject Find(string path) => Driver.Find($"{LoginBonusSceneContext.SceneName}/{path}");

    private static CheckLoginBonus.LoginBonusInfo Answer(int today = 1)
    {
        var answer = LoginBonusDataTests.Answer(LoginBonusDataTests.Sheet(("1", 123), ("2", 123), ("3", 123)));
        answer.daily_bonus_info!.today = today;
        answer.daily_bonus_info.sheet_info!.GetAt(2).Value.num = 2;
        return answer;
    }

    protected override void Release()
    {
        context.Dispose();
        base.Release();
    }
}
