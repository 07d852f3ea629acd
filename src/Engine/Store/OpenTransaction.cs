namespace Engine.Store;

/// <summary>A purchase paid for and not yet confirmed, as the store keeps it on disk.</summary>
public sealed record OpenTransaction(string TransactionId, string ProductId, string Receipt);
