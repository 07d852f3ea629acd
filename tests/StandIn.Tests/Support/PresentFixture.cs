using StandIn.Players;

namespace StandIn.Tests.Support;

/// <summary>Puts presents of the test's own in a player's box instead of the samples.</summary>
public static class PresentFixture
{
    /// <summary>A present to put in the box: sent <paramref name="Sent"/>, to be received by <paramref name="Limit"/> (Japan-time texts).</summary>
    public sealed record Gift(int Category, int Id, int Num, string Title = "テストの贈り物", string Sent = "2026-01-01 12:00:00", string Limit = "2099-12-31 23:59:59");

    /// <summary>Empties the player's box and puts the gifts in it, in order; returns their present ids.</summary>
    public static List<int> Fill(StandInHost server, int playerId, params Gift[] gifts) =>
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            PlayerDatabase.Execute(connection, "INSERT OR IGNORE INTO player_present_samples VALUES ($p)", ("$p", playerId));
            PlayerDatabase.Execute(connection, "DELETE FROM player_presents WHERE player_id = $p", ("$p", playerId));
            return gifts.Select(gift => PresentBox.Add(
                connection, playerId, gift.Title, "テスト用のプレゼントです。", gift.Category, gift.Id, gift.Num, gift.Sent, gift.Limit)).ToList();
        });

    /// <summary>The player's presents as stored: waiting and received.</summary>
    public static List<StoredPresent> Stored(StandInHost server, int playerId) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PresentBox.All(connection, playerId));
}
