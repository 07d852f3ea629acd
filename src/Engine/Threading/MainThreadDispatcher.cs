using System.Collections.Concurrent;

namespace Engine.Threading;

/// <summary>
/// The frame loop's synchronization context: work posted from any thread runs on the main thread at the end of the
/// frame it arrives in (or of the next frame, if it arrives while the queue is being run). Once its world has ended
/// no frame runs the queue again, but the context can outlive it (a thread the world was made on keeps it current
/// when the world is ended from another thread, and a context made there later wraps it), so what is queued then and
/// what is posted after runs on the thread pool instead of waiting for good.
/// </summary>
public sealed class MainThreadDispatcher : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly int mainThreadId;

    public MainThreadDispatcher(int mainThreadId) => this.mainThreadId = mainThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Whether posted work waits for the end of a frame (tests wait on it for work of other threads to arrive).</summary>
    public bool HasPending => !queue.IsEmpty;

    private volatile bool retired;

    public override void Post(SendOrPostCallback d, object? state)
    {
        queue.Enqueue((d, state));
        if (retired)
        {
            HandOver();
        }
    }

    public void Post(Action action) => Post(static s => ((Action)s!)(), action);

    /// <summary>Runs at once on the main thread; from another thread, waits until the main thread has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread || retired)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception exception)
            {
                failure = exception;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure is not null)
        {
            throw new AggregateException(failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Called when the world ends: the work still queued, and all posted later, goes to the thread pool.</summary>
    internal void Retire()
    {
        retired = true;
        HandOver();
    }

    private void HandOver()
    {
        while (queue.TryDequeue(out var item))
        {
            ThreadPool.QueueUserWorkItem(static work =>
            {
                try
                {
                    work.Callback(work.State);
                }
                catch (Exception)
                {
                    // Work of an ended world may fail for want of it; there is nobody left to tell.
                }
            }, item, preferLocal: false);
        }
    }

    /// <summary>Runs the work queued before this call; exceptions are logged and never stop the loop.</summary>
    internal void RunPending()
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
