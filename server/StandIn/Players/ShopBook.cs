using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>The player's purchases of goods and the premium currency they are paid with, inside the caller's transaction.</summary>
public static class ShopBook
{
    public static int Bought(SqliteConnection connection, int playerId, int serialId) =>
        (int)(PlayerDatabase.Scalar(
            connection, "SELECT count FROM player_purchases WHERE player_id = $p AND serial_id = $s", ("$p", playerId), ("$s", serialId)) ?? 0);

    /// <summary>The premium currency held, free and paid together.</summary>
    public static int Held(SqliteConnection connection, int playerId) =>
        (int)(PlayerDatabase.Scalar(connection, "SELECT free_stones + charges_stones FROM player_state WHERE player_id = $p", ("$p", playerId)) ?? 0);

    public static void RecordPurchase(SqliteConnection connection, int playerId, int serialId) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_purchases VALUES ($p, $s, 1) ON CONFLICT (player_id, serial_id) DO UPDATE SET count = count + 1",
            ("$p", playerId), ("$s", serialId));

    /// <summary>Takes the price, free currency first; false, with nothing taken, when the player holds less than the price.</summary>
    public static bool Pay(SqliteConnection connection, int playerId, int price) =>
        PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET free_stones = free_stones - MIN(free_stones, $price), "
            + "charges_stones = charges_stones - ($price - MIN(free_stones, $price)) "
            + "WHERE player_id = $p AND free_stones + charges_stones >= $price",
            ("$price", price), ("$p", playerId)) == 1;
}
