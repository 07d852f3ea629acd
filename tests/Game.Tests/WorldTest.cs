using Engine;
using Engine.Hosting;

namespace Game.Tests;

/// <summary>
/// A headless world of its own for one test, composed as the game composes its own (the record tables and settings
/// start empty and go with it), or bare for a test of the game's start-up, which composes it.
/// </summary>
public abstract class WorldTest : IDisposable
{
    protected WorldTest(bool composed = true)
    {
        var options = new WorldOptions { Seed = 1 };
        Host = composed ? GameWorld.Start(options) : new HeadlessHost(options);
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            Host.Dispose();
        }
    }
}
