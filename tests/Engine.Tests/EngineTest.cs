/*
 * Gives each derived test its own headless host with a fixed seed, and collects what is logged
 * during the test in Logged for assertions.
 */
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>A headless host for one test, with the log captured instead of printed.</summary>
public abstract class EngineTest : IDisposable
{
    /// <summary>
    /// A static constructor runs once, before the first test instance is built, so nothing is
    /// printed by any of them.
    /// </summary>
    static EngineTest() => Log.SilenceConsole();

    protected EngineTest()
    {
        Host = new HeadlessHost(new WorldOptions { Seed = 1 });
        Log.Written += Capture;
    }

    protected HeadlessHost Host { get; }

    protected List<(LogLevel Level, string Message)> Logged { get; } = [];

    protected void Step(int frames = 1) => Host.Step(frames);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Capture(LogLevel level, string message) => Logged.Add((level, message));
}
