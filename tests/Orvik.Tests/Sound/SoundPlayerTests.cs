/*
 * Exercises the effect player on the world that SoundTest sets up: how it hands out its pool of
 * three channels, when a handle's OnStop is raised, how volumes combine and fade, and what is
 * refused with a warning. Downloaded effects must go through Prepare before they can play, while
 * the built-in button effect plays at once. Time moves only through Step, at 60 frames a second,
 * so clip lengths translate into exact frame counts.
 */
using Orvik.Sound;

namespace Orvik.Tests.Sound;

public sealed class SoundPlayerTests : SoundTest
{
    private const string Kettei = "se_3001_kettei";
    private const string Button = "se_3081_button";

    [Fact]
    public void A_fourth_play_on_three_channels_cuts_the_first_and_raises_its_stop()
    {
        Prepare(Kettei, "se_3004_popup_A", "se_3005_popup_B");
        var effects = SoundManager.SEPlayer;
        var stops = new List<string>();

        string[] played = [Kettei, "se_3004_popup_A", "se_3005_popup_B", Button];
        foreach (var id in played)
        {
            effects.Play(id);
            // The handle is looked up straight after its play, because a later play may take over
            // the channel and its name.
            var handle = Pool.Select(c => c.Handle).OfType<SoundHandle>().Single(h => h.Channel.Name == id && h.IsPlaying);
            handle.OnStop += () => stops.Add(id);
        }

        Assert.Equal([Kettei], stops);
        // The fourth sound takes slot 0, which held the oldest one. No frame has passed, so no
        // clip could have ended by itself and the single stop comes from the cut.
        Assert.Equal([Button, "se_3004_popup_A", "se_3005_popup_B"], Pool.Select(c => c.Name));
        Assert.All(Pool, c => Assert.True(c.Source.IsPlaying));
    }

    [Fact]
    public void PlayOne_restarts_the_channel_named_after_the_clip_and_leaves_the_others_alone()
    {
        Prepare(Kettei);
        var effects = SoundManager.SEPlayer;

        effects.PlayOne(Kettei);
        // Moves the playback position off zero, so that the final check of Time can tell a restart
        // from a second call that did nothing.
        Step(10);
        effects.PlayOne(Kettei);
        effects.Play(Button);

        Assert.Equal([Kettei, Button, SoundChannel.NoSoundName], Pool.Select(c => c.Name));
        Assert.Equal(0f, Pool[0].Source.Time);
    }

    [Fact]
    public void An_effect_that_ends_by_itself_stops_its_handle_next_frame_and_stays_findable_by_name()
    {
        var effects = SoundManager.SEPlayer;
        var stops = 0;
        effects.Play(Button);
        Pool[0].Handle!.OnStop += () => stops++;

        // The clip lasts 0.2 s, which is 12 frames. It still counts as playing after those, and
        // two more frames let the channel notice the end and raise OnStop.
        Step(12);
        Assert.True(effects.IsNowPlay(Button));
        Step(2);

        Assert.Equal(1, stops);
        Assert.False(effects.IsNowPlay(Button));
        Assert.Same(Pool[0], Assert.Single(effects.GetChannel(Button)!));
        // The channel keeps its name after the clip ends, so Stop still finds it, but it must not
        // raise OnStop a second time.
        effects.Stop(Button);
        Assert.Equal(1, stops);
        Assert.Null(effects.GetChannel(Kettei));
    }

    /// <summary>
    /// Volume is held to 0..1 and the channel count to 0..16. A count of 2 drops the third channel
    /// and destroys its source, while 16 keeps it and adds new ones.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, 20, 16)]
    [InlineData(-1f, 0f, -3, 0)]
    [InlineData(0.8f, 0.8f, 2, 2)]
    public void Volume_and_channel_count_are_clamped(float volume, float keptVolume, int count, int keptCount)
    {
        var effects = SoundManager.SEPlayer;
        var third = Pool[2];

        effects.Volume = volume;
        effects.MaxChannel = count;

        Assert.Equal(keptVolume, effects.Volume);
        Assert.Equal(keptCount, effects.MaxChannel);
        Assert.Equal(keptCount, Pool.Count);
        Assert.Equal(keptCount > 2, Pool.Contains(third));
        Assert.Equal(keptCount <= 2, third.Source.IsDestroyed);
        Assert.All(Pool, c => Assert.Equal(keptVolume, c.MasterVolume));
    }

