/*
 * Checks how the single music channel prepares, plays, fades and stops its tracks. Ready must come
 * before Play, and it also decides which tracks stay available. Time moves only by stepping frames
 * of a sixtieth of a second, so positions and fades can be checked to the frame, and Await returns
 * how many frames a routine took. The volume heard is the product of Volume and the fade volume
 * set through SetVolume.
 */
using Orvik.Sound;

namespace Orvik.Tests.Sound;

public sealed class BGMPlayerTests : SoundTest
{
    private const string Title = "bgm_1001_title";
    private const string Home = "bgm_1002_home";

    private static BGMPlayer Music => SoundManager.BGMPlayer;

    [Fact]
    public void Ready_of_new_music_fades_the_old_out_over_half_a_second_of_real_time_then_loads_the_new()
    {
        Await(Music.Ready([Title]));
        Music.Play(Title);
        // With game time stopped, the fade below can only move on if it uses unscaled time.
        Engine.Time.TimeScale = 0f;

        var ready = Runner.StartCoroutine(Music.Ready([Home]));
        // The fade lasts 30 frames: after 15 the volume is at half, after 29 the music still
        // plays, and the next frame stops it.
        Step(15);
        Assert.Equal(0.5f, Music.Source.Volume, 3);
        Assert.True(Music.IsNowFade());
        Step(14);
        Assert.True(Music.Source.IsPlaying);
        Step();
        Assert.False(Music.Source.IsPlaying);
        Assert.Null(Music.CurrentId);
        Await(Wait(ready));

        Music.Play(Home);
        Assert.True(Music.Source.IsPlaying);
        Assert.Equal(Home, Music.Source.Clip!.Name);
        Assert.True(Music.Source.Clip.Streamed);
        // Title was left out of the latest Ready, so it is no longer prepared. Playing it logs the
        // message and also stops the music that was on.
        Music.Play(Title);
        Assert.Contains(Logged, l => l.Message == $"BGMPlayer.Play({Title}) required to call after Ready().");
        Assert.False(Music.Source.IsPlaying);
    }

    [Fact]
    public void Ready_of_the_music_that_plays_ends_at_once_and_the_music_goes_on()
    {
        Await(Music.Ready([Title, Home]));
        Music.Play(Home);
        Step(30);

        // Zero frames shows that nothing was faded or loaded; the position of 0.5 s is the 30
        // frames stepped before.
        Assert.Equal(0, Await(Music.Ready([Home])));

        Assert.False(Music.IsNowFade());
        Assert.Equal(0.5f, Music.Source.Time, 3);
    }

    [Fact]
    public void Playing_the_music_that_plays_restores_its_fade_volume_without_a_restart()
    {
        Await(Music.Ready([Title]));
        Music.Play(Title);
        Step(60);
        // A fade volume of 0.3 times a volume of 0.8 gives 0.24. Playing the same track again sets
        // the fade volume back to 1, which leaves 0.8, and the position stays at 1 s.
        Music.SetVolume(0.3f);
        Music.Volume = 0.8f;
        Assert.Equal(0.24f, Music.Source.Volume, 5);

        Music.Play(Title);

        Assert.Equal(0.8f, Music.Source.Volume, 5);
        Assert.Equal(1f, Music.Source.Time, 3);
    }

    [Fact]
    public void Playing_other_prepared_music_cuts_the_old_at_once_and_starts_the_new_from_the_top()
    {
        Await(Music.Ready([Title, Home]));
        Music.Play(Title);
        Step(30);
        // The fade is still running when Home is played, so Play has to cancel it; otherwise the
        // new track would start quiet and be stopped with the old one.
        Music.StopFadeOut();

        Music.Play(Home);

        Assert.False(Music.IsNowFade());
        Assert.Equal(Home, Music.Source.Clip!.Name);
        Assert.Equal(0f, Music.Source.Time);
        Assert.Equal(1f, Music.Source.Volume);
        Assert.Equal(Music, Assert.Single(Music.GetChannel(Home)!));
        Assert.Null(Music.GetChannel(Title));
    }

    [Fact]
    public void A_second_fade_out_does_nothing_and_the_music_stops_when_the_first_ends()
    {
        Await(Music.Ready([Title]));
        Music.Play(Title);
        Music.StopFadeOut();
        Step(10);
        // The first fade ends on frame 10 + 19 + 1 = 30. Had this call started it over, the music
        // would last until frame 40.
        Music.StopFadeOut();
        Step(19);
        Assert.True(Music.IsNowFade());
        Step();

        Assert.False(Music.IsNowFade());
        Assert.False(Music.Source.Enabled);
    }

    [Fact]
    public void Volume_0_plays_on_silently_and_a_later_volume_is_heard_times_the_fade_volume()
    {
        Await(Music.Ready([Title]));
        // Volume zero mutes but does not stop the track, so raising it later is heard without
        // another Play: 0.5 times 0.8 gives 0.4.
        Music.Volume = 0f;
        Music.Play(Title);
        Step(10);
        Assert.True(Music.Source.IsPlaying);
        Assert.Equal(0f, Music.Source.Volume);

        Music.SetVolume(0.5f);
        Music.Volume = 0.8f;

        Assert.Equal(0.4f, Music.Source.Volume, 5);
    }

    [Fact]
    public void Music_that_is_nowhere_plays_as_silence_and_clearing_forgets_every_piece()
    {
        // A track that cannot be found does not make Ready fail. Playing it sets CurrentId and
        // enables the source, but nothing sounds.
        Await(Music.Ready(["bgm_1099_none", Title]));

        Music.Play("bgm_1099_none");
        Assert.True(Music.Source.Enabled);
        Assert.False(Music.Source.IsPlaying);
        Assert.Equal("bgm_1099_none", Music.CurrentId);

        Await(Music.Clear());
        Music.Play(Title);
        // Nothing prepared: still one frame for the release of unused assets.
        Assert.Equal(1, Await(Music.Clear()));
        Assert.Contains(Logged, l => l.Message == $"BGMPlayer.Play({Title}) required to call after Ready().");
    }
}
