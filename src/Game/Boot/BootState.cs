namespace Boot;

/// <summary>
/// What the boot leaves behind in its world for the rest of the run: the error listeners added once, the
/// return-from-background subscription and the crash report's pause forwarding, disposed with the world.
/// </summary>
internal sealed class BootState : IDisposable
{
    public bool ErrorListenersAdded { get; set; }

    public IDisposable? PauseSubscription { get; set; }

    public IDisposable? CrashReportPauses { get; set; }

    public void Dispose()
    {
        PauseSubscription?.Dispose();
        CrashReportPauses?.Dispose();
    }
}
