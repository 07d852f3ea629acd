namespace StandIn.Tests.Support;

/// <summary>Work on a thread of its own, as a client whose world is its thread's runs beside another.</summary>
public static class OwnThread
{
    /// <summary>Starts <paramref name="work"/> on a thread of its own; the function returned waits up to <paramref name="limit"/> for its result.</summary>
    public static Func<T> Start<T>(Func<T> work, TimeSpan limit)
    {
        T? result = default;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception exception)
            {
                failure = exception;
            }
        });
        thread.Start();
        return () =>
        {
            Assert.True(thread.Join(limit), "the client did not finish in time");
            return failure is null ? result! : throw new InvalidOperationException("the client failed", failure);
        };
    }
}
