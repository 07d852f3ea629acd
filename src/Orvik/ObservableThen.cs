using R3;

/// <summary>Chaining of streams that deliver one value: the next stream starts from the first one's value and lives on after the first one completed.</summary>
public static class ObservableThen
{
    /// <summary>
    /// The stream <paramref name="next"/> makes of <paramref name="first"/>'s first value; a failure of the first
    /// ends it with that failure, and a first stream that completes empty ends it empty.
    /// </summary>
    public static Observable<TResult> Then<T, TResult>(this Observable<T> first, Func<T, Observable<TResult>> next)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(next);
        return Observable.Create<TResult>(observer =>
        {
            IDisposable? second = null;
            var started = false;
            var head = first.Subscribe(
                value =>
                {
                    if (started)
                    {
                        return;
                    }
                    started = true;
                    second = next(value).Subscribe(observer.OnNext, observer.OnCompleted);
                },
                result =>
                {
                    if (result.IsFailure || !started)
                    {
                        observer.OnCompleted(result);
                    }
                });
            return Disposable.Create(() =>
            {
                head.Dispose();
                second?.Dispose();
            });
        });
    }
}
