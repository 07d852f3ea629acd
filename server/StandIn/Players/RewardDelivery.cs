using DataUtility;
using Microsoft.Data.Sqlite;
using StandIn.Content;

namespace StandIn.Players;

/// <summary>
/// Where the rewards of achievements and missions go, inside the caller's transaction: a title into the player's
/// title list (once), everything else into the present box, to be received from there.
/// </summary>
public static class RewardDelivery
{
    private const long KeptSeconds = 30L * 24 * 60 * 60;

    public static void Deliver(SqliteConnection connection, int playerId, long now, string title, string text, SampleReward reward)
    {
        if (reward.item_category == (int)RewardData.CategoryType.Title)
        {
            TitleBook.Add(connection, playerId, reward.item_id, reward.item_name, now);
            return;
        }
        PresentBox.Add(
            connection, playerId, title, text, reward.item_category, reward.item_id, reward.item_num,
            JapanTime.Text(now), JapanTime.Text(now + KeptSeconds));
        PlayerStateStore.Changed(connection, playerId, "present_count");
    }

    /// <summary>The titles the player holds, by id.</summary>
    public static List<(int Id, string Name)> Titles(SqliteConnection connection, int playerId)
    {
        var titles = new List<(int, string)>();
        using var command = PlayerDatabase.Command(connection, "SELECT title_id, title_name FROM player_titles WHERE player_id = $p ORDER BY title_id", ("$p", playerId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            titles.Add((reader.GetInt32(0), reader.GetString(1)));
        }
        return titles;
    }
}
