/*
 * Gathers the log lines of all categories into one concurrent queue shared by every logger it
 * creates, so server threads can write while a test reads; category and level are not kept.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace StandIn.Tests.Support;

/// <summary>Keeps every formatted log line (with its exception) of a server.</summary>
public sealed class LogCapture : ILoggerProvider
{
    private readonly ConcurrentQueue<string> lines = new();

    /// <summary>
    /// A live view: lines logged later show up in it too.
    /// </summary>
    public IReadOnlyCollection<string> Lines => lines;

    public ILogger CreateLogger(string categoryName) => new Logger(lines);

    /// <summary>
    /// Leaves the queue alone, so lines stay readable after the provider is disposed.
    /// </summary>
    public void Dispose()
    {
    }

    private sealed class Logger(ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue(exception is null ? formatter(state, exception) : $"{formatter(state, exception)}\n{exception}");
    }
}
