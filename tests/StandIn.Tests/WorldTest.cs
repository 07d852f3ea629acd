using BattleHarness;
using Engine;
using Engine.Hosting;

namespace StandIn.Tests;

/// <summary>A headless world of its own for one test: the record tables start empty and go with it.</summary>
public abstract class WorldTest : IDisposable
{
    protected HeadlessHost Host { get; } = GameWorld.Start(new WorldOptions { Seed = 1 });

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
