using System.Globalization;

namespace Engine.Hosting;

/// <summary>
/// What the window's frames cost on the main thread, summed until read: the update (scene code, routines and layout),
/// the drawing (building and submitting the draw calls) and the rest (the GL driver, the buffer swap and the wait
/// for the next 60th of a second), so our share of a frame is seen apart from the driver's.
/// </summary>
public sealed class FrameStats
{
    private long updateTicks;
    private long drawTicks;
    private long restTicks;
    private long worstOursTicks;

    public int Frames { get; private set; }

    public void Add(TimeSpan update, TimeSpan draw, TimeSpan rest)
    {
        Frames++;
        updateTicks += update.Ticks;
        drawTicks += draw.Ticks;
        restTicks += rest.Ticks;
        worstOursTicks = Math.Max(worstOursTicks, update.Ticks + draw.Ticks);
    }

    /// <summary>One line of averages per frame since the last call, which starts a new sum.</summary>
    public string TakeReport()
    {
        var n = Math.Max(1, Frames);
        double Ms(long ticks) => TimeSpan.FromTicks(ticks).TotalMilliseconds / n;
        var line = string.Format(
            CultureInfo.InvariantCulture,
            "[Stats] {0} frames: ours {1:F2} ms a frame (update and layout {2:F2}, drawing {3:F2}; worst {4:F2}), GL driver, swap and wait {5:F2} ms",
            Frames,
            Ms(updateTicks + drawTicks),
            Ms(updateTicks),
            Ms(drawTicks),
            TimeSpan.FromTicks(worstOursTicks).TotalMilliseconds,
            Ms(restTicks));
        Frames = 0;
        updateTicks = drawTicks = restTicks = worstOursTicks = 0;
        return line;
    }
}
