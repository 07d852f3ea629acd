namespace Engine.Hosting;

/// <summary>A host without window or audio device (sources keep their state silently) whose clock advances exactly 1/60 s a frame, or by a longer stride where the caller asks; frames are stepped by the caller.</summary>
public sealed class HeadlessHost : IHost
{
    public const double FrameSeconds = 1.0 / 60.0;

    public HeadlessHost(WorldOptions? options = null) => World = new World(options);

    public World World { get; }

    public bool IsHeadless => true;

    public SyntheticInput SyntheticInput { get; } = new();

    public bool ShouldClose => World.Services.QuitRequested;

    public void Step() => World.Tick(FrameSeconds, SyntheticInput.TakeSample());

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>
    /// Lets <paramref name="span"/> pass on the world's clock in frames of <paramref name="stride"/> each (the last one shorter), for
    /// waits where nothing is looked at frame by frame: timers and routines that fall due within a frame run in it, in
    /// their usual order, so a long wait costs a few frames instead of sixty a second.
    /// </summary>
    public void Advance(TimeSpan span, TimeSpan stride)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(stride, TimeSpan.Zero);
        for (var left = span; left > TimeSpan.Zero; left -= stride)
        {
            World.Tick((left < stride ? left : stride).TotalSeconds, SyntheticInput.TakeSample());
        }
    }

    /// <summary>Raises an application pause (true) or resume (false), as minimising the window would.</summary>
    public void RaisePause(bool paused) => World.SetPaused(paused);

    public void SaveScreenshot(string path) =>
        throw new NotSupportedException("The headless host draws nothing; take screenshots with the window host.");

    public void Dispose() => World.Dispose();
}
