/*
 * Checks how a phase's routine is held by MutableTask and how ObjectPool lends out instances.
 * Start runs the task's actions one after another, hands each a token and returns an enumerator
 * that goes on until the tokens of that start are disposed; Phase yields it in a coroutine and
 * reports when it resumes. The pool tests follow the identity of the instances through lending and
 * freeing, and then which of them Dispose destroys.
 */
using System.Collections;
using Battle.Controllers;
using Engine;

namespace Game.Tests.Battle;

/// <summary>Tasks that hold a phase's routine with tokens, and the pool of effect instances.</summary>
public sealed class MutableTaskTests : IDisposable
{
    private readonly HeadlessWorld world = new();

    [Fact]
    public void A_token_held_for_two_seconds_resumes_the_routine_at_two_seconds()
    {
        var task = new MutableTask();
        var order = new List<string>();
        task.AddAction(token => { order.Add("a"); token.Dispose(); });
        task.AddAction(token => { order.Add("b"); world.Runner.StartCoroutine(DisposeAfter(token, 2f)); });
        // Disposing twice must count once: otherwise a and c alone would make up the three tokens,
        // and the routine would resume while b still holds its own.
        task.AddAction(token => { order.Add("c"); token.Dispose(); token.Dispose(); });
        var resumedAt = -1f;

        world.Runner.StartCoroutine(Phase(task.Start(), () => resumedAt = Time.CurrentTime));
        world.StepUntil(() => resumedAt >= 0);

        Assert.Equal(["a", "b", "c"], order);
        Assert.InRange(resumedAt, 2f - 1f / 60, 2f + 1f / 60);
    }

    [Fact]
    public void A_task_without_work_lets_the_routine_go_on_in_the_same_frame()
    {
        var resumedInFrame = -1;
        var frame = Time.FrameCount;

        // StartCoroutine runs the routine up to its first real wait, and with no token outstanding
        // there is none.
        world.Runner.StartCoroutine(Phase(new MutableTask().Start(), () => resumedInFrame = Time.FrameCount));

        Assert.Equal(frame, resumedInFrame);
    }

    [Fact]
    public void Each_start_hands_every_action_a_distinct_token_and_runs_work_added_since()
    {
        var task = new MutableTask<string>();
        var tokens = new List<IDisposable>();
        var items = new List<string>();
        task.AddAction((token, item) => { tokens.Add(token); items.Add("1" + item); });
        task.AddAction((token, item) => { tokens.Add(token); items.Add("2" + item); });

        var first = task.Start("x");
        task.AddAction((token, item) => { tokens.Add(token); items.Add("3" + item); });
        var second = task.Start("y");
        // Tokens are listed in the order they were handed out, so the first two belong to the
        // first start. Its enumerator can finish while the three tokens of the second keep that
        // one waiting.
        foreach (var token in tokens.Take(2))
        {
            token.Dispose();
        }

        Assert.Equal(["1x", "2x", "1y", "2y", "3y"], items);
        Assert.Equal(5, tokens.Distinct().Count());
        Assert.False(first.MoveNext());
        Assert.True(second.MoveNext());
    }

    [Fact]
    public void An_action_that_throws_stops_the_rest_and_reaches_the_caller()
    {
        var task = new MutableTask();
        var ran = false;
        task.AddAction(_ => throw new InvalidOperationException("boom"));
        task.AddAction(_ => ran = true);

        // The exception comes out of Start itself, before there is an enumerator to wait on.
        Assert.Throws<InvalidOperationException>(() => task.Start());
        Assert.False(ran);
    }

    [Fact]
    public void A_pool_of_four_hands_out_its_first_slot_again_when_all_are_busy()
    {
        using var pool = new ObjectPool<Effect>(4);
        var made = Enumerable.Range(0, 4).Select(i => new GameObject($"Effect{i}").AddComponent<Effect>()).ToList();
        made.ForEach(pool.AddPool);

        var busy = Enumerable.Range(0, 4).Select(_ => pool.GetNextInstance()).ToList();
        // With all four busy the pool neither grows nor throws but lends its first slot a second
        // time.
        var fifth = pool.GetNextInstance();
        pool.FreeObject(fifth);
        // The second call finds the instance already free and changes nothing.
        pool.FreeObject(fifth);
        var afterFree = pool.GetNextInstance();
        var whenBusyAgain = pool.GetNextInstance();

        Assert.Equal(4, busy.Distinct().Count());
        Assert.Same(busy[0], fifth);
        Assert.Same(fifth, afterFree);
        Assert.Same(busy[0], whenBusyAgain);
    }

    [Fact]
    public void Freeing_an_instance_not_in_use_changes_nothing_and_dispose_destroys_only_free_ones()
    {
        var pool = new ObjectPool<Effect>(4);
        var a = new GameObject("A").AddComponent<Effect>();
        var b = new GameObject("B").AddComponent<Effect>();
        var stranger = new GameObject("Stranger").AddComponent<Effect>();
        pool.AddPool(a);
        pool.AddPool(b);
        var used = pool.GetNextInstance();

        pool.FreeObject(stranger);
        // Had FreeObject taken the stranger into the pool, it could turn up here.
        var other = pool.GetNextInstance();
        pool.FreeObject(used);
        // At this point used is back in the pool and other is still lent out, so only the former
        // is destroyed.
        pool.Dispose();
        world.Step();

        Assert.NotSame(stranger, other);
        Assert.True(used.IsDestroyed);
        Assert.False(other.IsDestroyed);
        Assert.False(stranger.IsDestroyed);
    }

    [Fact]
    public void An_empty_pool_refuses_clearly()
    {
        using var pool = new ObjectPool<Effect>(4);

        Assert.Throws<InvalidOperationException>(pool.GetNextInstance);
    }

    private static IEnumerator Phase(IEnumerator wait, Action resumed)
    {
        yield return wait;
        resumed();
    }

    private static IEnumerator DisposeAfter(IDisposable token, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        token.Dispose();
    }

    public void Dispose() => world.Dispose();

    public sealed class Effect : Component;
}
