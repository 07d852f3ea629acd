namespace Battle.Data;

/// <summary>
/// A player's fighter as the battle-begin, unfinished-battle and PVP-begin answers carry it: stats as build-up
/// point counts, the player's rank and title.
/// </summary>
public sealed record PlayerFighterSource
{
    public int CharacterID { get; init; }

    public int Level { get; init; }

    public int HitPoint { get; init; }

    public int Attack { get; init; }

    public int Defense { get; init; }

    public int Speed { get; init; }

    public int Mind { get; init; }

    public int CostumeID { get; init; }

    /// <summary>The player's rank, which selects the rank bonuses.</summary>
    public int Rank { get; init; }

    public string TitleName { get; init; } = string.Empty;
}
