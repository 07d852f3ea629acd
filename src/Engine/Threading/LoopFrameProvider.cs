/*
 * Steps registered work items once per Run, passing the clock's frame count. Register only appends
 * to "added", and Run moves those into "items" first, so an item registered by a running item
 * waits for the next Run. Items stay until MoveNext returns false or throws.
 */
using R3;

namespace Engine.Threading;

/// <summary>An R3 frame provider run by the frame loop at a fixed point of every frame.</summary>
public sealed class LoopFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> items = [];
    private readonly List<IFrameRunnerWorkItem> added = [];
    private readonly GameClock clock;

    internal LoopFrameProvider(GameClock clock) => this.clock = clock;

    public override long GetFrameCount() => clock.FrameCount;

    /// <summary>The work items running or about to run.</summary>
    public int Count
    {
        get
        {
            lock (added)
            {
                return items.Count + added.Count;
            }
        }
    }

    public override void Register(IFrameRunnerWorkItem callback)
    {
        lock (added)
        {
            added.Add(callback);
        }
    }

    internal void Run()
    {
        lock (added)
        {
            items.AddRange(added);
            added.Clear();
        }
        var frame = GetFrameCount();
        for (var i = 0; i < items.Count; i++)
        {
            bool keep;
            try
            {
                keep = items[i].MoveNext(frame);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                // A throwing item is logged and dropped, and the rest still run this frame.
                keep = false;
            }
            if (!keep)
            {
                // Nulling instead of removing keeps the loop's indexes valid; RemoveAll then
                // compacts the list, preserving order.
                items[i] = null!;
            }
        }
        items.RemoveAll(static item => item is null);
    }
}
