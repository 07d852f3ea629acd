using Boot;
using Engine;

namespace PVPMatching;

/// <summary>
/// Which matching server the client may connect to: only the host of the configured game server, so an answer that
/// names another machine cannot send the player's connection there.
/// </summary>
public static class MatchingHosts
{
    /// <summary>True when <paramref name="host"/> is the configured game server's host; false without settings.</summary>
    public static bool IsConfigured(string? host) =>
        !string.IsNullOrEmpty(host)
        && World.Current.Registry.TryGet<GameSettings>(out var settings)
        && settings.GameServerRoot is { } root
        && string.Equals(root.Host, host, StringComparison.OrdinalIgnoreCase);
}
