using Common.Tutorial;
using Engine;
using Engine.Hosting;

namespace Game.Tests;

/// <summary>A headless world of its own for one test: the record tables and settings start empty and go with it.</summary>
public abstract class WorldTest : IDisposable
{
    /// <summary>A world with the game's tutorial manager, as the screens under test ask for it.</summary>
    protected WorldTest()
        : this(composed: false)
    {
    }

    /// <summary>A world that the test composes itself when <paramref name="composed"/> (it adds every game service).</summary>
    protected WorldTest(bool composed)
    {
        if (!composed)
        {
            World.Current.Registry.Add(new TutorialManager());
        }
    }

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