    [Fact]
    public void What_sounds_is_the_player_volume_times_the_channel_volume()
    {
        var effects = SoundManager.SEPlayer;
        effects.Volume = 0.8f;
        effects.Play(Button);

        Pool[0].SetVolume(0.5f);

        // 0.8 × 0.5 = 0.4. Changing the player volume afterwards keeps the channel's own 0.5, so
        // 0.25 × 0.5 = 0.125.
        Assert.Equal(0.4f, Pool[0].Source.Volume, 5);
        effects.Volume = 0.25f;
        Assert.Equal(0.125f, Pool[0].Source.Volume, 5);
    }

    [Fact]
    public void Five_one_shot_effects_overlap_leave_the_pool_alone_and_go_when_they_end()
    {
        Prepare(Kettei);
        var effects = SoundManager.SEPlayer;
        effects.Volume = 0.7f;

        for (var i = 0; i < 5; i++)
        {
            effects.PlayAbsolutely(Kettei);
        }

        // Copied to an array because the live collection is empty by the time the destroyed
        // sources are checked.
        var oneShots = SoundManager.Current!.AbsolutelyChannels.ToArray();
        Assert.Equal(5, oneShots.Length);
        Assert.All(oneShots, c => Assert.True(c.Source.IsPlaying));
        Assert.All(oneShots, c => Assert.Equal(0.7f, c.Source.Volume));
        Assert.All(Pool, c => Assert.Equal(SoundChannel.NoSoundName, c.Name));
        // A 0.5 s clip takes 30 frames, so 31 carry it past its end and the next one leaves time
        // for the clean-up.
        Step(31);
        Step();
        Assert.Empty(SoundManager.Current.AbsolutelyChannels);
        Assert.All(oneShots, c => Assert.True(c.Source.IsDestroyed));
    }

    [Fact]
    public void A_fade_out_of_a_looping_effect_falls_linearly_over_game_time_then_stops_it()
    {
        Prepare("se_3094_slideLP");
        var effects = SoundManager.SEPlayer;
        effects.Play("se_3094_slideLP");
        var channel = Pool[0];
        // Looping keeps the 1 s clip from ending by itself, so the stop must come from the fade.
        channel.SetLoop(true);
        var stopped = false;
        channel.Handle!.OnStop += () => stopped = true;
        Engine.Time.TimeScale = 0.5f;

        effects.StopFadeOut("se_3094_slideLP", 1f);
        // At half time scale 60 frames are 0.5 s of game time, half of the 1 s fade, hence volume
        // 0.5. The next 60 complete it.
        Step(60);
        Assert.Equal(0.5f, channel.GetVolume(), 3);
        Assert.True(effects.IsNowFade());
        Step(60);

        Assert.True(stopped);
        Assert.False(channel.Source.IsPlaying);
        Assert.False(effects.IsNowFade());
    }

    [Fact]
    public void Unknown_ids_and_music_calls_on_the_effect_player_warn_and_play_nothing()
    {
        var effects = SoundManager.SEPlayer;

        effects.Play("se_9999_none");
        // This effect exists in the store but was not prepared here, so it gets the same warning
        // as an unknown id.
        effects.PlayOne(Kettei);
        effects.PlayBGMPreFade(Button);

        Assert.Equal(
            ["sound se_9999_none is null", $"sound {Kettei} is null", "PlayBGM_PreFade()はBGMを管理しているSoundPlayerでのみ使用可能です！"],
            Warnings);
        Assert.All(Pool, c => Assert.False(c.IsNowPlay()));
    }

    [Fact]
    public void The_popup_sound_cuts_the_closing_popup_and_never_overlaps_itself()
    {
        Prepare("se_3004_popup_A", "se_3005_popup_B");
        var effects = SoundManager.SEPlayer;
        effects.Play("se_3005_popup_B");

        SoundAnimator.SetSEPopupAppealStatic();
        SoundAnimator.SetSEPopupAppealStatic();

        Assert.False(effects.IsNowPlay("se_3005_popup_B"));
        Assert.Single(Pool, c => c.IsNowPlay());
        Assert.True(effects.IsNowPlay("se_3004_popup_A"));
    }
}
