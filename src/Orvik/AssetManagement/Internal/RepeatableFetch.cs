namespace Orvik.AssetManagement.Internal;

/// <summary>
/// The state of a fetch that runs one at a time: done with a result it stays done, done without one (a failure, or
/// nothing there) it runs again at the next start. A fetch cancelled by its owner leaves no result behind. Main thread.
/// </summary>
internal sealed class RepeatableFetch<T> where T : class
{
    private Task running = Task.CompletedTask;

    public bool IsLoading { get; private set; }

    public bool IsDone { get; private set; }

    public T? Result { get; private set; }

    public Exception? Error { get; private set; }

    /// <summary>The fetch in flight, or the last one; it never fails.</summary>
    public Task Running => running;

    /// <summary>
    /// Starts <paramref name="fetch"/> unless one runs or a result is held. When it ends, <paramref name="accept"/> sees
    /// the result or the failure first and may refuse it (false): the state then stays as it was before the start.
    /// </summary>
    public void Start(Func<CancellationToken, Task<T?>> fetch, Func<T?, Exception?, bool> accept, CancellationToken cancel)
    {
        if (IsLoading || (IsDone && Result is not null))
        {
            return;
        }
        IsLoading = true;
        IsDone = false;
        Error = null;
        running = Run(fetch, accept, cancel);
    }

    /// <summary>Forgets the result and any fetch's outcome.</summary>
    public void Reset()
    {
        Result = null;
        IsLoading = false;
        IsDone = false;
    }

    private async Task Run(Func<CancellationToken, Task<T?>> fetch, Func<T?, Exception?, bool> accept, CancellationToken cancel)
    {
        T? result = null;
        Exception? failure = null;
        try
        {
            result = await fetch(cancel);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return;
        }
        catch (Exception caught)
        {
            failure = caught;
        }
        if (!accept(result, failure))
        {
            return;
        }
        Result = result;
        Error = failure;
        IsLoading = false;
        IsDone = true;
    }
}
