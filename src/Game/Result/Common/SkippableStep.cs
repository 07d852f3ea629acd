using System.Collections;
using Engine;
using R3;

namespace Result.Common;

/// <summary>
/// One step of a presentation that a tap may cut short: the step's routine runs on its owner as a stream that ends at
/// the routine's end or at the first skip, whichever comes first. A skip stops the routine at once; the end action
/// runs once either way, and a step whose owner goes first ends without it.
/// </summary>
public static class SkippableStep
{
    /// <summary>
    /// Starts the step; the returned routine waits until it has ended. The subscription is added to
    /// <paramref name="lifetime"/>, the owner's, so it goes with the owner.
    /// </summary>
    public static IEnumerator Play(Component owner, IEnumerator routine, Observable<Unit> skip, Action onEnd, CompositeDisposable lifetime)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        ArgumentNullException.ThrowIfNull(skip);
        ArgumentNullException.ThrowIfNull(onEnd);
        ArgumentNullException.ThrowIfNull(lifetime);
        var state = new StepState();
        Observable.Create<Unit>(observer =>
            {
                state.Running = owner.StartCoroutine(Complete(routine, observer));
                return Disposable.Create(() => owner.StopCoroutine(state.Running));
            })
            .TakeUntil(skip)
            .Subscribe(_ => { }, _ =>
            {
                // The routine's own clean-up comes first, so it cannot undo what the end action sets.
                owner.StopCoroutine(state.Running);
                state.Ended = true;
                onEnd();
            })
            .AddTo(lifetime);
        return Wait(state);
    }

    private static IEnumerator Complete(IEnumerator routine, Observer<Unit> observer)
    {
        yield return routine;
        observer.OnCompleted();
    }

    private static IEnumerator Wait(StepState state)
    {
        while (!state.Ended)
        {
            yield return null;
        }
    }

    private sealed class StepState
    {
        public bool Ended { get; set; }

        public Coroutine? Running { get; set; }
    }
}
