using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>
/// The store receipts of premium-currency purchases: a receipt counts only when its signature holds under the store
/// key setting, and each store transaction is credited once, whoever sends it and however often.
/// </summary>
public sealed class ChargesReceipts(StandInSettings settings)
{
    /// <summary>
    /// Reads the purchase out of a receipt payload ({"json", "signature"}) whose "json" the signature sent beside it
    /// signs, and whose purchase is <paramref name="transactionId"/>; false for anything else.
    /// </summary>
    public bool TryRead(string? receipt, string? signature, string? transactionId, [MaybeNullWhen(false)] out ChargesPurchase purchase)
    {
        purchase = null;
        if (receipt is null || signature is null || string.IsNullOrEmpty(transactionId))
        {
            return false;
        }
        try
        {
            using var payload = JsonDocument.Parse(receipt);
            if (payload.RootElement.ValueKind != JsonValueKind.Object
                || !payload.RootElement.TryGetProperty("json", out var signed) || signed.ValueKind != JsonValueKind.String
                || !SignatureHolds(signed.GetString()!, signature))
            {
                return false;
            }
            using var json = JsonDocument.Parse(signed.GetString()!);
            var root = json.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("orderId", out var order) && order.ValueKind == JsonValueKind.String && order.GetString() == transactionId
                && root.TryGetProperty("productId", out var product) && product.ValueKind == JsonValueKind.String)
            {
                purchase = new ChargesPurchase(transactionId, product.GetString()!);
            }
            return purchase is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Marks the transaction credited to the player; false, with nothing written, when it was credited before.</summary>
    public static bool Claim(SqliteConnection connection, int playerId, int serialId, string transactionId, long now) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO charges_receipts (transaction_id, player_id, serial_id, purchased_at) VALUES ($t, $p, $s, $n) ON CONFLICT (transaction_id) DO NOTHING",
            ("$t", transactionId), ("$p", playerId), ("$s", serialId), ("$n", now)) == 1;

    /// <summary>The player's credited purchases (refunded ones left out) in the order they were credited: the record id, the pack and the time (Unix seconds).</summary>
    public static List<(long Id, int SerialId, long PurchasedAt)> History(SqliteConnection connection, int playerId)
    {
        using var command = PlayerDatabase.Command(connection, "SELECT rowid, serial_id, purchased_at FROM charges_receipts WHERE player_id = $p AND transaction_id NOT IN (SELECT transaction_id FROM charges_spend WHERE refunded = 1) ORDER BY rowid", ("$p", playerId));
        using var reader = command.ExecuteReader();
        var history = new List<(long, int, long)>();
        while (reader.Read())
        {
            history.Add((reader.GetInt64(0), reader.GetInt32(1), reader.GetInt64(2)));
        }
        return history;
    }

    private bool SignatureHolds(string signed, string signature)
    {
        Span<byte> given = stackalloc byte[32];
        if (!Convert.TryFromBase64String(signature, given, out var length) || length != given.Length)
        {
            return false;
        }
        var expected = HMACSHA256.HashData(Encoding.UTF8.GetBytes(settings.StoreKey), Encoding.UTF8.GetBytes(signed));
        return CryptographicOperations.FixedTimeEquals(expected, given);
    }
}
