using System.Globalization;
using Microsoft.Data.Sqlite;
using StandIn.Content;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The notices of the sample content as one player sees them: those open at the moment (their dates in Japan time),
/// with read status 0 for those the player has read (or the sample takes as read), 1 for every other, which the notice
/// list marks and the home page's badge counts alike (no revisions are kept, so never 2, marked but not counted), and
/// pop-up flag 0 for those the player asked not to see again. The number of open notices last sent with each home-page part
/// is kept per player, so a notice that opens or closes flags the notice parts again.
/// </summary>
public sealed class NoticeBook(SampleContent content)
{
    /// <summary>Unread and counted on the home page's badge.</summary>
    private const int CountedUnread = 1;

    /// <summary>The home-page parts that carry the notices.</summary>
    public static readonly IReadOnlyList<string> Parts = ["information_info", "information_count"];

    public bool Exists(int informationId) => content.Notices.ContainsKey(PlayerStateStore.Key(informationId));

    public OrderedDictionary<string, GetInformationList.InformationListItem> For(SqliteConnection connection, int playerId, long now)
    {
        var read = Ids(connection, "SELECT information_id FROM player_notices_read WHERE player_id = $p", playerId);
        var popped = Ids(connection, "SELECT information_id FROM player_notices_popped WHERE player_id = $p", playerId);
        var list = new OrderedDictionary<string, GetInformationList.InformationListItem>(StringComparer.Ordinal);
        foreach (var (key, notice) in content.Notices.Where(notice => IsOpen(notice.Value, now)))
        {
            var id = int.Parse(key, CultureInfo.InvariantCulture);
            list.Add(key, new GetInformationList.InformationListItem
            {
                category = notice.category, title = notice.title, detail_url = notice.detail_url, banner_img = notice.banner_img,
                open_date = notice.open_date, close_date = notice.close_date, priority = notice.priority, reflect_flg = notice.reflect_flg,
                read_status = read.Contains(id) || notice.read_status == 0 ? 0 : CountedUnread, pop_up_flg = popped.Contains(id) ? 0 : notice.pop_up_flg,
            });
        }
        return list;
    }

    public int UnreadCount(SqliteConnection connection, int playerId, long now) => For(connection, playerId, now).Values.Count(notice => notice.read_status == CountedUnread);

    /// <summary>Whether the notices open now differ in number from those last sent with <paramref name="part"/>.</summary>
    public bool ChangedSinceSent(SqliteConnection connection, int playerId, string part, long now) =>
        PlayerDatabase.Scalar(connection, "SELECT open_count FROM player_notices_sent WHERE player_id = $p AND part = $part", ("$p", playerId), ("$part", part))
            is not { } sent || sent != OpenCount(now);

    /// <summary>Records the notices open now as sent with <paramref name="part"/>.</summary>
    public void Sent(SqliteConnection connection, int playerId, string part, long now) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_notices_sent VALUES ($p, $part, $n) ON CONFLICT (player_id, part) DO UPDATE SET open_count = $n",
            ("$p", playerId), ("$part", part), ("$n", OpenCount(now)));

    private int OpenCount(long now) => content.Notices.Values.Count(notice => IsOpen(notice, now));

    /// <summary>Open from its open date to its close date, both in Japan time; a date that does not read leaves that end open.</summary>
    private static bool IsOpen(GetInformationList.InformationListItem notice, long now)
    {
        var moment = JapanTime.At(now);
        return !(Date(notice.open_date) > moment) && !(Date(notice.close_date) <= moment);
    }

    private static DateTimeOffset? Date(string? text) => JapanTime.TryRead(text, out var date) ? date : null;

    public static void MarkRead(SqliteConnection connection, int playerId, int informationId) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_notices_read VALUES ($p, $i) ON CONFLICT (player_id, information_id) DO NOTHING",
            ("$p", playerId), ("$i", informationId));

    /// <summary>Stops the notice from popping up again for the player.</summary>
    public static void MarkPopped(SqliteConnection connection, int playerId, int informationId) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_notices_popped VALUES ($p, $i) ON CONFLICT (player_id, information_id) DO NOTHING",
            ("$p", playerId), ("$i", informationId));

    private static HashSet<int> Ids(SqliteConnection connection, string query, int playerId)
    {
        var ids = new HashSet<int>();
        using var command = PlayerDatabase.Command(connection, query, ("$p", playerId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            ids.Add(reader.GetInt32(0));
        }
        return ids;
    }
}
