namespace Battle.Practice;

/// <summary>A practice fighter: its level, costume and the build-up amounts added to its initial stats.</summary>
public sealed class PracticeCharacterData
{
    public int CharacterID { get; set; }

    public int Level { get; set; }

    public int HP { get; set; }

    public int Atk { get; set; }

    public int Def { get; set; }

    public int Spd { get; set; }

    public int Mnd { get; set; }

    public int CostumeID { get; set; }
}
