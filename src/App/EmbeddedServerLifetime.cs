using Microsoft.Extensions.Hosting;

namespace App;

/// <summary>
/// The embedded server's lifetime: started and stopped by the app alone. A server of its own would stop itself on
/// Ctrl+C or SIGTERM and hold the signal back from the app, which would then run on without a server.
/// </summary>
internal sealed class EmbeddedServerLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
