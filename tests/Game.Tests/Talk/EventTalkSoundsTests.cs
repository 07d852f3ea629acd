using Boot;
using Engine;
using Engine.Audio;
using EventTalk;
using Orvik.Sound;

namespace Game.Tests.Talk;

/// <summary>The talk's sound commands: counted loops, fades, the walk back to the sound a command changes, and the end road.</summary>
public sealed class EventTalkSoundsTests : TalkSceneTest
{
    private const int Rate = 8000;

    /// <summary>The sound manager with a music track and built-in effects of the given lengths in seconds.</summary>
    private static void Sounds(params (string Path, float Seconds)[] effects)
    {
        GameStartup.StartSound(new SoundClipStore(
            new Dictionary<string, byte[]> { ["BGM/bgm_talk.wav"] = Wav("bgm_talk", 4f) },
            effects.ToDictionary(effect => "Sound/Work/" + effect.Path, effect => Wav(effect.Path.Split('/')[^1], effect.Seconds))));
    }

    private static byte[] Wav(string name, float seconds) => WavFormat.Write(new float[(int)(Rate * seconds)], 1, Rate, name);

    private static SoundChannel? Channel(string name) => SoundManager.SEPlayer.GetChannel(name)?.FirstOrDefault();

    /// <summary>Taps the talk on from one tap wait to the next.</summary>
    private void TapOn()
    {
        Scene!.OnClickNextButton();
        Step();
    }

    [Theory]
    [InlineData(0, 6f)]
    [InlineData(4, 10f)]
    public void A_counted_loop_stops_after_its_passes_and_played_again_during_its_timer_it_plays_on(int replayAtSecond, float stopsAtSecond)
    {
        Sounds(("se_loop", 2f));
        Write(1, "PlayLoopSe(se_loop, 100, 0, 3)\nWaitTap()\nPlayLoopSe(se_loop, 100, 0, 3)\nWaitTap()");
        LayOver(1);
        var started = Time.CurrentTime;
        var loop = Channel("se_loop")!;
        Assert.True(loop.Source.Loop);
        if (replayAtSecond > 0)
        {
            Step(replayAtSecond * 60);
            TapOn(); // the same loop again while its first timer runs: that timer is dropped, the new one counts
        }

        Driver.StepUntil(() => !loop.IsNowPlay(), maxFrames: 900);

        Assert.InRange(Time.CurrentTime - started, stopsAtSecond - 0.1f, stopsAtSecond + 0.05f);
        Assert.Empty(Scene!.Sounds.SoundValList);
    }

    [Fact]
    public void Stopping_a_counted_loop_with_a_fade_out_fades_it_to_silence_before_it_stops()
    {
        Sounds(("se_loop", 2f));
        Write(1, "PlayLoopSe(se_loop, 100, 0, 3)\nWaitTap()\nStopLoopSe(se_loop, 500)\nWaitTap()");
        LayOver(1);
        var loop = Channel("se_loop")!;

        TapOn();
        Step(15);
        Assert.True(loop.IsNowPlay());
        Assert.InRange(loop.GetVolume(), 0.4f, 0.6f);
        Step(20);
        Assert.False(loop.IsNowPlay());
    }

    [Fact]
    public void The_end_road_stops_a_counted_loop_at_once_and_ends_when_the_music_fade_ends()
    {
        Sounds(("se_loop", 2f));
        Write(1, "PlayBgm(bgm_talk)\nPlayLoopSe(se_loop, 100, 0, 3)\nWaitTap()\nEndScene()");
        var context = LayOver(1);
        var loop = Channel("se_loop")!;

        TapOn();
        Assert.False(loop.IsNowPlay());
        var frames = Driver.StepUntil(() => context.IsEnd, maxFrames: 120);

        Assert.InRange(frames, 28, 33); // the half-second music fade, not the loop's six seconds
    }

    [Fact]
    public void Music_without_a_fade_plays_at_the_player_s_volume_and_a_timed_stop_fades_the_latest_music_that_plays()
    {
        Sounds();
        Write(1, "SetBgmVolume(50)\nPlayBgm(bgm_talk)\nWaitTap()\nPlayBgm(other_music)\nStopBgm(500)\nWaitTap()");
        LayOver(1);
        Step();
        Assert.Equal("bgm_talk", SoundManager.BGMPlayer.CurrentId);
        Assert.Equal(1f, SoundManager.BGMPlayer.GetVolume()); // the talk volume only shapes fade-ins

        TapOn(); // the second music is not readied, so the first plays on and the stop walks back to it
        Step(15);
        Assert.InRange(SoundManager.BGMPlayer.GetVolume(), 0.4f, 0.6f);
        Step(20);
        Assert.False(SoundManager.BGMPlayer.Source.IsPlaying);
    }

    [Fact]
    public void A_foldered_sound_is_played_by_its_whole_id_and_its_channel_found_by_its_name()
    {
        Sounds(("ambient/se_wind", 1f));
        Write(1, "PlayEnvSe(ambient/se_wind, 1000)\nWaitTap()\nStopEnvSe()\nWaitTap()");
        LayOver(1);
        var wind = Channel("se_wind")!;
        Step(30);
        Assert.True(wind.Source.Loop);
        Assert.InRange(wind.GetVolume(), 0.4f, 0.6f);

        TapOn();
        Assert.False(wind.IsNowPlay());
    }

    [Fact]
    public void A_fighter_s_sound_comes_from_the_talk_s_own_loader_not_from_the_sound_ids()
    {
        Sounds();
        var voice = AudioClip.FromWav(Wav("vorn_voice_01", 1f), "vorn_voice_01");
        TalkScriptSettings.Current.LoaderFactory = () => new Orvik.AssetManagement.ReadingAssetLoader(name => name == "BattleSound/vorn_voice_01.wav" ? voice : name);
        Write(1, "PlayShotSe(vorn_voice_01, 80)\nWaitTap()");
        LayOver(1);

        var channel = Channel("vorn_voice_01");
        Assert.NotNull(channel);
        Assert.Same(voice, channel.Source.Clip);
        Assert.Equal(0.8f, channel.GetVolume(), 3);
    }
}
