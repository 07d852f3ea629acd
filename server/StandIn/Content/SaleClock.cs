namespace StandIn.Content;

/// <summary>
/// The moment the sample shop's relative sale dates count from: the server's start, so a sale written "now+1m"
/// ends a minute after the server started and stays ended.
/// </summary>
public sealed class SaleClock(TimeProvider clock)
{
    /// <summary>The server's start in Unix seconds.</summary>
    public long Started { get; } = clock.GetUtcNow().ToUnixTimeSeconds();
}
