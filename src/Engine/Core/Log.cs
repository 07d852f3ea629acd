namespace Engine;

/// <summary>
/// The engine's log. A line at or above the running world's <see cref="Filter"/> goes to the console (unless the
/// process has silenced it) and to the sinks that were added while that world runs. Without a world, lines at Info
/// and above go to the console only.
/// </summary>
public static class Log
{
    // The console belongs to the process, not to a world: test runs silence it once for every world.
    private static volatile bool consoleSilenced;

    /// <summary>Lowest level that is written; the running world's setting.</summary>
    public static LogLevel Filter
    {
        get => World.IsRunning ? World.Current.LogSinks.Filter : LogLevel.Info;
        set => World.Current.LogSinks.Filter = value;
    }

    /// <summary>
    /// Raised for every line of the running world that passes the filter, on the thread that logged it. The sinks go
    /// with the world, so removing one after its world has ended has nothing to do.
    /// </summary>
    public static event Action<LogLevel, string> Written
    {
        add => World.Current.LogSinks.Add(value);
        remove
        {
            if (World.IsRunning)
            {
                World.Current.LogSinks.Remove(value);
            }
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>Stops writing to the console (tests keep their output quiet and read <see cref="Written"/> instead).</summary>
    public static void SilenceConsole() => consoleSilenced = true;

    private static void Write(LogLevel level, string message)
    {
        var world = World.IsRunning ? World.Current.LogSinks : null;
        if (level < (world?.Filter ?? LogLevel.Info))
        {
            return;
        }
        if (!consoleSilenced)
        {
            WriteToConsole(level, message);
        }
        if (world is null)
        {
            return;
        }
        foreach (var sink in world.Current)
        {
            sink(level, message);
        }
    }

    private static void WriteToConsole(LogLevel level, string message)
    {
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(level == LogLevel.Info ? message : $"{level}: {message}");
    }
}
