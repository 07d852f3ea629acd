/*
 * Plays a five-frame routine through SkippableStep and logs its frames, its cleanup and the end
 * action in one list, so order and repetition show up in a single comparison. The skip is a UI
 * event turned into an observable, and the step's subscription is tied to a lifetime the test can
 * dispose, which lets it act out an owner that goes away early.
 */
using System.Collections;
using Engine;
using Engine.UI;
using Game.Tests.MasterData;
using R3;
using Result.Common;

namespace Game.Tests.Result;

/// <summary>The skippable step on a headless world: a routine of five frames, skipped or not.</summary>
public sealed class SkippableStepTests : WorldTest
{
    private readonly RoutineHost owner;
    private readonly UIEvent skip = new();
    private readonly CompositeDisposable lifetime = [];
    private readonly List<string> seen = [];

    public SkippableStepTests() => owner = new GameObject("Owner").AddComponent<RoutineHost>();

    /// <summary>
    /// Minus one never matches a frame, so nothing is skipped. Frame 1 is logged on starting and
    /// one more per step, so a skip at 2 comes after frame 3, and a skip at 0 comes after frame 1.
    /// </summary>
    [Theory]
    [InlineData(-1, "frame 1,frame 2,frame 3,frame 4,frame 5,left,ended")]
    [InlineData(2, "frame 1,frame 2,frame 3,left,ended")]
    [InlineData(0, "frame 1,left,ended")]
    public void The_step_ends_with_its_routine_or_at_the_first_skip_which_stops_it_at_once_and_runs_the_end_action_once(int skipAfter, string expected)
    {
        var wait = owner.StartCoroutine(SkippableStep.Play(owner, Frames(), Skips(), () => seen.Add("ended"), lifetime));

        for (var frame = 0; frame < 10; frame++)
        {
            if (frame == skipAfter)
            {
                // Two skips in a row prove that the second one does not run the end action again.
                skip.Invoke();
                skip.Invoke();
            }
            Host.Step();
        }

        Assert.Equal(expected, string.Join(",", seen));
        Assert.True(wait.IsDone);
    }

    [Fact]
    public void A_step_whose_owner_goes_first_ends_without_its_end_action()
    {
        owner.StartCoroutine(SkippableStep.Play(owner, Frames(), Skips(), () => seen.Add("ended"), lifetime));
        Host.Step();

        // The owner and the lifetime go before the later steps and the late skip, so neither can
        // still reach the end action.
        GameObject.Destroy(owner.GameObject);
        lifetime.Dispose();
        Host.Step(8);
        skip.Invoke();

        Assert.DoesNotContain("ended", seen);
        Assert.Contains("left", seen);
    }

    private Observable<Unit> Skips() => Observable.FromEvent(handler => skip.AddListener(handler), handler => skip.RemoveListener(handler));

    private IEnumerator Frames()
    {
        try
        {
            for (var frame = 1; frame <= 5; frame++)
            {
                seen.Add($"frame {frame}");
                yield return null;
            }
        }
        finally
        {
            // Being in a finally block, this is logged on a normal end and also when the iterator
            // is disposed halfway, which shows that a stopped routine still cleans up.
            seen.Add("left");
        }
    }

    protected override void Dispose(bool disposing)
    {
        lifetime.Dispose();
        base.Dispose(disposing);
    }
}
