using Engine;
using Engine.Hosting;

namespace Orvik.Tests;

/// <summary>A headless world of its own for one test: the record tables, the web API client and the hooks start empty and go with it.</summary>
public abstract class WorldTest : IDisposable
{
    protected HeadlessHost Host { get; } = OrvikWorld.Start(new WorldOptions { Seed = 1 });

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
