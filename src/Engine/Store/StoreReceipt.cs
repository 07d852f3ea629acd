using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Engine.Store;

/// <summary>
/// The desktop store's receipts. A receipt is a JSON object {"Store", "TransactionID", "Payload"}; the payload is a
/// JSON object text {"json", "signature"}, where "json" is the purchase ({"orderId", "productId", "purchaseTime"})
/// and "signature" the Base64 HMAC-SHA256 of that text under the store's receipt key, which the game server holds
/// too and checks the purchase with.
/// </summary>
public static class StoreReceipt
{
    public const string StoreName = "DesktopStore";

    public static string Create(string transactionId, string productId, DateTimeOffset purchaseTime, byte[] key)
    {
        var purchase = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["orderId"] = transactionId,
            ["productId"] = productId,
            ["purchaseTime"] = purchaseTime.ToUnixTimeMilliseconds(),
        });
        var payload = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["json"] = purchase,
            ["signature"] = Sign(purchase, key),
        });
        return JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["Store"] = StoreName,
            ["TransactionID"] = transactionId,
            ["Payload"] = payload,
        });
    }

    public static string Sign(string purchase, byte[] key) => Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(purchase)));

    /// <summary>A new transaction id: "DS." and 16 random hexadecimal digits.</summary>
    public static string NewTransactionId() =>
        "DS." + Convert.ToHexString(RandomNumberGenerator.GetBytes(8)).ToLower(CultureInfo.InvariantCulture);
}
