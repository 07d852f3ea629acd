using Engine;
using Engine.Hosting;

namespace Game.Tests;

/// <summary>A headless world of its own for one test: the record tables and settings start empty and go with it.</summary>
public abstract class WorldTest : IDisposable
{
    protected HeadlessHost Host { get; } = new(new WorldOptions { Seed = 1 });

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
