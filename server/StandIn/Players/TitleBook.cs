using System.Globalization;
using Microsoft.Data.Sqlite;
using StandIn.Content;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The honorary titles a player holds: the starting title from the start, then each title received, in the order
/// received, with its new mark until the player has looked at it. Rarity and description come from the title file.
/// </summary>
public sealed class TitleBook(SampleContent content)
{
    public OrderedDictionary<string, GetMypageInfo.TitleListItem> List(SqliteConnection connection, int playerId)
    {
        var list = new OrderedDictionary<string, GetMypageInfo.TitleListItem>(StringComparer.Ordinal);
        foreach (var (id, name, isNew) in Held(connection, playerId))
        {
            var entry = content.Titles.Title(id);
            list[id.ToString(CultureInfo.InvariantCulture)] = new GetMypageInfo.TitleListItem
            {
                name = name,
                rarity = entry?.rarity ?? 1,
                desc = entry?.desc ?? string.Empty,
                new_flg = isNew ? 1 : 0,
            };
        }
        return list;
    }

    /// <summary>The home-page badge key of the titles not looked at yet.</summary>
    public const string CountPart = "title_count";

    /// <summary>The titles held whose new mark is still on.</summary>
    public static int NewCount(SqliteConnection connection, int playerId) =>
        (int)(PlayerDatabase.Scalar(
            connection,
            "SELECT COUNT(*) FROM player_titles WHERE player_id = $p AND new_flg <> 0 AND title_id <> $s",
            ("$p", playerId), ("$s", HonoraryTitleContent.StartingTitle)) ?? 0);

    /// <summary>
    /// Gives a title as the title file names it, with its new mark, once: a title held already is left as it is.
    /// </summary>
    public void Give(SqliteConnection connection, int playerId, int titleId, long now)
    {
        var title = content.Titles.Title(titleId) ?? throw new InvalidDataException($"titles.yaml has no title {titleId}.");
        Add(connection, playerId, title.id, title.name, now);
    }

    /// <summary>Adds a title to the player's list with its new mark, unless the player holds it already.</summary>
    public static void Add(SqliteConnection connection, int playerId, int titleId, string name, long now)
    {
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_titles (player_id, title_id, title_name, received_date) VALUES ($p, $id, $name, $date) ON CONFLICT (player_id, title_id) DO NOTHING",
            ("$p", playerId), ("$id", titleId), ("$name", name), ("$date", JapanTime.Text(now)));
        PlayerStateStore.Changed(connection, playerId, CountPart);
    }

    /// <summary>Clears the new mark of a title held; false when the player does not hold it.</summary>
    public bool MarkSeen(SqliteConnection connection, int playerId, int titleId) =>
        titleId == HonoraryTitleContent.StartingTitle
        || PlayerDatabase.Execute(connection, "UPDATE player_titles SET new_flg = 0 WHERE player_id = $p AND title_id = $t", ("$p", playerId), ("$t", titleId)) > 0;

    /// <summary>Puts on a title held; false (nothing changed) when the player does not hold it.</summary>
    public bool Wear(SqliteConnection connection, int playerId, int titleId)
    {
        if (Held(connection, playerId).Find(title => title.Id == titleId) is not { Name: { } name })
        {
            return false;
        }
        var rarity = content.Titles.Title(titleId)?.rarity ?? 1;
        PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET title_id = $t, title_name = $n, title_rarity = $r WHERE player_id = $p",
            ("$t", titleId), ("$n", name), ("$r", rarity), ("$p", playerId));
        PlayerStateStore.Changed(connection, playerId, "player_info", "title_info");
        return true;
    }

    private List<(int Id, string Name, bool IsNew)> Held(SqliteConnection connection, int playerId)
    {
        var start = content.Titles.Title(HonoraryTitleContent.StartingTitle)!;
        var held = new List<(int, string, bool)> { (start.id, start.name, false) };
        using var command = PlayerDatabase.Command(
            connection, "SELECT title_id, title_name, new_flg FROM player_titles WHERE player_id = $p AND title_id <> $s ORDER BY rowid", ("$p", playerId), ("$s", start.id));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            held.Add((reader.GetInt32(0), reader.GetString(1), reader.GetInt32(2) != 0));
        }
        return held;
    }
}
