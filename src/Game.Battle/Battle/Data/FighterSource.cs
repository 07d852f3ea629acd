namespace Battle.Data;

/// <summary>The fighter and the stats a source gives as they are fought: an enemy's, the tutorial's or a practice side's.</summary>
public abstract record FighterSource
{
    public int CharacterID { get; init; }

    public int CostumeID { get; init; }

    public int Level { get; init; }

    public int HP { get; init; }

    public int Atk { get; init; }

    public int Def { get; init; }

    public int Spd { get; init; }

    public int Mnd { get; init; }
}
