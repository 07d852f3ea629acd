using System.Diagnostics;
using Engine.Hosting;

namespace StandIn.Tests.Support;

/// <summary>Frame stepping for tests whose work runs on the thread pool meanwhile.</summary>
public static class Frames
{
    /// <summary>Steps frames, giving the thread pool a moment in each, until the condition holds; fails after <paramref name="limit"/> of real time.</summary>
    public static void StepUntil(HeadlessHost host, Func<bool> condition, TimeSpan limit, string failure)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < limit, failure);
            host.Step();
            Thread.Sleep(1);
        }
    }
}
