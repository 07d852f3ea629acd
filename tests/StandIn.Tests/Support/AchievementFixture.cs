using StandIn.Players;

namespace StandIn.Tests.Support;

/// <summary>Sets a player's progress up directly: events counted and achievement steps claimed.</summary>
public static class AchievementFixture
{
    /// <summary>Counts <paramref name="by"/> events of a kind at <paramref name="now"/>, as the handlers that see them do.</summary>
    public static void Count(StandInHost server, int playerId, string name, int by, DateTimeOffset now) =>
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            ProgressCounters.Raise(connection, playerId, name, now.ToUnixTimeSeconds(), by);
            return 0;
        });

    /// <summary>Marks the first <paramref name="steps"/> steps of an achievement claimed, without their rewards.</summary>
    public static void Claimed(StandInHost server, int playerId, int achievementId, int steps) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_achievements VALUES ($p, $a, $n) ON CONFLICT (player_id, achievement_id) DO UPDATE SET progress = $n",
            ("$p", playerId), ("$a", achievementId), ("$n", steps)));

    /// <summary>The lifetime count of an event.</summary>
    public static int Total(StandInHost server, int playerId, string name) =>
        server.Service<PlayerDatabase>().InTransaction(connection => ProgressCounters.Total(connection, playerId, name));

    /// <summary>The titles the player holds.</summary>
    public static List<(int Id, string Name)> Titles(StandInHost server, int playerId) =>
        server.Service<PlayerDatabase>().InTransaction(connection => RewardDelivery.Titles(connection, playerId));
}
