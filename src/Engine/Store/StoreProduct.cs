namespace Engine.Store;

/// <summary>
/// One product of the store. A product the store delivers as a purchase carries that purchase's transaction id and
/// signed receipt; a product as listed carries neither.
/// </summary>
public sealed record StoreProduct(string Id, decimal LocalizedPrice, bool AvailableToPurchase)
{
    public string? TransactionId { get; init; }

    /// <summary>The receipt as a JSON object text: "Store", "TransactionID" and "Payload".</summary>
    public string? Receipt { get; init; }

    public bool HasReceipt => Receipt is not null;

    public override string ToString() => TransactionId is null ? Id : $"{Id} #{TransactionId}";
}
