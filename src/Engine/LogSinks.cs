namespace Engine;

/// <summary>
/// One world's part of the log: its filter and the sinks added while it runs, so the lines of one world (one test)
/// never reach another's listeners; the process's sinks are one more set. Safe on any thread.
/// </summary>
public sealed class LogSinks
{
    private readonly object gate = new();
    private Action<LogLevel, string>[] sinks = [];

    /// <summary>Lowest level that is written.</summary>
    public LogLevel Filter { get; set; } = LogLevel.Info;

    internal Action<LogLevel, string>[] Current => Volatile.Read(ref sinks);

    internal void Add(Action<LogLevel, string> sink)
    {
        lock (gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    internal void Remove(Action<LogLevel, string> sink)
    {
        lock (gate)
        {
            sinks = sinks.Where(s => s != sink).ToArray();
        }
    }
}
