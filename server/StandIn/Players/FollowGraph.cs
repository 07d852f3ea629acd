using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>
/// Who follows whom: one row a follow, from the follower to the followed player. The relation of one player to
/// another is read off the two possible rows; the followers a player has already seen in the friend list are kept
/// apart, so a new follower is marked new once. A follow that comes or goes, or followers seen, change the followed
/// player's home-page count of new followers.
/// </summary>
public static class FollowGraph
{
    /// <summary>The home-page badge key of the new followers.</summary>
    public const string CountPart = "friend_count";

    public const int Mutual = 1;
    public const int Following = 2;
    public const int Follower = 3;
    public const int None = 4;

    /// <summary>The relation of <paramref name="playerId"/> to <paramref name="otherId"/>: 1 mutual, 2 following, 3 followed by, 4 none.</summary>
    public static int Relation(SqliteConnection connection, int playerId, int otherId) =>
        (Follows(connection, playerId, otherId), Follows(connection, otherId, playerId)) switch
        {
            (true, true) => Mutual,
            (true, false) => Following,
            (false, true) => Follower,
            _ => None,
        };

    public static bool Follows(SqliteConnection connection, int followerId, int followedId) =>
        PlayerDatabase.Scalar(
            connection, "SELECT 1 FROM player_follows WHERE player_id = $a AND followed_id = $b", ("$a", followerId), ("$b", followedId)) is not null;

    /// <summary>The players <paramref name="playerId"/> follows, mutual ones included.</summary>
    public static int FollowCount(SqliteConnection connection, int playerId) =>
        (int)(PlayerDatabase.Scalar(connection, "SELECT COUNT(*) FROM player_follows WHERE player_id = $p", ("$p", playerId)) ?? 0);

    /// <summary>The players who follow <paramref name="playerId"/>, mutual ones included.</summary>
    public static int FollowerCount(SqliteConnection connection, int playerId) =>
        (int)(PlayerDatabase.Scalar(connection, "SELECT COUNT(*) FROM player_follows WHERE followed_id = $p", ("$p", playerId)) ?? 0);

    /// <summary>Adds the follow; one already there stays as it is.</summary>
    public static void Add(SqliteConnection connection, int followerId, int followedId)
    {
        if (PlayerDatabase.Execute(connection, "INSERT OR IGNORE INTO player_follows VALUES ($a, $b)", ("$a", followerId), ("$b", followedId)) > 0)
        {
            PlayerStateStore.Changed(connection, followedId, CountPart);
        }
    }

    /// <summary>Takes the follow away, and with it the followed player's note of having seen the follower.</summary>
    public static void Remove(SqliteConnection connection, int followerId, int followedId)
    {
        if (PlayerDatabase.Execute(connection, "DELETE FROM player_follows WHERE player_id = $a AND followed_id = $b", ("$a", followerId), ("$b", followedId)) > 0)
        {
            PlayerStateStore.Changed(connection, followedId, CountPart);
        }
        PlayerDatabase.Execute(
            connection, "DELETE FROM player_followers_seen WHERE player_id = $b AND follower_id = $a", ("$a", followerId), ("$b", followedId));
    }

    /// <summary>Whether <paramref name="followerId"/> follows <paramref name="playerId"/> and the player has not seen it in the friend list yet.</summary>
    public static bool IsNewFollower(SqliteConnection connection, int playerId, int followerId) =>
        Follows(connection, followerId, playerId)
        && PlayerDatabase.Scalar(
            connection, "SELECT 1 FROM player_followers_seen WHERE player_id = $p AND follower_id = $f", ("$p", playerId), ("$f", followerId)) is null;

    /// <summary>The player's followers not seen in the friend list yet.</summary>
    public static int NewFollowerCount(SqliteConnection connection, int playerId) =>
        (int)(PlayerDatabase.Scalar(
            connection,
            "SELECT COUNT(*) FROM player_follows f WHERE f.followed_id = $p "
            + "AND NOT EXISTS (SELECT 1 FROM player_followers_seen s WHERE s.player_id = $p AND s.follower_id = f.player_id)",
            ("$p", playerId)) ?? 0);

    /// <summary>Notes every present follower of the player as seen.</summary>
    public static void SeeFollowers(SqliteConnection connection, int playerId)
    {
        var seen = PlayerDatabase.Execute(
            connection,
            "INSERT OR IGNORE INTO player_followers_seen SELECT followed_id, player_id FROM player_follows WHERE followed_id = $p",
            ("$p", playerId));
        if (seen > 0)
        {
            PlayerStateStore.Changed(connection, playerId, CountPart);
        }
    }
}
