/*
 * Checks the playback of skeleton animations on a track: the order of start, event, complete and
 * end notices, looping, queueing, time scale and wrapping of time. No engine frame loop is
 * involved; a test sets an animation and moves the state on itself, with Update or the Run helper.
 * Listen writes an entry's notices into the shared heard list, and comparing that list shows both
 * their order and any that are missing or repeated. The expected numbers rest on the fixture's
 * "Punch", which lasts 0.5 s and has its event at 0.25 s.
 */
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public sealed class AnimationStateTests
{
    private const float Frame = 1f / 60f;
    private readonly SkeletonData data = SkeletonFixture.Load();
    private readonly AnimationState state;
    private readonly List<string> heard = [];

    public AnimationStateTests() => state = new AnimationState(data);

    public static TheoryData<string> Interruptions => new() { "set", "clear tracks", "clear track", "stop" };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void An_entry_cut_mid_animation_raises_End_once_and_never_Complete(string interruption)
    {
        var punch = Listen(state.SetAnimation(0, "Punch", loop: false));
        // Six frames are 0.1 s, before both the event and the end of "Punch", so neither may be
        // heard.
        Run(frames: 6);

        switch (interruption)
        {
            case "set":
                state.SetAnimation(0, "Idle", loop: true);
                break;
            case "clear tracks":
                state.ClearTracks();
                break;
            case "clear track":
                state.ClearTrack(0);
                break;
            case "stop":
                // Moving the end of the track to the present time makes the entry finish in a
                // following update, without a call on the state.
                punch.TrackEnd = punch.TrackTime;
                break;
        }
        // A full second is longer than "Punch", so a late Complete or a second End would have time
        // to appear.
        Run(frames: 60);

        Assert.Equal(["Punch start", "Punch end"], heard);
        Assert.NotSame(punch, state.GetCurrent(0));
    }

    [Theory]
    [InlineData(true, 3, 3)]
    [InlineData(false, 1, 1)]
    public void A_looping_entry_completes_at_each_loop_and_fires_its_event_in_each(bool loop, int completes, int hits)
    {
        Listen(state.SetAnimation(0, "Punch", loop));

        // 96 frames are 1.6 s. The loop ends at 0.5, 1.0 and 1.5 s and the event falls at 0.25,
        // 0.75 and 1.25 s, three of each. The extra 0.1 s keeps rounding from deciding the count.
        // Without a loop the entry completes once but stays on the track, so no End is raised.
        Run(frames: 96);

        Assert.Equal(completes, heard.Count(h => h == "Punch complete"));
        Assert.Equal(hits, heard.Count(h => h.StartsWith("Punch Hit", StringComparison.Ordinal)));
        Assert.DoesNotContain("Punch end", heard);
    }

    [Fact]
    public void An_event_fires_once_in_the_frame_that_reaches_its_time_with_its_key_values_over_the_defaults()
    {
        var entry = state.SetAnimation(0, "Punch", loop: false);
        var frames = new List<int>();
        SkeletonEvent? fired = null;
        // Declared outside the loop because the handler captures it and must see the current
        // number when the event fires. The event at 0.25 s is reached in frame 15.
        var frame = 0;
        entry.Event += (_, e) =>
        {
            frames.Add(frame);
            fired = e;
        };

        state.Update(0f);
        for (frame = 1; frame <= 60; frame++)
        {
            state.Update(Frame);
        }

        Assert.Equal([15], frames);
        Assert.Equal(("Hit", 3, 1.5f, "low"), (fired!.Name, fired.Int, fired.Float, fired.String));
    }

    [Fact]
    public void Time_scale_0_freezes_the_tracks_and_raises_nothing()
    {
        var entry = Listen(state.SetAnimation(0, "Punch", loop: true));
        Run(frames: 10);
        var time = entry.TrackTime;
        // Clears the notices of the first ten frames, so whatever is heard afterwards was raised
        // while frozen.
        heard.Clear();

        state.TimeScale = 0f;
        Run(frames: 120);

        Assert.Equal(time, entry.TrackTime);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_queued_entry_starts_when_the_one_before_ends_and_carries_the_time_left_over()
    {
        var punch = Listen(state.SetAnimation(0, "Punch", loop: false));
        // A delay of 0 queues the entry to start at the end of "Punch" rather than at once.
        var idle = Listen(state.AddAnimation(0, "Idle", loop: true, delay: 0f));

        state.Update(0.375f);
        Assert.Same(punch, state.GetCurrent(0));
        // The total is now 0.625 s. "Punch" ends at 0.5 s, so "Idle" begins with the remaining
        // 0.125 s already played.
        state.Update(0.25f);

        Assert.Same(idle, state.GetCurrent(0));
        Assert.Equal(0.125f, idle.TrackTime, 5);
        Assert.Equal(["Punch start", "Punch Hit", "Punch complete", "Punch end", "Idle start"], heard);
    }

    [Fact]
    public void A_listener_that_replaces_the_animation_on_complete_silences_the_old_entry_at_once()
    {
        var punch = Listen(state.SetAnimation(0, "Punch", loop: true));
        TrackEntry? next = null;
        // Added after Listen's own handler, so "Punch complete" is written before the replacement
        // happens. The old entry then gives only its End and does not loop on.
        punch.Complete += _ => next = Listen(state.SetAnimation(0, "Walk", loop: false));

        state.Update(0.5f);
        // The first update ended exactly at 0.5 s and left no time over, so "Walk" stands at
        // exactly 0.25 s after this one.
        state.Update(0.25f);

        Assert.Same(next, state.GetCurrent(0));
        Assert.Equal(0.25f, next!.TrackTime);
        Assert.Equal(["Punch start", "Punch Hit", "Punch complete", "Punch end", "Walk start"], heard);
    }

    [Fact]
    public void A_zero_length_animation_completes_in_its_zero_time_update_and_an_unknown_name_throws()
    {
        Listen(state.SetAnimation(0, "Blink", loop: false));

        state.Update(0f);

        Assert.Equal(["Blink start", "Blink complete"], heard);
        var error = Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "Fly", loop: true));
        Assert.Contains("'pair' has no animation 'Fly'", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// At 0.7 s a 0.5 s animation has wrapped to 0.2 s if it loops and is held at 0.5 s if it does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true, 0.1f)]
    [InlineData(0.7f, true, 0.2f)]
    [InlineData(0.7f, false, 0.5f)]
    public void The_animation_time_wraps_in_a_loop_and_holds_at_the_end_otherwise(float trackTime, bool loop, float expected)
    {
        var entry = state.SetAnimation(0, "Punch", loop);

        entry.TrackTime = trackTime;

        Assert.Equal(expected, entry.AnimationTime, 5);
    }

    /// <summary>
    /// Subscribes after SetAnimation or AddAnimation has returned and still hears the start, so the
    /// tests depend on Start being raised later and not inside those calls.
    /// </summary>
    private TrackEntry Listen(TrackEntry entry)
    {
        var name = entry.Animation.Name;
        entry.Start += _ => heard.Add($"{name} start");
        entry.Event += (_, e) => heard.Add($"{name} {e.Name}");
        entry.Complete += _ => heard.Add($"{name} complete");
        entry.End += _ => heard.Add($"{name} end");
        return entry;
    }

    /// <summary>
    /// Advances in steps of 1/60 s, not one large update, so notices come in the frame that reaches
    /// them.
    /// </summary>
    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            state.Update(Frame);
        }
    }
}
