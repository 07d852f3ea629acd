namespace Engine.Hosting;

/// <summary>How the window host opens its window.</summary>
public sealed record WindowHostOptions
{
    public string Title { get; init; } = "";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>A standalone TrueType or OpenType font (not a collection) that covers Japanese.</summary>
    public required byte[] FontData { get; init; }

    /// <summary>Treat losing the window focus as an application pause (off: only minimising pauses).</summary>
    public bool PauseOnFocusLoss { get; init; }

    /// <summary>
    /// Measure every frame and hand what it cost, every 120 frames, to this report: figures asked for on purpose, so
    /// they are written whatever the log's filter lets through.
    /// </summary>
    public Action<string>? StatsReport { get; init; }

    /// <summary>Advance the clock a fixed 1/60 s per frame, as the headless host does, so a window run can be replayed headless.</summary>
    public bool FixedStep { get; init; }

    /// <summary>
    /// Draw a frame only when it is captured (a screenshot, its pixels), the world as the last step left it, and the
    /// window shows it from then on; the steps between only tick the world and read the devices.
    /// </summary>
    public bool DrawOnCapture { get; init; }

    public WorldOptions World { get; init; } = new();
}
