/*
 * Runs a coroutine synchronously: a component in the world starts it, and the calling thread steps
 * the host until it is done.
 */
using System.Collections;
using BattleHarness;
using Engine;
using Engine.Hosting;

namespace Bench;

/// <summary>A headless world whose routines the benchmarks run to their end, stepping frames back to back.</summary>
internal sealed class HeadlessRoutines : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the world exists when the runner's
    /// object is created.
    /// </summary>
    private readonly HeadlessHost host = GameWorld.Start(new WorldOptions { Seed = 1 });
    private readonly Runner runner;

    public HeadlessRoutines() => runner = new GameObject("BenchRunner").AddComponent<Runner>();

    public void RunToEnd(IEnumerator routine)
    {
        var running = runner.StartCoroutine(routine);
        // A routine already done when started takes no step.
        while (!running.IsDone)
        {
            host.Step();
        }
        // Wrapping keeps the routine's own stack trace in the inner exception.
        if (running.Exception is { } error)
        {
            throw new InvalidOperationException("The routine failed.", error);
        }
    }

    public void Dispose() => host.Dispose();

    private sealed class Runner : Component;
}
