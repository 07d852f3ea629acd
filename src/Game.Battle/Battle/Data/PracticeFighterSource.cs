using Battle.Practice;

namespace Battle.Data;

/// <summary>One side of a practice battle: an owned fighter's gains over its initial stats, and the player's rank.</summary>
public sealed record PracticeFighterSource : FighterSource
{
    /// <summary>The signed-in player's rank, which selects the rank bonuses of both practice fighters.</summary>
    public int Rank { get; init; }

    /// <summary>A practice side's fighter, with the signed-in player's rank.</summary>
    public static PracticeFighterSource From(PracticeCharacterData data, int rank) => new()
    {
        CharacterID = data.CharacterID,
        CostumeID = data.CostumeID,
        Level = data.Level,
        HP = data.HP,
        Atk = data.Atk,
        Def = data.Def,
        Spd = data.Spd,
        Mnd = data.Mnd,
        Rank = rank,
    };
}
