using Data.Master;
using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Data;

namespace StandIn.Players;

/// <summary>
/// Whether PVP is open to a player, as the home page's update information tells it: 0 locked; once open, 1 the
/// first time it is sent (the client announces it), 2 after. It is open while the tutorial's PVP lectures run (the
/// login bonus's step done, the last PVP lecture's step not), once the story stage the setting
/// <see cref="SettingKeys.PVPOpenStageId"/> names is cleared, or to every player under the <c>PVPOpen</c> switch.
/// The last status sent is kept per player, so the update list flags the part exactly when the player's access
/// changed since. Runs inside the caller's transaction.
/// </summary>
public sealed class PVPAccess(MasterRows master, ServerSwitches switches)
{
    public const int Locked = 0;
    public const int JustOpened = 1;
    public const int Open = 2;

    /// <summary>The text of the locked PVP button.</summary>
    public const string LockedMessage = "PVPはまだ開放されていません。[n]ストーリーを進めて腕を磨こう！";

    /// <summary>Whether the player may enter PVP now.</summary>
    public bool IsOpen(SqliteConnection connection, int playerId)
    {
        if (switches.Current.PVPOpen)
        {
            return true;
        }
        return TutorialSteps.InPVPLectures(connection, playerId) || PlayerDatabase.Scalar(
            connection, "SELECT clear_flag FROM player_stages WHERE player_id = $p AND stage_id = $s",
            ("$p", playerId), ("$s", master.SettingInt(SettingKeys.PVPOpenStageId))) == 1;
    }

    /// <summary>The status to send now.</summary>
    public int Status(SqliteConnection connection, int playerId) =>
        !IsOpen(connection, playerId) ? Locked : LastSent(connection, playerId) is JustOpened or Open ? Open : JustOpened;

    /// <summary>Whether the access changed since it was last sent (never sent counts as changed).</summary>
    public bool Changed(SqliteConnection connection, int playerId) =>
        LastSent(connection, playerId) is not { } sent || (sent != Locked) != IsOpen(connection, playerId);

    public static void Sent(SqliteConnection connection, int playerId, int status) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_pvp_access VALUES ($p, $s) ON CONFLICT (player_id) DO UPDATE SET sent = $s",
            ("$p", playerId), ("$s", status));

    private static int? LastSent(SqliteConnection connection, int playerId) =>
        (int?)PlayerDatabase.Scalar(connection, "SELECT sent FROM player_pvp_access WHERE player_id = $p", ("$p", playerId));
}
