using Engine;
using Engine.Hosting;
using Game.Tests.MasterData;

namespace Game.Tests.Battle;

/// <summary>A headless world at 60 frames a second with a component to run routines on.</summary>
internal sealed class HeadlessWorld : IDisposable
{
    private readonly HeadlessHost host = GameWorld.Start(new WorldOptions { Seed = 1 });

    public HeadlessWorld()
    {
        Runner = new GameObject("Runner").AddComponent<RoutineHost>();
    }

    public RoutineHost Runner { get; }

    public void Step(int frames = 1) => host.Step(frames);

    /// <summary>Steps until the condition holds; fails after the given number of frames.</summary>
    public void StepUntil(Func<bool> condition, int limit = 6000)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < limit, $"The condition did not hold within {limit} frames.");
            host.Step();
        }
    }

    public void Dispose() => host.Dispose();
}
