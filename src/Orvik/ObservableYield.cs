using Engine;
using R3;

/// <summary>
/// A routine's wait on a stream that delivers one value and completes: subscribed when made, over once the stream
/// ended, holding its first value or its error. Disposing it ends the subscription.
/// </summary>
public sealed class ObservableYield<T> : CustomYieldInstruction, IDisposable
{
    private readonly IDisposable subscription;

    public ObservableYield(Observable<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        subscription = source.Subscribe(
            value =>
            {
                if (!HasValue)
                {
                    HasValue = true;
                    Value = value;
                }
            },
            result =>
            {
                Error = result.Exception;
                IsDone = true;
            });
    }

    public bool IsDone { get; private set; }

    public bool HasValue { get; private set; }

    public T? Value { get; private set; }

    public Exception? Error { get; private set; }

    public override bool KeepWaiting => !IsDone;

    public void Dispose() => subscription.Dispose();
}
