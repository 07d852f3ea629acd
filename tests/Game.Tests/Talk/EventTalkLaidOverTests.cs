/*
 * Checks how a talk laid over another screen is steered from outside through its
 * EventTalkSceneContext. The scripts are joined into one command list with a stop marker between
 * them, and the owner of the context releases, skips or rewinds at those stops. TalkCount is the
 * index of the current command, which the tests use to tell where the talk stands. Other tests use
 * a bare context, without a scene, to check refused requests and argument limits. The last ones
 * cover hiding the display, failed loads and the release of the loader.
 */
using Navigation;

namespace Game.Tests.Talk;

/// <summary>A talk of three scripts laid over a dummy screen and stepped segment by segment through its context.</summary>
public sealed class EventTalkLaidOverTests : TalkSceneTest
{
    private const string SkipTiming = "はWaitForOutside(true)が呼ばれた直後のみ設定可能！";
    private const string NotStopped = "は外部停止状態のときのみ使用可能！";

    /// <summary>
    /// Joined, the three scripts give Wait 0, markers 1 and 2, Waits 3 and 4, markers 5 and 6, and
    /// Wait 7. The stops are therefore at 2 and 6, and changing a script here shifts the counts
    /// expected below.
    /// </summary>
    public EventTalkLaidOverTests()
    {
        Write(1, "Wait(100)");
        Write(2, "Wait(100)\nWait(100)");
        Write(3, "Wait(100)");
    }

    [Fact]
    public void Three_talks_stop_at_each_marker_and_end_only_after_the_third()
    {
        var context = LayOver(1, 2, 3);
        Assert.True(context.IsLoadEnd);
        Assert.False(context.IsLoadError);
        Assert.Equal(-1, Scene!.MainCamera!.Depth);

        Driver.StepUntil(context.GetOutsideStop, maxFrames: 60);
        Assert.Equal(2, Scene.TalkCount); // Wait, OutsideSkipEnd, WaitForOutside
        // Time alone must not release the stop; it holds until SetOutsideStopEnd is called.
        Step(30);
        Assert.True(context.GetOutsideStop());
        Assert.Equal(2, Scene.TalkCount);

        context.SetOutsideStopEnd();
        Step();
        Assert.Equal(3, Scene.TalkCount);
        Driver.StepUntil(context.GetOutsideStop, maxFrames: 60);
        Assert.Equal(6, Scene.TalkCount);
        Assert.False(context.IsEnd);

        context.SetOutsideStopEnd();
        // No marker follows the third script, so the talk runs through to its end without another
        // release.
        Driver.StepUntil(() => context.IsEnd, maxFrames: 60);
        Step(2);
        Assert.False(SceneLoaded);
        Assert.True(context.IsEnd);
    }

    [Fact]
    public void A_skip_passes_over_the_next_segment_without_playing_it_and_stops_at_the_one_after()
    {
        var context = LayOver(1, 2, 3);
        Driver.StepUntil(context.GetOutsideStop, maxFrames: 60);

        context.SetOutsideSkip();
        // The skip needs only two frames to go from the stop at 2 to the one at 6, since the Waits
        // at 3 and 4 are not played.
        Step(2);

        Assert.True(context.GetOutsideStop());
        Assert.Equal(6, Scene!.TalkCount);
        // A played command logs its index, so the missing entry for 3 proves that the segment was
        // passed over and not just run quickly.
        Assert.DoesNotContain(Lines, entry => entry.Line.StartsWith("[EventTalkScene] 3 :", StringComparison.Ordinal));
        Assert.False(context.OutsideSkipFlag);
    }

    [Theory]
    [InlineData(1, 2)] // back to the stop before the segment just played
    [InlineData(5, -1)] // fewer markers: the talk starts again from its first command
    public void A_rewind_goes_back_to_the_stop_before_the_segment_asked_for(int count, int stopAfter)
    {
        var context = LayOver(1, 2, 3);
        Driver.StepUntil(context.GetOutsideStop, maxFrames: 60);
        context.SetOutsideStopEnd();
        Step();
        Driver.StepUntil(context.GetOutsideStop, maxFrames: 60);
        Assert.Equal(6, Scene!.TalkCount);

        // From the stop at 6, a count of 1 leads back to 2. A count of 5 finds too few stops and
        // falls back to command 0.
        context.SetOutsideRewindSkip(count);
        Step(2);

        if (stopAfter >= 0)
        {
            Assert.True(context.GetOutsideStop());
            Assert.Equal(stopAfter, Scene.TalkCount);
        }
        else
        {
            Assert.Equal(0, Scene.TalkCount); // playing the first Wait again, not stopped
            Assert.False(context.GetOutsideStop());
            Driver.StepUntil(context.GetOutsideStop, maxFrames: 60);
            Assert.Equal(2, Scene.TalkCount);
        }
        // The request is used up in both cases; if it stayed, it could be applied again.
        Assert.Null(context.OutsideRewindSkipNum);
    }

