/*
 * Tests OnComplete, which calls back once when an animator's state has ended. Each test defines a
 * half-second state, which lasts 30 of the 1/60 s frames, starts the wait and steps the world. The
 * calls list records the frame number of every callback, so it shows both timing and repeats.
 */
using Engine;
using Engine.Animation;

namespace Orvik.Tests.Extensions;

public sealed class AnimatorExtensionTests : CanvasTest
{
    private readonly GameObject owner;
    private readonly Animator animator;
    private readonly List<int> calls = [];

    public AnimatorExtensionTests()
    {
        owner = GameObject.CreateUI("Effect", Canvas.Transform);
        animator = owner.AddComponent<Animator>();
    }

    /// <summary>
    /// Starting at 0.5 leaves 0.25 s, which is 15 frames, so the wait sees the end in frame 16. A
    /// looping state counts as ended after its first pass.
    /// </summary>
    [Theory]
    // A half-second state reaches normalized time 1 in the LateUpdate of frame 30; the wait reads it in frame 31.
    [InlineData(false, 0f, 31)]
    [InlineData(true, 0f, 31)]
    [InlineData(false, 0.5f, 16)]
    // Ended already: the next frame.
    [InlineData(false, 1f, 1)]
    [InlineData(false, 3f, 1)]
    public void The_callback_fires_once_in_the_first_frame_that_finds_the_state_ended(bool loop, float startAt, int expectedFrame)
    {
        animator.States = [new AnimatorState { Name = "pop", Length = 0.5f, Loop = loop }];
        animator.Play("pop", 0, startAt);

        animator.OnComplete(() => calls.Add(Time.FrameCount), 0);
        // 120 frames are four lengths of the state, so a loop would give further callbacks if the
        // wait did not stop after the first.
        Step(120);

        Assert.Equal([expectedFrame], calls);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("animator")]
    [InlineData("disposed")]
    public void A_destroyed_animator_or_a_disposed_wait_never_calls_back(string ending)
    {
        animator.States = [new AnimatorState { Name = "pop", Length = 0.5f }];
        animator.Play("pop");
        var wait = animator.OnComplete(() => calls.Add(Time.FrameCount));
        // Ten of the 30 frames have run, so the wait is still pending when it is cut off.
        Step(10);

        switch (ending)
        {
            case "object":
                GameObject.Destroy(owner);
                break;
            case "animator":
                GameObject.Destroy(animator);
                break;
            default:
                wait.Dispose();
                break;
        }
        // Runs well past frame 31, where the callback would otherwise have come.
        Step(60);

        Assert.Empty(calls);
    }

    [Fact]
    public void A_layer_the_animator_lacks_is_refused_at_once()
    {
        animator.States = [new AnimatorState { Name = "pop", Length = 0.5f }];

        // The refusal comes from the call itself, with no frame stepped.
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.OnComplete(() => calls.Add(Time.FrameCount), 1));
    }
}
