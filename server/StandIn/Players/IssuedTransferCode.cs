namespace StandIn.Players;

/// <summary>A transfer code as shown to its player, with its expiry in Unix seconds.</summary>
public sealed record IssuedTransferCode(string Code, int ExpireDate);
