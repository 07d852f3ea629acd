namespace Battle.Data;

/// <summary>A round's enemy, or the tutorial's fighter, as the server sends it, with its gauge gains and attack steps.</summary>
public sealed record EnemyFighterSource : FighterSource
{
    /// <summary>The gauge step of the enemy's attacks.</summary>
    public int BasicSkillGaugeGain { get; init; }

    /// <summary>The enemy's automatic gauge gain per second.</summary>
    public int AutoSkillGaugeGain { get; init; }

    public int NormalAttackNum { get; init; }

    public int AddAttackNum { get; init; }
}
