/*
 * Checks how an `AudioSource` plays, loops, stops and reports its position as frames are stepped.
 * The clips are silent and made in memory, so only their length matters, and positions follow from
 * counting frames of 1/60 second. The constructor gives each test one source; tests that need a
 * second source or a coroutine host add it themselves.
 */
using System.Collections;
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineTest
{
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        source = new GameObject("Speaker").AddComponent<AudioSource>();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_half_second_clip_plays_30_frames_of_real_time_whatever_the_time_scale(float timeScale)
    {
        Time.TimeScale = timeScale;
        source.Clip = Silence("blip", 0.5f);
        source.Play();

        Step(29);
        Assert.True(source.IsPlaying);
        Assert.Equal(29 / 60f, source.Time, 4);
        Step();
        // On the thirtieth frame the clip has run its 0.5 s; the position then returns to 0
        // instead of resting at the clip's end.
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_two_second_clip_wraps_and_a_counted_loop_of_3_stops_at_6_seconds()
    {
        source.Clip = Silence("loop", 2f);
        source.Loop = true;
        var runner = new GameObject("Runner").AddComponent<Probe>();
        var startedAt = Time.UnscaledTime;
        source.Play();
        runner.StartCoroutine(StopAfter(source, 3));

        // 300 frames are 5 s: two full passes of 2 s and 1 s into the third. The coroutine waits 3
        // × 2 = 6 s, so the stop falls on frame 360, which the steps of 59 and 1 pin down.
        Step(300);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Time, 3);
        Step(59);
        Assert.True(source.IsPlaying);
        Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(6f, Time.UnscaledTime - startedAt, 3);

        static IEnumerator StopAfter(AudioSource source, int count)
        {
            yield return new WaitForSecondsRealtime(count * source.Clip!.Length);
            source.Stop();
        }
    }

    [Fact]
    public void Enabling_plays_from_the_start_disabling_stops_and_a_destroyed_source_is_let_go()
    {
        source.Clip = Silence("bgm", 2f);
        source.Loop = true;
        // The source was already enabled when it got its clip, so it is switched off and on again
        // to make the enable start the playback.
        source.Enabled = false;
        source.Enabled = true;
        Step(30);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 4);

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Enabled = true;
        Step();
        // One frame after the second enable the position is 1/60, not 31/60: disabling drops the
        // position, unlike an animator, which resumes.
        Assert.Equal(1 / 60f, source.Time, 4);

        GameObject.Destroy(source.GameObject);
        Step();
        Assert.Equal(0, World.Current.Audio.PlayingCount);
    }

    [Fact]
    public void Play_restarts_a_playing_clip_and_a_disabled_source_refuses_with_a_warning()
    {
        source.Clip = Silence("se", 1f);
        source.Play();
        Step(30);
        // Without the restart the one-second clip would have run out after these 60 frames in all;
        // with it, the position is back at 30 frames.
        source.Play();
        Step(30);
        Assert.Equal(0.5f, source.Time, 4);

        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Message.Contains("disabled audio source", StringComparison.Ordinal));
    }

    [Fact]
    public void Unloading_a_clip_stops_its_sources_and_changing_the_clip_stops_the_old_one()
    {
        var clip = Silence("a", 1f);
        var other = new GameObject("Other").AddComponent<AudioSource>();
        // Both sources share one clip, so unloading its data has to stop every source that plays
        // it.
        other.Clip = clip;
        source.Clip = clip;
        source.Play();
        other.Play();
        Step();

        clip.UnloadAudioData();
        Assert.False(source.IsPlaying);
        Assert.False(other.IsPlaying);

        source.Play();
        source.Clip = Silence("b", 1f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// NaN needs a case of its own, because an ordinary clamp lets it through; here it must become
    /// 0. The source's volume and the listener's global one follow the same rule.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void Volumes_are_clamped_to_0_to_1(float given, float kept)
    {
        source.Volume = given;
        AudioListener.Volume = given;

        Assert.Equal(kept, source.Volume);
        Assert.Equal(kept, AudioListener.Volume);
    }

    /// <summary>
    /// Mono at 1000 samples a second, so 0.5 s needs an array of 500 zeros.
    /// </summary>
    private static AudioClip Silence(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 1000)], 1, 1000);

    /// <summary>
    /// Only gives the coroutine a component to run on, apart from the source that it stops.
    /// </summary>
    private sealed class Probe : Component
    {
    }
}
