namespace StandIn.Players;

/// <summary>A store purchase a receipt vouches for.</summary>
public sealed record ChargesPurchase(string TransactionId, string ProductId);
