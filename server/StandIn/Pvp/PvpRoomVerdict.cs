using System.Globalization;
using Microsoft.Data.Sqlite;
using StandIn.Players;

namespace StandIn.Pvp;

/// <summary>
/// Who won a room's battle, by what its players told the game server and what the server saw, never by what a finish
/// call claims: the winner both named; else the verdict the host sent its guest through the server, which both
/// clients took; else, when one of them reported the other silent (the server finding it silent too), the
/// reporter's word; two words that still disagree name nobody, as neither outweighs the other; a lone word stands.
/// Once decided for one player the room's verdict is kept, so both players' finish calls settle the same battle the
/// same way.
/// </summary>
public static class PvpRoomVerdict
{
    /// <summary>How the verdict was reached; <see cref="Disagreed"/> and <see cref="NoWord"/> are worth a log line.</summary>
    public enum Basis
    {
        Agreed,
        Kept,
        Relayed,
        Reporter,
        Disagreed,
        Lone,
        NoWord,
    }

    /// <summary>
    /// The words of the room's host and guest (null when not told), who reported the other silent, and the verdict
    /// the host sent through the server (true: the host won; null when none went through).
    /// </summary>
    public sealed record Words(string? Host, string? Guest, bool HostReportedTimeout, bool GuestReportedTimeout, bool? RelayedHostWon = null);

    /// <summary>The winner the words name, or null when nothing settles it: no word naming a player of the room, or two words disagreeing unsettled.</summary>
    public static (int? Winner, Basis Basis) Decide(PvpRooms.Room room, Words words)
    {
        ArgumentNullException.ThrowIfNull(room);
        ArgumentNullException.ThrowIfNull(words);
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
        if (host is not null && guest is not null)
        {
            return (null, Basis.Disagreed);
        }
        return (host ?? guest) is { } lone ? (lone, Basis.Lone) : (null, Basis.NoWord);
    }

    /// <summary>The room's verdict, kept once decided; null (and nothing kept) while nothing settles it.</summary>
    public static (int? Winner, Basis Basis) Of(SqliteConnection connection, PvpRooms.Room room)
    {
        ArgumentNullException.ThrowIfNull(room);
        if (PlayerDatabase.Scalar(connection, "SELECT winner_id FROM pvp_room_verdicts WHERE room_id = $r", ("$r", room.RoomId)) is { } kept)
        {
            return ((int)kept, Basis.Kept);
        }
        var words = new Words(
            PvpGameFinishes.Find(connection, room.RoomId, room.HostId),
            room.GuestId == PvpRooms.Bot ? null : PvpGameFinishes.Find(connection, room.RoomId, room.GuestId),
            PvpGameFinishes.TimedOut(connection, room.RoomId, room.HostId),
            room.GuestId != PvpRooms.Bot && PvpGameFinishes.TimedOut(connection, room.RoomId, room.GuestId),
            room.GuestId == PvpRooms.Bot ? null : PvpGameFinishes.RelayedVerdict(connection, room.RoomId));
        var decided = Decide(room, words);
        if (decided.Winner is { } winner)
        {
            PlayerDatabase.Execute(connection, "INSERT INTO pvp_room_verdicts (room_id, winner_id) VALUES ($r, $w)", ("$r", room.RoomId), ("$w", winner));
        }
        return decided;
    }

    /// <summary>The player of the room a word names; none for a word naming nobody there.</summary>
    private static int? Named(PvpRooms.Room room, string? word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && (id == room.HostId || id == room.GuestId) ? id : null;
}
