using System.Net.NetworkInformation;

namespace Orvik.OrvikIAP;

/// <summary>
/// Whether a purchase can reach the game server that credits it: a server on this machine always, another only
/// while the device has a network. A purchase is not begun without it, so nothing is charged that cannot be
/// reported. A world that registers none counts as reachable.
/// </summary>
public sealed class NetworkReachability(Func<bool> isReachable)
{
    public bool IsReachable => isReachable();

    /// <summary>The check for a game server at <paramref name="server"/>.</summary>
    public static NetworkReachability ToServer(Uri server)
    {
        ArgumentNullException.ThrowIfNull(server);
        return new NetworkReachability(() => server.IsLoopback || NetworkInterface.GetIsNetworkAvailable());
    }
}
