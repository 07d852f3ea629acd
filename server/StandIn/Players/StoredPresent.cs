namespace StandIn.Players;

/// <summary>A present of a player's box as the server keeps it; <see cref="ReceivedDate"/> is null until it is received.</summary>
public sealed record StoredPresent(
    int PresentId, string Title, string Text, int Category, int RewardId, int Num, string DistributionDate, string ReceivedLimitDate, string? ReceivedDate);
