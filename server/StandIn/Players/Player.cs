namespace StandIn.Players;

/// <summary>A player account as the server keeps it: the id and the device it is bound to.</summary>
public sealed record Player(int PlayerId, string PlatformId);
