using System.Text.Json;
using Engine.Store;

namespace Orvik.OrvikIAP;

/// <summary>
/// What the game server needs of a purchase's receipt: the store's name, the payload (sent as the receipt) and the
/// payload's signature. A payload that is not a JSON object, or has no "signature", leaves the signature null; a
/// product without a receipt leaves all three null.
/// </summary>
public sealed class IAPReceipt
{
    public IAPReceipt(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (product.Receipt is null)
        {
            return;
        }
        using (var receipt = TryParse(product.Receipt))
        {
            Store = Text(receipt?.RootElement, "Store");
            Payload = Text(receipt?.RootElement, "Payload");
        }
        if (Payload is not null)
        {
            using var payload = TryParse(Payload);
            Signature = Text(payload?.RootElement, "signature");
        }
    }

    public string? Store { get; }

    public string? Payload { get; }

    public string? Signature { get; }

    private static JsonDocument? TryParse(string text)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JsonElement? element, string name) =>
        element is { ValueKind: JsonValueKind.Object } found && found.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;
}
