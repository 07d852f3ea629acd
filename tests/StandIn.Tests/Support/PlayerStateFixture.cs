using StandIn.Players;

namespace StandIn.Tests.Support;

/// <summary>Arranges a player's stored state for what no call can bring about yet.</summary>
public static class PlayerStateFixture
{
    /// <summary>Puts the player's stamina <paramref name="points"/> below the maximum at <paramref name="now"/>, as a battle's cost would.</summary>
    public static void SpendStamina(StandInHost server, int playerId, int points, DateTimeOffset now) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET recovery_time = $time WHERE player_id = $p",
            ("$time", now.ToUnixTimeSeconds() + (points * 180L)),
            ("$p", playerId)));

    /// <summary>Sets the player's free and paid premium currency, as purchases at the store would.</summary>
    public static void SetStones(StandInHost server, int playerId, int free, int charges) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET free_stones = $free, charges_stones = $charges WHERE player_id = $p",
            ("$free", free),
            ("$charges", charges),
            ("$p", playerId)));
}
