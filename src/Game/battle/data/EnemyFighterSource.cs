namespace Battle.Data;

/// <summary>A round's enemy, or the tutorial's fighter, as the server sends it: stats as they are fought.</summary>
public sealed record EnemyFighterSource
{
    public int CharacterID { get; init; }

    public int CostumeID { get; init; }

    public int Level { get; init; }

    public int HP { get; init; }

    public int Atk { get; init; }

    public int Def { get; init; }

    public int Spd { get; init; }

    public int Mnd { get; init; }

    /// <summary>The gauge step of the enemy's attacks.</summary>
    public int BasicSkillGaugeGain { get; init; }

    /// <summary>The enemy's automatic gauge gain per second.</summary>
    public int AutoSkillGaugeGain { get; init; }

    public int NormalAttackNum { get; init; }

    public int AddAttackNum { get; init; }
}
