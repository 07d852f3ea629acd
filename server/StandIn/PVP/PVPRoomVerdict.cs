using System.Globalization;
using Microsoft.Data.Sqlite;
using StandIn.Players;

namespace StandIn.PVP;

/// <summary>
/// Who won a room's battle, by what its players told the game server and what the server saw, never by what a finish
/// call claims: a player who left the room before telling the end, its rival not gone first, loses, whatever was
/// said or relayed, as its next start can only give the battle up; else the winner both named; else the verdict the
/// host sent its guest once both had reached the battle's end, which both clients took; else, when one of them
/// reported the other silent (the server finding it silent too), the reporter's word. With both sides seen at the end and no
/// verdict relayed, the host, whose verdict settles it, withheld it, and the guest wins; two words that still
/// disagree go to the one side seen at the end, and settle nothing when neither was. A lone word stands in a bot room
/// alone: between two players it settles nothing while the rival plays on. A verdict one peer relayed before the end
/// decides nothing. Once decided for one player the room's verdict is kept, so both players' finish calls settle the
/// same battle the same way.
/// </summary>
public static class PVPRoomVerdict
{
    /// <summary>How the verdict was reached; <see cref="Withheld"/> and <see cref="NoWord"/> are worth a log line.</summary>
    public enum Basis
    {
        Left,
        Agreed,
        Kept,
        Relayed,
        Reporter,
        Reached,
        Withheld,
        Lone,
        NoWord,
    }

    /// <summary>
    /// The words of the room's host and guest (null when not told), who reported the other silent, the verdict the
    /// host sent through the server at the battle's end (true: the host won; null when none went through), who
    /// reached the end, and who left before telling it (null: nobody).
    /// </summary>
    public sealed record Words(
        string? Host,
        string? Guest,
        bool HostReportedTimeout,
        bool GuestReportedTimeout,
        bool? RelayedHostWon = null,
        bool HostEnded = false,
        bool GuestEnded = false,
        int? Leaver = null);

    /// <summary>The winner the words name, or null when nothing settles it yet: no word naming a player of the room, or words nothing the server saw bears out.</summary>
    public static (int? Winner, Basis Basis) Decide(PVPRooms.Room room, Words words)
    {
        ArgumentNullException.ThrowIfNull(room);
        ArgumentNullException.ThrowIfNull(words);
        if (words.Leaver is { } leaver && (leaver == room.HostId || leaver == room.GuestId))
        {
            return (leaver == room.HostId ? room.GuestId : room.HostId, Basis.Left);
        }
        var (host, guest) = (Named(room, words.Host), Named(room, words.Guest));
        if (host is { } agreed && agreed == guest)
        {
            return (agreed, Basis.Agreed);
        }
        if (words.RelayedHostWon is { } hostWon)
        {
            return (hostWon ? room.HostId : room.GuestId, Basis.Relayed);
        }
        if (words.HostReportedTimeout != words.GuestReportedTimeout && (words.HostReportedTimeout ? host : guest) is { } reported)
        {
            return (reported, Basis.Reporter);
        }
        if (room.GuestId == PVPRooms.Bot)
        {
            return host is { } told ? (told, Basis.Lone) : (null, Basis.NoWord);
        }
        return (words.HostEnded, words.GuestEnded, host, guest) switch
        {
            (true, true, _, _) => (room.GuestId, Basis.Withheld),
            (true, false, not null, not null) => (room.HostId, Basis.Reached),
            (false, true, not null, not null) => (room.GuestId, Basis.Reached),
            _ => (null, Basis.NoWord),
        };
    }

    /// <summary>The room's verdict, kept once decided; null (and nothing kept) while nothing settles it.</summary>
    public static (int? Winner, Basis Basis) Of(SqliteConnection connection, PVPRooms.Room room)
    {
        ArgumentNullException.ThrowIfNull(room);
        if (PlayerDatabase.Scalar(connection, "SELECT winner_id FROM pvp_room_verdicts WHERE room_id = $r", ("$r", room.RoomId)) is { } kept)
        {
            return ((int)kept, Basis.Kept);
        }
        var bot = room.GuestId == PVPRooms.Bot;
        var words = new Words(
            PVPGameFinishes.Find(connection, room.RoomId, room.HostId),
            bot ? null : PVPGameFinishes.Find(connection, room.RoomId, room.GuestId),
            PVPGameFinishes.TimedOut(connection, room.RoomId, room.HostId),
            !bot && PVPGameFinishes.TimedOut(connection, room.RoomId, room.GuestId),
            bot ? null : PVPGameFinishes.RelayedVerdict(connection, room.RoomId),
            PVPGameFinishes.Ended(connection, room.RoomId, room.HostId),
            !bot && PVPGameFinishes.Ended(connection, room.RoomId, room.GuestId),
            bot ? null : PVPGameFinishes.Leaver(connection, room.RoomId));
        var decided = Decide(room, words);
        if (decided.Winner is { } winner)
        {
            PlayerDatabase.Execute(connection, "INSERT INTO pvp_room_verdicts (room_id, winner_id) VALUES ($r, $w)", ("$r", room.RoomId), ("$w", winner));
        }
        return decided;
    }

    /// <summary>The player of the room a word names; none for a word naming nobody there.</summary>
    private static int? Named(PVPRooms.Room room, string? word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && (id == room.HostId || id == room.GuestId) ? id : null;
}
