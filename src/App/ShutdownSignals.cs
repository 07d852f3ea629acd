using System.Runtime.InteropServices;

namespace App;

/// <summary>
/// Ctrl+C (SIGINT) and SIGTERM ask the app to quit as a window close does: the runtime's own ending is held back, and
/// the frame loop, which looks at <see cref="Received"/> every frame, leaves and lets the window's closing save and
/// release everything. Disposing hands the two signals back to the runtime.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public ShutdownSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Receive),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Receive),
        ];
    }

    /// <summary>One of the two signals came; read from the frame loop, set from the runtime's signal thread.</summary>
    public bool Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void Receive(PosixSignalContext context)
    {
        context.Cancel = true;
        received = true;
    }
}
