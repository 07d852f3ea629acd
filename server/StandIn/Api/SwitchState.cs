namespace StandIn.Api;

/// <summary>
/// The faults and modes the tests can switch on; <see cref="Off"/> is the normal server. Unset values leave the
/// answers as the sample data makes them.
/// </summary>
/// <param name="Maintenance">Every answer reports maintenance; no call is carried out (server information still answers).</param>
/// <param name="RequiredAppVersion">Replaces the required app version of both platforms.</param>
/// <param name="ServerVersion">Replaces the server's data version.</param>
/// <param name="ResultCode">Answers every call with this result code instead of carrying it out.</param>
/// <param name="ErrorCode">Answers every call with this error code (and result "0") instead of carrying it out.</param>
/// <param name="Http500">Answers every call with HTTP status 500 before carrying it out.</param>
/// <param name="DropConnection">Carries every call out, then aborts the connection instead of answering.</param>
/// <param name="Delay">Holds every request this long before looking at it.</param>
/// <param name="FixedToken">Keeps each player's token instead of issuing a new one with every answer.</param>
/// <param name="FeatureMaintenance">Answers every call with game status 2, its feature under maintenance, instead of carrying it out.</param>
/// <param name="AnsweredStamina">Answers the player record with this stamina, whatever the maximum, leaving the stored stamina alone.</param>
/// <param name="OnlyPath">When set ("folder/name.php", or a bundle's file name), the faults act on calls of that path (or on that file) only and the rest are answered normally.</param>
/// <param name="PVPOpen">Opens PVP to every player; off, the home page shows it locked.</param>
/// <param name="MatchingEchoDelay">The matching server holds every echo this long before sending it back.</param>
/// <param name="MatchingNoEcho">The matching server never sends an echo back.</param>
/// <param name="MatchingClose">The matching server closes a connection as soon as it has queued its player.</param>
/// <param name="GameDelay">The game server holds every packet this long before handling it.</param>
/// <param name="GameDropPeer">The game server relays nothing more between the players of a room, as a link that died silently.</param>
/// <param name="GameClose">The game server closes a connection as soon as its player entered the room.</param>
/// <param name="GameSyncWaitingFirst">The game server first answers a player who reached a barrier before the rival with "waiting" (1).</param>
/// <param name="UnfinishedPVP">The unfinished-battle check first leaves the player a PVP battle begun against a bot, as a killed app leaves one.</param>
public sealed record SwitchState(
    bool Maintenance = false,
    string? RequiredAppVersion = null,
    string? ServerVersion = null,
    string? ResultCode = null,
    int? ErrorCode = null,
    bool Http500 = false,
    bool DropConnection = false,
    TimeSpan Delay = default,
    bool FixedToken = false,
    bool FeatureMaintenance = false,
    int? AnsweredStamina = null,
    string? OnlyPath = null,
    bool PVPOpen = false,
    bool UnfinishedPVP = false,
    TimeSpan MatchingEchoDelay = default,
    bool MatchingNoEcho = false,
    bool MatchingClose = false,
    TimeSpan GameDelay = default,
    bool GameDropPeer = false,
    bool GameClose = false,
    bool GameSyncWaitingFirst = false)
{
    public static readonly SwitchState Off = new();

    /// <summary>The switches as they act on a call of <paramref name="path"/>; the modes (fixed tokens, PVP open, an unfinished PVP battle) act on every call.</summary>
    public SwitchState For(string path) => OnlyPath is null || OnlyPath == path ? this : Off with { FixedToken = FixedToken, PVPOpen = PVPOpen, UnfinishedPVP = UnfinishedPVP };
}
