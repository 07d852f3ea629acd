namespace Battle.Data;

/// <summary>
/// The statistics of one battle across all its rounds. The interrupt file stores these properties by name in this
/// order, so a resumed battle goes on counting from where it stopped.
/// </summary>
public sealed class BattleRecord
{
    public int MarkerCount { get; set; }

    public int ExcellentCount { get; set; }

    public int GreatCount { get; set; }

    public int GoodCount { get; set; }

    public int MissCount { get; set; }

    /// <summary>The largest damage number shown on the enemy's side.</summary>
    public int MaxDamage { get; set; }

    /// <summary>Enemies sent flying towards the wall, and throws that end a rush.</summary>
    public int WallHitCount { get; set; }

    public int WinCount { get; set; }

    /// <summary>Cards the player played, counters included.</summary>
    public int SkillUseCount { get; set; }

    /// <summary>Clashes the player won with a blow that ended the round.</summary>
    public int SkillFinishCount { get; set; }

    /// <summary>The player's card that won the final round.</summary>
    public string FinishSkillName { get; set; } = string.Empty;

    /// <summary>Countered clashes the player won.</summary>
    public int SkillOffsetWinCount { get; set; }

    public int RushCount { get; set; }

    /// <summary>The enemy's cards in the order played, repeats included.</summary>
    public List<int> EnemyUsedSkillIDs { get; set; } = [];

    /// <summary>Copies every value of <paramref name="record"/>; the list is taken over, not copied.</summary>
    public void SetRecord(BattleRecord record)
    {
        MarkerCount = record.MarkerCount;
        ExcellentCount = record.ExcellentCount;
        GreatCount = record.GreatCount;
        GoodCount = record.GoodCount;
        MissCount = record.MissCount;
        MaxDamage = record.MaxDamage;
        WallHitCount = record.WallHitCount;
        WinCount = record.WinCount;
        SkillUseCount = record.SkillUseCount;
        SkillFinishCount = record.SkillFinishCount;
        FinishSkillName = record.FinishSkillName;
        SkillOffsetWinCount = record.SkillOffsetWinCount;
        RushCount = record.RushCount;
        EnemyUsedSkillIDs = record.EnemyUsedSkillIDs;
    }

    /// <summary>The enemy's cards without repeats, in the order first played, as the finish requests send them.</summary>
    public List<int> DistinctEnemyUsedSkillIDs() => [.. EnemyUsedSkillIDs.Distinct()];
}
