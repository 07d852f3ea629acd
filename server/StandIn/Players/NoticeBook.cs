using System.Globalization;
using Microsoft.Data.Sqlite;
using StandIn.Content;
using WebAPI;

namespace StandIn.Players;

/// <summary>The notices of the sample content as one player sees them: those the player has read have read status 0.</summary>
public sealed class NoticeBook(SampleContent content)
{
    /// <summary>Unread and counted on the home page's badge.</summary>
    private const int CountedUnread = 1;

    public bool Exists(int informationId) => content.Notices.ContainsKey(PlayerStateStore.Key(informationId));

    public OrderedDictionary<string, GetInformationList.InformationListItem> For(SqliteConnection connection, int playerId)
    {
        var read = Read(connection, playerId);
        var list = new OrderedDictionary<string, GetInformationList.InformationListItem>(StringComparer.Ordinal);
        foreach (var (key, notice) in content.Notices)
        {
            list.Add(key, new GetInformationList.InformationListItem
            {
                category = notice.category, title = notice.title, detail_url = notice.detail_url, banner_img = notice.banner_img,
                open_date = notice.open_date, close_date = notice.close_date, priority = notice.priority, reflect_flg = notice.reflect_flg,
                read_status = read.Contains(int.Parse(key, CultureInfo.InvariantCulture)) ? 0 : notice.read_status, pop_up_flg = notice.pop_up_flg,
            });
        }
        return list;
    }

    public int UnreadCount(SqliteConnection connection, int playerId) => For(connection, playerId).Values.Count(notice => notice.read_status == CountedUnread);

    public static void MarkRead(SqliteConnection connection, int playerId, int informationId) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_notices_read VALUES ($p, $i) ON CONFLICT (player_id, information_id) DO NOTHING",
            ("$p", playerId), ("$i", informationId));

    private static HashSet<int> Read(SqliteConnection connection, int playerId)
    {
        var read = new HashSet<int>();
        using var command = PlayerDatabase.Command(connection, "SELECT information_id FROM player_notices_read WHERE player_id = $p", ("$p", playerId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            read.Add(reader.GetInt32(0));
        }
        return read;
    }
}
