using Microsoft.Data.Sqlite;
using StandIn.Players;

namespace StandIn.PVP;

/// <summary>
/// The rooms the matching server formed: host and guest (0 for a bot) with the PVP token each was matched with, the
/// room token, and when it was formed, the time both players' histories give the match.
/// </summary>
public static class PVPRooms
{
    /// <summary>The guest id of a bot room.</summary>
    public const int Bot = 0;

    public sealed record Room(int RoomId, int HostId, string HostToken, int GuestId, string? GuestToken, string RoomToken);

    /// <param name="openedAt">when the room was formed, in Unix seconds; null when unknown</param>
    public static Room Open(SqliteConnection connection, int hostId, string hostToken, int guestId, string? guestToken, long? openedAt = null)
    {
        var roomToken = PVPTokens.Issue();
        var id = PlayerDatabase.Scalar(
            connection,
            "INSERT INTO pvp_rooms (host_id, host_token, guest_id, guest_token, room_token, opened_at) VALUES ($h, $ht, $g, $gt, $r, $at) RETURNING room_id",
            ("$h", hostId), ("$ht", hostToken), ("$g", guestId), ("$gt", guestToken), ("$r", roomToken), ("$at", openedAt)) ?? 0;
        return new Room((int)id, hostId, hostToken, guestId, guestToken, roomToken);
    }

    public static Room? Find(SqliteConnection connection, int roomId)
    {
        using var command = PlayerDatabase.Command(
            connection, "SELECT room_id, host_id, host_token, guest_id, guest_token, room_token FROM pvp_rooms WHERE room_id = $r", ("$r", roomId));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new Room(reader.GetInt32(0), reader.GetInt32(1), reader.GetString(2), reader.GetInt32(3), reader.IsDBNull(4) ? null : reader.GetString(4), reader.GetString(5))
            : null;
    }

    /// <summary>When the room was formed, in Unix seconds; null for an unknown room or time.</summary>
    public static long? OpenedAt(SqliteConnection connection, int roomId) =>
        PlayerDatabase.Scalar(connection, "SELECT opened_at FROM pvp_rooms WHERE room_id = $r", ("$r", roomId));
}
