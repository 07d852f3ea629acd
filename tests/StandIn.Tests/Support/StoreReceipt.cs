using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace StandIn.Tests.Support;

/// <summary>A receipt payload as the store writes it, made here by hand: the purchase and its HMAC-SHA256 under the key.</summary>
public static class StoreReceipt
{
    public static (string Payload, string Signature) Make(string transactionId, string productId, string key)
    {
        var purchase = $$"""{"orderId":"{{transactionId}}","productId":"{{productId}}","purchaseTime":1780000000000}""";
        var signature = Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(purchase)));
        return (JsonSerializer.Serialize(new Dictionary<string, string> { ["json"] = purchase, ["signature"] = signature }), signature);
    }
}
