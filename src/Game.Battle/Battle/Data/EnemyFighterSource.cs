using WebAPI;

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

    /// <summary>A round's enemy of a battle-begin or unfinished-battle answer.</summary>
    public static EnemyFighterSource From(BeginBattle.EnemyInfo enemy) => new()
    {
        CharacterID = enemy.character_id,
        CostumeID = enemy.costume_id,
        Level = enemy.level,
        HP = enemy.hp,
        Atk = enemy.atk,
        Def = enemy.def,
        Spd = enemy.spd,
        Mnd = enemy.mnd,
        BasicSkillGaugeGain = enemy.basic_skill_gauge_gain,
        AutoSkillGaugeGain = enemy.auto_skill_gauge_gain,
        NormalAttackNum = enemy.normal_attack_num,
        AddAttackNum = enemy.add_attack_num,
    };

    /// <summary>The tutorial's lent fighter; it has no mind of its own.</summary>
    public static EnemyFighterSource From(GetTutorialCharacter.CharacterInfo character) => new()
    {
        CharacterID = character.character_id,
        CostumeID = character.costume_id,
        Level = character.level,
        HP = character.hp,
        Atk = character.atk,
        Def = character.def,
        Spd = character.spd,
        BasicSkillGaugeGain = character.basic_skill_gauge_gain,
        AutoSkillGaugeGain = character.auto_skill_gauge_gain,
        NormalAttackNum = character.normal_attack_num,
        AddAttackNum = character.add_attack_num,
    };
}
