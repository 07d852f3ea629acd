namespace StandIn.Players;

/// <summary>A draw held undecided: its gacha, the redraws made of it so far and the cards it gave, one id per copy.</summary>
public sealed record HeldGashaDraw(int GashaId, int Redraws, List<int> Cards);
