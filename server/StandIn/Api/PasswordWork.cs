namespace StandIn.Api;

/// <summary>
/// Runs the calls that derive passwords (a PBKDF2 derivation takes a processor for tens of milliseconds, more under
/// load) on threads of their own, at most half the processors at once, so they neither block the request threads the
/// other calls need nor take every processor. Nothing else ever waits here.
/// </summary>
public sealed class PasswordWork : IDisposable
{
    private readonly SemaphoreSlim slots = new(Math.Max(1, Environment.ProcessorCount / 2));

    /// <summary>The result of <paramref name="work"/>, run on a thread of its own once a slot is free.</summary>
    public async Task<T> RunAsync<T>(Func<T> work, CancellationToken cancellation)
    {
        await slots.WaitAsync(cancellation);
        try
        {
            return await Task.Factory.StartNew(work, cancellation, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
        finally
        {
            slots.Release();
        }
    }

    public void Dispose() => slots.Dispose();
}
