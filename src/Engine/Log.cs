namespace Engine;

/// <summary>
/// The engine's log. A line at or above the running world's <see cref="Filter"/> goes to the console (unless the
/// process has silenced it), to the sinks added while that world runs, and to the process's sinks, added while no
/// world runs (a launcher's or a window test's, which must hear a world from its first line). Without a world, lines
/// at Info and above go to the console and the process's sinks.
/// </summary>
public static class Log
{
    // The console and the process's sinks belong to the process, not to a world: they hear every world.
    private static readonly LogSinks processSinks = new();
    private static volatile bool consoleSilenced;

    /// <summary>Lowest level that is written; the running world's setting.</summary>
    public static LogLevel Filter
    {
        get => World.IsRunning ? World.Current.LogSinks.Filter : LogLevel.Info;
        set => World.Current.LogSinks.Filter = value;
    }

    /// <summary>
    /// Raised for every line that passes the filter, on the thread that logged it: added in a world, for that world's
    /// lines only, and the listener goes with the world; added while no world runs, for the lines of every world.
    /// </summary>
    public static event Action<LogLevel, string> Written
    {
        add => (World.IsRunning ? World.Current.LogSinks : processSinks).Add(value);
        remove
        {
            if (World.IsRunning)
            {
                World.Current.LogSinks.Remove(value);
            }
            processSinks.Remove(value);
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
        foreach (var sink in world?.Current ?? [])
        {
            sink(level, message);
        }
        foreach (var sink in processSinks.Current)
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
