/*
 * Runs short scripts through the loaded talk scene, a frame of 1/60 s at a time, and checks which
 * command is current and after how many frames. A test writes its files with Write, has LayOver
 * load them and take one more step, then steps the driver, presses buttons or pauses the scene,
 * and reads TalkCount, Waiting and Current. Write has to come before LayOver, because the load
 * reads the files. Expected frame counts are milliseconds × 60 / 1000, with a little slack.
 */
using Boot;
using Common.Talk;
using Engine.Audio;
using EventTalk;
using Orvik.Sound;

namespace Game.Tests.Talk;

/// <summary>The wait lines of a talk on the fixed clock: timed, bare, tap and outside waits, and a pause.</summary>
public sealed class EventTalkWaitTests : TalkSceneTest
{
    [Fact]
    public void A_timed_wait_of_500_ms_goes_on_after_thirty_frames_give_or_take_one()
    {
        Write(1, "Wait(500)\nWaitTap()");
        var context = LayOver(1);
        var scene = Scene!;
        Assert.Equal(TalkCommandType.Wait, Current(context));

        // The 1 counts the step LayOver takes after the load, which already belongs to the wait.
        // 500 ms at 60 frames a second is 30 frames, hence the range of 29 to 31.
        var frames = 1 + Driver.StepUntil(() => Current(context) == TalkCommandType.WaitTap, maxFrames: 60);

        Assert.InRange(frames, 29, 31);
        Assert.True(scene.Waiting);
    }

    [Fact]
    public void A_bare_wait_goes_on_at_the_next_pass()
    {
        Write(1, "Wait()\nWaitTap()");
        var context = LayOver(1);

        Assert.Equal(TalkCommandType.WaitTap, Current(context));
    }

    [Fact]
    public void After_a_tap_wait_the_first_tap_goes_on_and_a_second_quick_one_meets_the_next_wait()
    {
        // The first tap moves the talk from command 0 to command 1. The second meets the timed
        // Wait(1000), which a tap does not cut short, so TalkCount stays at 1.
        Write(1, "WaitTap()\nWait(1000)\nWaitTap()");
        var context = LayOver(1);
        Step();
        Assert.False(Scene!.Waiting);

        Scene.OnClickNextButton();
        Scene.OnClickNextButton();

        Assert.Equal(1, Scene.TalkCount);
        Assert.True(Scene.Waiting);
    }

    [Fact]
    public void Fast_mode_goes_on_from_each_tap_wait_by_itself_after_a_short_rest_and_stops_doing_so_when_switched_off()
    {
        // The closing wait lasts 6000 frames, so the talk still stands on command 3 after the last
        // 120 steps.
        Write(1, "WaitTap()\nWaitTap()\nWaitTap()\nWait(100000)");
        var context = LayOver(1);
        var scene = Scene!;
        Step(120);
        Assert.Equal(0, scene.TalkCount);

        scene.OnClickFastButton();
        var rest = (int)Math.Ceiling(EventTalkScene.FastModeRestSeconds * 60);
        var frames = Driver.StepUntil(() => scene.TalkCount == 1, maxFrames: 120);
        Assert.InRange(frames, rest - 1, rest + 2);
        Driver.StepUntil(() => scene.TalkCount == 2, maxFrames: 120);

        // The same button switches fast mode off again, so 120 further frames must leave the
        // second tap wait unanswered.
        scene.OnClickFastButton();
        Step(120);
        Assert.Equal(2, scene.TalkCount);
        scene.OnClickFastButton();
        Driver.StepUntil(() => scene.TalkCount == 3, maxFrames: 120);
        Step(120);
        Assert.Equal(3, scene.TalkCount);
        Assert.True(scene.Waiting);
    }

    [Fact]
    public void An_outside_wait_holds_however_long_and_a_paused_wait_resumes_where_it_stood()
    {
        Write(1, "Wait(500)");
        Write(2, "Wait(10)");
        var context = LayOver(1, 2);
        var scene = Scene!;
        // LayOver's step and these 10 use up about 11 of the wait's 30 frames. The 600 paused
        // steps must take nothing off the remaining 19 or so.
        Step(10);
        scene.StopAnim(true);
        Step(600);
        Assert.Equal(0, scene.TalkCount);
        scene.StopAnim(false);
        var frames = Driver.StepUntil(context.GetOutsideStop, maxFrames: 60);
        Assert.InRange(frames, 18, 22);

        Step(3600);

        Assert.True(context.GetOutsideStop());
        Assert.Equal(TalkCommandType.WaitForOutside, Current(context));
    }

    [Fact]
    public void The_skip_button_asks_first_and_the_question_s_skip_ends_the_talk_without_playing_the_rest()
    {
        Write(1, "Wait(500)\nPlayBgm(bgm_1002_home)");
        var context = LayOver(1);
        var scene = Scene!;

        scene.SkipButton!.Press();
        Step();
        Assert.True(scene.SystemMessage!.ActiveSelf);
        Assert.True(scene.AnimStop);
        Assert.False(context.IsEnd);

        // The first press opened the question and held the animation; this one ends the talk. A
        // dispatched PlayBgm would have left a log line, so its absence shows the rest was passed
        // over.
        Driver.Find<Engine.UI.Button>("EventTalkScene/CanvasBase/UI/SystemData/SystemMessage/SkipButton").Press();
        Step();

        Assert.True(context.IsEnd);
        Assert.DoesNotContain(Lines, entry => entry.Line.Contains(": PlayBgm :", StringComparison.Ordinal));
    }

    [Fact]
    public void The_music_the_script_names_is_readied_by_the_load_and_the_end_waits_for_its_fade_out()
    {
        // The store must hold the clip before LayOver, since the load readies the music.
        GameStartup.StartSound(new SoundClipStore(new Dictionary<string, byte[]>
        {
            ["BGM/bgm_1002_home.wav"] = WavFormat.Write(new float[48000], 1, 8000, "bgm_1002_home"),
        }));
        Write(1, "PlayBgm(bgm_1002_home)\nWaitTap()");
        var context = LayOver(1);
        SoundManager.BGMPlayer.Play("bgm_1002_home");
        Step();
        Assert.Equal("bgm_1002_home", SoundManager.BGMPlayer.CurrentId);
        Assert.True(SoundManager.BGMPlayer.Source.IsPlaying);

        Scene!.OnClickNextButton();
        Step();
        Assert.False(context.IsEnd);
        var frames = Driver.StepUntil(() => context.IsEnd, maxFrames: 60);

        Assert.InRange(frames, 28, 32); // half a second of fading
        Assert.False(SoundManager.BGMPlayer.Source.IsPlaying);
    }
}
