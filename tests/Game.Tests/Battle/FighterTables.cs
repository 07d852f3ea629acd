/*
 * Fills the static master tables that fighter tests read and empties them again. Load clears
 * first, then adds the settings, the rows of both characters, the rank and the cards. Rows stay in
 * the static managers until they are cleared, so a table added to Load needs its counterpart in
 * Clear.
 */
using Battle.Data;
using Data.Master;
using Game.Tests.Master;

namespace Game.Tests.Battle;

/// <summary>
/// The master rows two sample fighters need: 1001 (costume 10011) and 1002 (costume 10021), rank 5, the character
/// settings, the sample battle settings (gauge unit 100) and their motion tables.
/// </summary>
internal static class FighterTables
{
    /// <summary>
    /// The stats here are build-up points, not final values: 30 hit points become 30 × 10 HP on top
    /// of the base and the rank bonus.
    /// </summary>
    public static readonly PlayerFighterSource Player = new()
    {
        CharacterID = 1001, Level = 12, HitPoint = 30, Attack = 25, Defense = 15, Speed = 11, Mind = 8, CostumeID = 10011,
        Rank = 5, TitleName = "駆け出し",
    };

    /// <summary>
    /// The stats here are final values, so 900 HP arrives as 900. The character differs from the
    /// player's, which keeps a plain battle from being a mirror match.
    /// </summary>
    public static readonly EnemyFighterSource Enemy = new()
    {
        CharacterID = 1002, CostumeID = 10021, Level = 7, HP = 900, Atk = 60, Def = 50, Spd = 49, Mnd = 30,
        BasicSkillGaugeGain = 5, AutoSkillGaugeGain = 4, NormalAttackNum = 3, AddAttackNum = 2,
    };

    public static void Load()
    {
        // Lets Load be called again without meeting the rows of an earlier call.
        Clear();
        SettingsTable.Load(("CHARACTER_BASE_HIT_POINT_VALUE", "500"), ("CHARACTER_BUILDUP_HIT_POINT_VALUE", "10"),
            ("CHARACTER_BUILDUP_ATTACK_VALUE", "2"), ("CHARACTER_BUILDUP_DEFENSE_VALUE", "3"),
            ("CHARACTER_BUILDUP_SPEED_VALUE", "4"), ("CHARACTER_BUILDUP_MIND_VALUE", "5"), ("PVP_TIME", "60"), ("PVP_TIME_RED_ALERT", "29"));
        BattleSettingsTable.Load(BattleSettingsTable.Sample());
        // Both characters get the same numbers, so a test can swap one for the other and see only
        // names, ids and colours change.
        foreach (var id in new[] { 1001, 1002 })
        {
            CharacterStatusMaster.Manager.Add(new CharacterStatusMaster
            {
                CharacterID = id, InitHitPoint = 120, InitAttack = 40, InitDefense = 30, InitSpeed = 20, InitMind = 10,
                AttackStepCount = 4, ExtraAttackStepCount = 3, SkillGaugeGainBase = 6, SkillGaugeGainAuto = 8,
                DyingSkillGaugeGainBase = 9, DyingSkillGaugeGainAuto = 12, MarkerSpeedBefore = 900, MarkerSpeedAfter = 600,
            });
            CharacterInfoMaster.Manager.Add(new CharacterInfoMaster { CharacterID = id, Height = 170, Weight = 60, BlowMotionTime = 450 });
            // The costume id is the character id with a 1 appended (1001 gives 10011), and the
            // sources above rely on that.
            CharacterCostumeMaster.Manager.Add(new CharacterCostumeMaster
            {
                // A scale of 0.0075: the placeholder figure, 250 units tall, stands about two stage units high.
                CostumeID = id * 10 + 1, CharacterID = id, Spine = $"Chara{id}", Spine2P = $"Chara{id}_2P", SpineSize = 1_000,
            });
            CharacterBattleVoiceMaster.Manager.Add(new CharacterBattleVoiceMaster { CharacterID = id, AttackLight = $"voice_{id}_light" });
            SkillWordsMaster.Manager.Add(new SkillWordsMaster { CharacterID = id, No = 1, WordsFirst = "いくぞ" });
            // One normal and one throw motion give each fighter a finisher of either kind.
            MotionTables.Fighter(id, MotionType.Normal, MotionType.Throw);
        }
        // A gauge threshold of 1 means the whole of the HP, so the gauge bonus of 3 applies even
        // to an unhurt fighter.
        UserRankMaster.Manager.Add(new UserRankMaster
        {
            Level = 5, HPUp = 50, AttackUp = 7, DeffenseUp = 6, SpeedUp = 5, DamageUpRemainderHP = 0, DamageUpRate = 110,
            SkillGaugeRemainderHP = 1, SkillGaugeUpValue = 3,
        });
        CardTables.Load();
    }

    public static void Clear()
    {
        SettingMaster.Manager.Clear();
        BattleSettingMaster.Manager.Clear();
        CharacterStatusMaster.Manager.Clear();
        CharacterInfoMaster.Manager.Clear();
        CharacterCostumeMaster.Manager.Clear();
        CharacterBattleVoiceMaster.Manager.Clear();
        SkillWordsMaster.Manager.Clear();
        UserRankMaster.Manager.Clear();
        MotionTables.Clear();
        CardTables.Clear();
    }
}
