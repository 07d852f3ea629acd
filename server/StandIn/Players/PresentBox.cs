using Microsoft.Data.Sqlite;
using StandIn.Content;
using StandIn.Data;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The presents each player's box holds, waiting and received, inside the caller's transaction. Dates are Japan-time
/// texts "yyyy-MM-dd HH:mm:ss", so comparing two of them as ordinal text compares the moments.
/// </summary>
public sealed class PresentBox
{
    /// <summary>The home-page badge key of the waiting presents.</summary>
    public const string CountPart = "present_count";

    private const long SecondsPerDay = 24 * 60 * 60;

    private readonly List<SamplePresent> samples;

    public PresentBox()
        : this(SampleData.LoadList<SamplePresent>("presents.yaml"))
    {
    }

    public PresentBox(List<SamplePresent> samples)
    {
        if (samples.FirstOrDefault(sample => sample.num <= 0 || sample.days_left < 0) is { } wrong)
        {
            throw new InvalidDataException($"presents.yaml: the present '{wrong.title}' needs a positive number and days left.");
        }
        this.samples = samples;
    }

    /// <summary>
    /// Puts the sample presents in the box of a player who never had them, dated from <paramref name="now"/>, and flags
    /// the home page's present count.
    /// </summary>
    public void GiveSamplesOnce(SqliteConnection connection, int playerId, long now)
    {
        if (PlayerDatabase.Execute(connection, "INSERT OR IGNORE INTO player_present_samples VALUES ($p)", ("$p", playerId)) == 0)
        {
            return;
        }
        foreach (var sample in samples)
        {
            Add(
                connection, playerId, sample.title, sample.text, sample.category, sample.id, sample.num,
                JapanTime.Text(now - (sample.sent_days_ago * SecondsPerDay)), JapanTime.Text(now + (sample.days_left * SecondsPerDay)));
        }
        PlayerStateStore.Changed(connection, playerId, CountPart);
    }

    /// <summary>Adds a waiting present; returns its id.</summary>
    public static int Add(
        SqliteConnection connection, int playerId, string title, string text, int category, int rewardId, int num, string distributionDate, string limitDate)
    {
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_presents (player_id, title, text, category, reward_id, num, distribution_date, received_limit_date) "
            + "VALUES ($p, $title, $text, $category, $id, $num, $sent, $limit)",
            ("$p", playerId), ("$title", title), ("$text", text), ("$category", category), ("$id", rewardId), ("$num", num),
            ("$sent", distributionDate), ("$limit", limitDate));
        return (int)(PlayerDatabase.Scalar(connection, "SELECT last_insert_rowid()") ?? 0);
    }

    /// <summary>Every present of the player's box, waiting or received, in id order.</summary>
    public static List<StoredPresent> All(SqliteConnection connection, int playerId)
    {
        var presents = new List<StoredPresent>();
        using var command = PlayerDatabase.Command(
            connection,
            "SELECT present_id, title, text, category, reward_id, num, distribution_date, received_limit_date, received_date "
            + "FROM player_presents WHERE player_id = $p ORDER BY present_id",
            ("$p", playerId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            presents.Add(new StoredPresent(
                reader.GetInt32(0), reader.GetString(1), reader.GetString(2), reader.GetInt32(3), reader.GetInt32(4), reader.GetInt32(5),
                reader.GetString(6), reader.GetString(7), reader.IsDBNull(8) ? null : reader.GetString(8)));
        }
        return presents;
    }

    /// <summary>Marks a waiting present received; false when it was received already.</summary>
    public static bool MarkReceived(SqliteConnection connection, int playerId, int presentId, long now) =>
        PlayerDatabase.Execute(
            connection,
            "UPDATE player_presents SET received_date = $now WHERE player_id = $p AND present_id = $id AND received_date IS NULL",
            ("$now", JapanTime.Text(now)), ("$p", playerId), ("$id", presentId)) == 1;

    /// <summary>How many presents wait in the player's box and have not expired at <paramref name="now"/>: the home page's badge.</summary>
    public static int WaitingCount(SqliteConnection connection, int playerId, long now) =>
        (int)(PlayerDatabase.Scalar(
            connection,
            "SELECT COUNT(*) FROM player_presents WHERE player_id = $p AND received_date IS NULL AND received_limit_date >= $now",
            ("$p", playerId), ("$now", JapanTime.Text(now))) ?? 0);

    /// <summary>Whether the present's deadline has passed at <paramref name="now"/>.</summary>
    public static bool IsExpired(StoredPresent present, long now) =>
        string.CompareOrdinal(present.ReceivedLimitDate, JapanTime.Text(now)) < 0;

    /// <summary>The waiting presents that have not expired, keyed by present id, in id order.</summary>
    public static OrderedDictionary<string, GetPresentList.PresentListItem> Waiting(IEnumerable<StoredPresent> presents, long now)
    {
        var list = new OrderedDictionary<string, GetPresentList.PresentListItem>(StringComparer.Ordinal);
        foreach (var present in presents.Where(p => p.ReceivedDate is null && !IsExpired(p, now)))
        {
            list.Add(PlayerStateStore.Key(present.PresentId), new()
            {
                title = present.Title, text = present.Text, category = present.Category, id = present.RewardId, num = present.Num,
                distribution_date = present.DistributionDate, received_limit_date = present.ReceivedLimitDate,
            });
        }
        return list;
    }

    /// <summary>The received presents, keyed by present id, in id order.</summary>
    public static OrderedDictionary<string, GetPresentList.ReceivedPresentListItem> Received(IEnumerable<StoredPresent> presents)
    {
        var list = new OrderedDictionary<string, GetPresentList.ReceivedPresentListItem>(StringComparer.Ordinal);
        foreach (var present in presents.Where(p => p.ReceivedDate is not null))
        {
            list.Add(PlayerStateStore.Key(present.PresentId), new()
            {
                title = present.Title, text = present.Text, category = present.Category, id = present.RewardId, num = present.Num,
                received_date = present.ReceivedDate,
            });
        }
        return list;
    }
}
