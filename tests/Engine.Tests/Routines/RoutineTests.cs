/*
 * Checks how coroutines are stepped, waited on, nested, stopped and ended by an exception. A test
 * starts an iterator on the shared owner component, advances the engine with Step, and then looks
 * at the routine handle or at a list the iterator writes to. The first part of an iterator runs
 * inside StartCoroutine itself, so frame counts begin only at the first Step after it. The
 * iterators are local functions, and those that record something do so through captured variables
 * or a list passed in.
 */
using System.Collections;
using Engine.Tests.Core;

namespace Engine.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    private readonly Recorder owner;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no routine is left on the
    /// owner from an earlier one.
    /// </summary>
    public RoutineTests() => owner = new GameObject("owner").AddComponent<Recorder>();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void N_null_yields_take_n_frames(int yields)
    {
        // The call itself runs up to the first yield. With 0 yields the routine is done before the
        // loop and the count stays 0; with 1, the first Step resumes past the only yield and ends
        // it, giving 1.
        var routine = owner.StartCoroutine(Yields(yields));
        var frames = 0;
        while (!routine.IsDone)
        {
            Step();
            frames++;
        }
        Assert.Equal(yields, frames);

        static IEnumerator Yields(int n)
        {
            for (var i = 0; i < n; i++)
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// The routine is stopped from within its own running step, either one level down (Outer,
    /// Deactivate) or two (Outer, Inner, Deactivate). Both cases must give the same log, innermost
    /// finally first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_that_deactivates_itself_inside_its_own_routine_stops_it_there_and_runs_its_finally_blocks(bool nested)
    {
        var log = new List<string>();
        var routine = owner.StartCoroutine(Outer());
        Step(3);

        Assert.True(routine.IsStopped);
        Assert.Equal(["before", "inner finally", "outer finally"], log);
        Assert.DoesNotContain("after", log);
        // Being stopped by deactivation must not bar the owner for good: once active again it can
        // start a routine, which is not done because it waits at its first yield.
        owner.GameObject.SetActive(true);
        Assert.False(owner.StartCoroutine(Outer()).IsDone);

        IEnumerator Outer()
        {
            try
            {
                yield return null;
                yield return nested ? Inner() : Deactivate();
                log.Add("after");
            }
            finally
            {
                log.Add("outer finally");
            }
        }

        IEnumerator Inner()
        {
            try
            {
                yield return Deactivate();
                log.Add("after");
            }
            finally
            {
                log.Add("inner finally");
            }
        }

        IEnumerator Deactivate()
        {
            try
            {
                log.Add("before");
                owner.GameObject.SetActive(false);
                yield return null;
            }
            finally
            {
                // Without nesting there is no Inner, so this block writes the inner line in its
                // place. With nesting Inner writes it, and a second line from here would break the
                // expected list.
                if (!nested)
                {
                    log.Add("inner finally");
                }
            }
        }
    }

    /// <summary>
    /// The frame counts follow from 60 frames a second. A scaled wait of 1 s at scale 0.5 gains
    /// 1/120 s a frame and takes 120 frames; a real-time wait ignores the scale, so 0.5 s takes 30
    /// frames even at scale 0, and 0.25 s takes 15 at scale 2.
    /// </summary>
    public static TheoryData<object, float, int> Waits => new()
    {
        { new WaitForSeconds(0.5f), 1f, 30 },
        { new WaitForSeconds(1f), 0.5f, 120 },
        { new WaitForSecondsRealtime(0.5f), 0f, 30 },
        { new WaitForSecondsRealtime(0.25f), 2f, 15 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_take_their_time_on_the_fixed_clock(object wait, float timeScale, int expectedFrames)
    {
        Time.TimeScale = timeScale;
        var routine = owner.StartCoroutine(Wait(wait));
        var frames = 0;
        // The cap of 1000 frames turns a wait that never ends into a failed count instead of a
        // hung test run.
        while (!routine.IsDone && frames < 1000)
        {
            Step();
            frames++;
        }
        Assert.Equal(expectedFrames, frames);

        static IEnumerator Wait(object wait)
        {
            yield return wait;
        }
    }

    [Fact]
    public void A_scaled_wait_is_frozen_while_the_time_scale_is_zero()
    {
        Time.TimeScale = 0f;
        var routine = owner.StartCoroutine(Wait());
        Step(100);
        Assert.False(routine.IsDone);
        Time.TimeScale = 1f;
        // 0.1 s is 6 frames at 60 a second, so finishing needs all 6 to count, and the check
        // before this shows the 100 frozen frames did not finish the wait.
        Step(6);
        Assert.True(routine.IsDone);

        static IEnumerator Wait()
        {
            yield return new WaitForSeconds(0.1f);
        }
    }

    [Fact]
    public void Wait_until_and_custom_instructions_are_checked_from_the_next_frame_and_resume_when_they_hold()
    {
        var open = false;
        var steps = new List<string>();
        owner.StartCoroutine(Gate());
        Step(3);
        Assert.Equal(["waiting"], steps);
        // Opening the gate satisfies both waits at once, yet they resume in separate frames: the
        // second instruction is reached in the first of these steps and is not tested until the
        // next one.
        open = true;
        Step();
        Assert.Equal(["waiting", "until"], steps);
        Step();
        Assert.Equal(["waiting", "until", "custom"], steps);

        IEnumerator Gate()
        {
            steps.Add("waiting");
            yield return new WaitUntil(() => open);
            steps.Add("until");
            // The condition is inverted because Flag waits while its function returns true,
            // whereas WaitUntil waits until it does.
            yield return new Flag(() => !open);
            steps.Add("custom");
        }
    }

    [Fact]
    public void A_nested_routine_runs_inside_and_a_started_routine_can_be_waited_on()
    {
        var steps = new List<string>();
        // Both start calls run at once, giving "other0" and "nested0". The first step gives
        // "other1" and "nested1". In the second, "other2" is added and the nested child runs out,
        // so Parent goes on in that same frame. The third step ends the other routine, which lets
        // Parent finish.
        var inner = owner.StartCoroutine(Child("other", 3, steps));
        var outer = owner.StartCoroutine(Parent());
        Step(10);
        Assert.True(outer.IsDone);
        Assert.Equal(["other0", "nested0", "other1", "nested1", "other2", "after nested", "after other"], steps);

        IEnumerator Parent()
        {
            // Yielding an enumerator runs it as part of this routine, while yielding the handle
            // below only waits for a routine that is already stepping by itself.
            yield return Child("nested", 2, steps);
            steps.Add("after nested");
            yield return inner;
            steps.Add("after other");
        }

        static IEnumerator Child(string name, int count, List<string> steps)
        {
            for (var i = 0; i < count; i++)
            {
                steps.Add($"{name}{i}");
                yield return null;
            }
        }
    }

    [Fact]
    public void Stopping_a_routine_disposes_its_enumerators_so_finally_blocks_run_innermost_first()
    {
        var steps = new List<string>();
        var completed = 0;
        var routine = owner.StartCoroutine(Outer());
        routine.OnCompleted(_ => completed++);
        Step(2);
        // By now Inner is suspended in its endless loop, so only disposal can run the finally
        // blocks. The two steps after this would show a routine that was still alive or a
        // completion hook called twice.
        owner.StopCoroutine(routine);
        Step(2);

        Assert.Equal(["inner finally", "outer finally"], steps);
        Assert.True(routine.IsDone);
        Assert.True(routine.IsStopped);
        Assert.Equal(1, completed);

        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
            }
            finally
            {
                steps.Add("outer finally");
            }
        }

        IEnumerator Inner()
        {
            try
            {
                while (true)
                {
                    yield return null;
                }
            }
            finally
            {
                steps.Add("inner finally");
            }
        }
    }

    public static TheoryData<string> OwnerEnds => ["destroy", "deactivate"];

    [Theory]
    [MemberData(nameof(OwnerEnds))]
    public void A_routine_ends_with_its_owner(string how)
    {
        var finallyRan = false;
        var routine = owner.StartCoroutine(Forever());
        Step();
        if (how == "destroy")
        {
            GameObject.Destroy(owner.GameObject);
        }
        else
        {
            owner.GameObject.SetActive(false);
        }
        // The checks come a frame after the owner ends, so the routine is not required to end
        // inside the Destroy or SetActive call.
        Step();
        Assert.True(routine.IsDone);
        Assert.True(finallyRan);

        IEnumerator Forever()
        {
            try
            {
                while (true)
                {
                    yield return null;
                }
            }
            finally
            {
                finallyRan = true;
            }
        }
    }

    [Fact]
    public void An_exception_ends_the_routine_is_logged_and_the_completion_hook_sees_it()
    {
        Exception? seen = null;
        var routine = owner.StartCoroutine(Failing());
        // The hook is attached in time because Failing yields once before it throws; the exception
        // only comes in the first Step.
        routine.OnCompleted(r => seen = r.Exception);
        Step(2);
        Assert.True(routine.IsDone);
        Assert.IsType<InvalidOperationException>(seen);
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Message.Contains("broken step"));

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken step");
        }
    }

    [Fact]
    public void A_routine_that_stops_itself_and_then_throws_ends_stopped_with_the_exception_logged()
    {
        var routine = owner.StartCoroutine(StopThenThrow());
        Step(2);
        Assert.True(routine.IsStopped);
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Message.Contains("after stop"));

        IEnumerator StopThenThrow()
        {
            yield return null;
            // Stopping from inside does not interrupt the C# code that is running, so the throw
            // below is still reached. The routine must stay marked as stopped and the exception
            // must still be logged.
            owner.StopAllCoroutines();
            throw new InvalidOperationException("after stop");
        }
    }

    [Fact]
    public void The_first_step_runs_inside_the_call()
    {
        var ran = false;
        owner.StartCoroutine(Mark());
        // There is no Step before this check, which is the point: a routine without a yield has
        // already run to its end.
        Assert.True(ran);

        IEnumerator Mark()
        {
            ran = true;
            yield break;
        }
    }

    /// <summary>
    /// Smallest custom instruction: it asks the given function again at each read of KeepWaiting,
    /// so a change in captured state is seen at the next check.
    /// </summary>
    private sealed class Flag(Func<bool> keepWaiting) : CustomYieldInstruction
    {
        public override bool KeepWaiting => keepWaiting();
    }
}
