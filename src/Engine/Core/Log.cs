namespace Engine;

/// <summary>
/// The engine's log. Lines go to every sink at or above <see cref="Filter"/>; the console sink is installed by default.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static Action<LogLevel, string>[] sinks = [WriteToConsole];

    /// <summary>Lowest level that is written.</summary>
    public static LogLevel Filter { get; set; } = LogLevel.Info;

    /// <summary>Raised for every line that passes the filter, on the thread that logged it.</summary>
    public static event Action<LogLevel, string> Written
    {
        add { lock (Gate) sinks = [.. sinks, value]; }
        remove { lock (Gate) sinks = sinks.Where(s => s != value).ToArray(); }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>Removes the console sink (tests keep their output quiet and read <see cref="Written"/> instead).</summary>
    public static void SilenceConsole() => Written -= WriteToConsole;

    private static void Write(LogLevel level, string message)
    {
        if (level < Filter)
        {
            return;
        }
        foreach (var sink in sinks)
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
