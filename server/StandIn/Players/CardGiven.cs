namespace StandIn.Players;

/// <summary>What giving one card did: the copies held after it, or the skill points its sale brought (0 when it was kept).</summary>
public sealed record CardGiven(int Held, int SalesValue);
