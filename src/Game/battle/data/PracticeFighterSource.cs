namespace Battle.Data;

/// <summary>One side of a practice battle: an owned fighter's gains over its initial stats, and the player's rank.</summary>
public sealed record PracticeFighterSource
{
    public int CharacterID { get; init; }

    public int CostumeID { get; init; }

    public int Level { get; init; }

    public int HP { get; init; }

    public int Atk { get; init; }

    public int Def { get; init; }

    public int Spd { get; init; }

    public int Mnd { get; init; }

    /// <summary>The signed-in player's rank, which selects the rank bonuses of both practice fighters.</summary>
    public int Rank { get; init; }
}
