namespace Battle.Data;

/// <summary>One side of a practice battle: an owned fighter's gains over its initial stats, and the player's rank.</summary>
public sealed record PracticeFighterSource : FighterSource
{
    /// <summary>The signed-in player's rank, which selects the rank bonuses of both practice fighters.</summary>
    public int Rank { get; init; }
}
