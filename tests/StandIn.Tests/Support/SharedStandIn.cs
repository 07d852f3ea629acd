namespace StandIn.Tests.Support;

/// <summary>
/// One stand-in server with the sample art for every test of a class whose tests each sign in players of their own:
/// started before the class's first test, stopped after its last. A test takes it through <see cref="ForTest"/>.
/// </summary>
public sealed class SharedStandIn : IDisposable
{
    private readonly StandInHost server = StandInHost.Start(buildAssets: true);

    /// <summary>The server with every switch off, as a test finds a server of its own.</summary>
    public StandInHost ForTest()
    {
        server.Switches.Reset();
        return server;
    }

    public void Dispose() => server.Dispose();
}
