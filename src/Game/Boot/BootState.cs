namespace Boot;

/// <summary>
/// What the boot leaves behind in its world for the rest of the run: the error listeners added once, the HTTP
/// client factory of the web API client, the return-from-background subscription and the crash report's pause
/// forwarding, disposed with the world.
/// </summary>
internal sealed class BootState : IDisposable
{
    public bool ErrorListenersAdded { get; set; }

    public Orvik.WebAPI.WebRequestClientFactory? Clients { get; set; }

    public IDisposable? PauseSubscription { get; set; }

    public IDisposable? CrashReportPauses { get; set; }

    public void Dispose()
    {
        PauseSubscription?.Dispose();
        CrashReportPauses?.Dispose();
        Clients?.Dispose();
    }
}