    /// <summary>
    /// The second argument of SetOutsideStop opens the time for skipping. That is tested before the
    /// stop itself: a fresh context has neither and gets the SkipTiming message, while NotStopped
    /// appears only once the second argument was true.
    /// </summary>
    public static TheoryData<string, Action<EventTalkSceneContext>, string> Refusals => new()
    {
        { "skip while playing", c => c.SetOutsideSkip(), "[EventTalkSceneContext] SetOutsideSkip()" + SkipTiming },
        { "rewind while playing", c => c.SetOutsideRewindSkip(), "[EventTalkSceneContext] SetOutsideRewindSkip()" + SkipTiming },
        { "skip at a stop not made for skipping", c => { c.SetOutsideStop(true, false); c.SetOutsideSkip(); }, "[EventTalkSceneContext] SetOutsideSkip()" + SkipTiming },
        { "skip on a talk not laid over", c => { c.AddSceneFlag = false; c.SetOutsideStop(true, true); c.SetOutsideSkip(); }, "[EventTalkSceneContext] SetOutsideSkip()" + NotStopped },
        { "rewind on a talk not stopped", c => { c.SetOutsideStop(false, true); c.SetOutsideRewindSkip(2); }, "[EventTalkSceneContext] SetOutsideRewindSkip()" + NotStopped },
        { "release while hidden", c => { c.SetDisplayOff(); c.SetOutsideStopEnd(); }, "[EventTalkSceneContext] 非表示状態のまま、停止状態を解除しています！" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Requests_out_of_turn_are_refused_with_their_warning_and_change_nothing(string name, Action<EventTalkSceneContext> act, string warning)
    {
        // The name only labels the case in the test results.
        _ = name;
        var context = new EventTalkSceneContext { AddSceneFlag = true };
        act(context);

        // The whole list is compared, so a second warning would fail the case as well.
        Assert.Equal([warning], Warnings);
        Assert.False(context.OutsideSkipFlag);
        Assert.Null(context.OutsideRewindSkipNum);
    }

    [Fact]
    public void A_rewind_count_below_one_is_warned_of_and_taken_as_one()
    {
        var context = new EventTalkSceneContext { AddSceneFlag = true };
        context.SetOutsideStop(true, true);

        context.SetOutsideRewindSkip(0);

        Assert.Equal(["[EventTalkSceneContext] SetOutsideRewindSkip() argSkipNumは１以上にして下さい\u3000argSkipNum:0"], Warnings);
        // An accepted rewind also ends the stop and closes the time for skipping, so another
        // request at the same stop would be out of turn.
        Assert.Equal((1, false, false), (context.OutsideRewindSkipNum, context.OutsideStop, context.OutsideSkipTimingFlag));
    }

    [Fact]
    public void The_display_goes_off_only_at_a_stop_and_comes_back_on_the_next_frame()
    {
        var context = LayOver(1, 2, 3);
        // Asked for during play, the hiding is remembered and takes effect when the talk reaches
        // its stop.
        context.SetDisplayOff();
        Step();
        Assert.True(Scene!.UIBaseObj!.ActiveSelf); // still playing

        Driver.StepUntil(context.GetOutsideStop, maxFrames: 60);
        Step();
        Assert.False(Scene.UIBaseObj.ActiveSelf);

        // The display goes on before the release, because releasing a hidden talk gives the
        // warning listed in Refusals.
        context.SetDisplayOn();
        context.SetOutsideStopEnd();
        Step();
        Assert.True(Scene.UIBaseObj.ActiveSelf);
    }

    [Fact]
    public void A_failed_laid_over_load_reports_its_end_and_error_never_the_talk_s_end_and_never_opens()
    {
        // No script 4 is written, so the joined load fails although script 1 exists.
        var context = LayOver(1, 4);

        // A caller waiting on IsEnd would wait forever after a failed load, so it has to look at
        // IsLoadError once IsLoadEnd is true.
        Assert.Equal((true, true, false), (context.IsLoadEnd, context.IsLoadError, context.IsEnd));
        Step(3);
        Assert.False(SceneLoaded);
        Assert.Contains("EventTalk読み込みに失敗しました。EventTalkID:1,4 path:", Warnings);
    }

    [Fact]
    public void The_load_takes_each_asset_the_scripts_name_once_and_the_talk_s_going_releases_its_loader()
    {
        Write(5, "SetBg(BgArenaGate)\nSetBg(BgArenaGate)\nCutIn(Cut_01, up, 0, 300, 0, 0)\nWaitTap()");
        var context = LayOver(5);
        var loader = Assert.IsType<Orvik.AssetManagement.ReadingAssetLoader>(context.Assets);

        // SetBg names the same picture twice, yet it is listed once.
        Assert.Equal(["EventTalk/BgArenaGate.png", "EventTalkCutIn/Cut_01.png"], loader.LoadedNames);
        // The tap passes WaitTap, the only command that holds this talk.
        Scene!.OnClickNextButton();
        Driver.StepUntil(() => context.IsEnd, maxFrames: 60);
        Step(2);
        Assert.Null(context.Assets);
    }

    [Fact]
    public void The_two_argument_open_gives_camera_depth_minus_one_and_the_default_folder()
    {
        var context = EventTalkSceneContext.AddScene(3, offline: true);

        Assert.Equal((3, -1, null, true), (context.EventTalkId, context.CameraDepth, context.EventTalkPath, context.IsAddScene));
        Assert.Equal([3], context.EventTalkIdList);
    }
}
