using Engine.Animation;
using Engine.Tests.Content;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    private readonly GameObject owner;
    private readonly SampleReceiver receiver;
    private readonly Animator animator;

    public AnimatorTests()
    {
        owner = GameObject.CreateUI("Owner");
        receiver = owner.AddComponent<SampleReceiver>();
        animator = owner.AddComponent<Animator>();
    }

    /// <summary>
    /// Event times are seconds from the state's start, not normalized: 0.25 × 60 gives frame 15.
    /// The two ends matter most, since an event at 0 fires on the first frame, not inside `Play`,
    /// and one at the full length still fires on frame 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 15)]
    [InlineData(0.5f, 30)]
    public void A_half_second_state_ends_after_30_frames_and_fires_its_event_once(float eventTime, int expectedFrame)
    {
        animator.States = [new AnimatorState { Name = "on", Length = 0.5f, Events = [new AnimationEvent { Time = eventTime, Method = "OnHit" }] }];
        animator.Play("on", 0, 0f);

        Step(29);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime < 1f);
        Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f);
        // A further second past the end shows that a state without `Loop` neither fires its event
        // again nor gives way to another state.
        Step(60);

        Assert.Equal([$"OnHit@{expectedFrame}"], receiver.Calls);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("on"));
    }

    /// <summary>
    /// Thirty frames are 0.5 s of real time, exactly the state's length. At time scale 0.5 only
    /// 0.25 s count, giving 0.5; on unscaled time the whole length passes even at scale 0.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f, 0f)]
    [InlineData(AnimatorUpdateMode.Normal, 0.5f, 0.5f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 1f)]
    public void Scaled_animators_follow_the_time_scale_and_unscaled_ones_ignore_it(AnimatorUpdateMode mode, float timeScale, float expected)
    {
        animator.States = [new AnimatorState { Name = "on", Length = 0.5f }];
        animator.UpdateMode = mode;
        animator.Play("on");
        Time.TimeScale = timeScale;

        Step(30);

        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    [Theory]
    [InlineData("speed")]
    [InlineData("enabled")]
    public void Speed_0_and_a_disabled_animator_freeze_the_state_until_released(string freeze)
    {
        animator.States = [new AnimatorState { Name = "on", Length = 1f }];
        animator.Play("on");
        Step(15);
        SetFrozen(true);
        // These 30 frames must leave no trace: 15 frames of a one-second state give 0.25, and the
        // 15 after the release give 0.5. If the frozen time were made up on release, the last
        // value would be 1.
        Step(30);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        SetFrozen(false);
        Step(15);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        void SetFrozen(bool frozen)
        {
            if (freeze == "speed")
            {
                animator.Speed = frozen ? 0f : 1f;
            }
            else
            {
                animator.Enabled = !frozen;
            }
        }
    }

    [Fact]
    public void A_looping_state_keeps_counting_past_1_and_fires_its_event_once_a_pass()
    {
        animator.States =
        [
            new AnimatorState { Name = "idle", Length = 1f },
            new AnimatorState { Name = "loop", Length = 0.5f, Loop = true, Tag = "Loop", Events = [new AnimationEvent { Time = 0.1f, Method = "OnSound", Int = 3 }] },
        ];
        animator.Play("loop");

        // 75 frames are 1.25 s, or 2.5 passes of 0.5 s, so the normalized time keeps the finished
        // passes in its whole part. The event at 0.1 s falls on frame 6 and then every 30 frames;
        // the next would be frame 96.
        Step(75);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(2.5f, info.NormalizedTime, 4);
        Assert.True(info.IsTag("Loop"));
        Assert.True(info.Loop);
        Assert.Equal(["OnSound(3)@6", "OnSound(3)@36", "OnSound(3)@66"], receiver.Calls);
    }

    [Fact]
    public void Play_from_a_normalized_time_and_events_with_a_text_reach_private_methods()
    {
        animator.States = [new AnimatorState { Name = "on", Length = 1f, Events = [new AnimationEvent { Time = 0.5f, Method = "OnText", String = "half" }, new AnimationEvent { Time = 0.75f, Method = "OnHit" }] }];
        // The start is given as a fraction, while event times are in seconds; with a length of 1
        // the two agree. An event lying exactly on the start point is not skipped but fires on the
        // first frame, and the one at 0.75 s follows on frame 15.
        animator.Play("on", 0, 0.5f);

        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Step(15);

        Assert.Equal(["OnText(half)@1", "OnHit@15"], receiver.Calls);
    }

    [Fact]
    public void An_event_that_plays_another_state_stops_the_old_states_events()
    {
        // This second component also has an `OnHit`, so one event reaches both it and the
        // receiver, and it switches the state while the events of that frame are still being
        // fired.
        var chain = owner.AddComponent<ChainOnHit>();
        animator.States =
        [
            new AnimatorState { Name = "first", Length = 0.5f, Events = [new AnimationEvent { Time = 0f, Method = "OnHit" }, new AnimationEvent { Time = 0f, Method = "OnSound", Int = 1 }] },
            new AnimatorState { Name = "second", Length = 0.5f },
        ];
        chain.Animator = animator;
        animator.Play("first");

        Step();

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("second"));
        // `OnSound` was due at the same time 0 but belongs to the state just left, so it is
        // dropped. The new state also stays at 0, as it does not use up the frame in which it was
        // started.
        Assert.Equal(["OnHit@1"], receiver.Calls);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void The_first_enable_plays_the_default_state_and_a_later_one_resumes()
    {
        var hidden = GameObject.CreateUI("Hidden");
        // The object is made inactive before the animator is added, so that the first enable comes
        // only after `States` and `DefaultState` are set. The default is the second state in the
        // list, which tells it apart from a mere fallback to the first.
        hidden.SetActive(false);
        var idle = hidden.AddComponent<Animator>();
        idle.States = [new AnimatorState { Name = "first", Length = 1f }, new AnimatorState { Name = "idle", Length = 1f, Loop = true }];
        idle.DefaultState = "idle";

        hidden.SetActive(true);
        Step(30);
        hidden.SetActive(false);
        hidden.SetActive(true);
        Step(6);

        Assert.True(idle.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        // 30 frames before the second enable and 6 after it make 36/60 = 0.6. A restart on enable
        // would give 0.1.
        Assert.Equal(0.6f, idle.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void Parameters_and_state_names_are_readable_and_a_copy_has_its_own_parameters()
    {
        animator.States = [new AnimatorState { Name = "Normal", Length = 0.2f }, new AnimatorState { Name = "Pressed", Length = 0.2f }];
        animator.SetBool("IsVibrate", true);
        animator.SetInteger("Rarity", 4);

        // The copy takes over the parameter values of the moment, which is why `IsVibrate` is true
        // on it, but writing to it afterwards must leave the original's `Rarity` at 4.
        var copy = GameObject.Instantiate(owner).GetComponent<Animator>()!;
        copy.SetInteger("Rarity", 2);

        Assert.Equal(["Normal", "Pressed"], animator.StateNames);
        Assert.True(animator.HasState("Pressed"));
        Assert.False(animator.HasState("pressed"));
        Assert.True(copy.GetBool("IsVibrate"));
        Assert.Equal(4, animator.GetInteger("Rarity"));
        Assert.Equal(2, copy.GetInteger("Rarity"));
        Assert.False(animator.GetBool("Unknown"));
    }

    [Fact]
    public void An_unknown_state_or_an_event_nobody_receives_is_logged_and_play_goes_on()
    {
        animator.States = [new AnimatorState { Name = "on", Length = 0.5f, Events = [new AnimationEvent { Time = 0.1f, Method = "Nobody" }] }];
        animator.Play("on");
        // A request for a missing state logs an error and leaves the running state in place. A
        // wrong layer or a negative speed, by contrast, throws.
        animator.Play("off");
        Step(30);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("on"));
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Message.Contains("no state 'off'"));
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Message.Contains("Nobody()"));
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.Play("on", 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.Speed = -1f);
    }

    /// <summary>
    /// Switches state from within an event. `Animator` has to be assigned before the first `OnHit`
    /// arrives, since the call relies on it not being null.
    /// </summary>
    public sealed class ChainOnHit : Component
    {
        public Animator? Animator;

        public void OnHit() => Animator!.Play("second");
    }
}
