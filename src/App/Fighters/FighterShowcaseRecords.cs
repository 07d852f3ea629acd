/*
 * Fills the static record managers with fixed sample rows that refer to one another by id. Load is
 * the entry point: it clears each table before adding to it, so a second call replaces the rows
 * instead of doubling them, and whatever those tables held before is lost. FighterShowcase calls
 * it before it instantiates its prefab, whose widgets are then set up with these ids. Buildup and
 * OwnedCard store nothing; they make new objects on each use from the same constants.
 */
using Common.Data;
using Data;
using Data.Master;
using WebAPI;
using Character = Data.Player.Character;

namespace App.Fighters;

/// <summary>
/// The small world of the fighter-screen showcase: the seven sample fighters, three of them owned (100001 selected),
/// a buff card part-way up its levels, and the build-up items of 100001. Written into the record store as a
/// sign-in and a master-data load would.
/// </summary>
public static class FighterShowcaseRecords
{
    /// <summary>
    /// Serves as the selected fighter, the card's restriction and the owner of the build-up items,
    /// so it has to stay an id listed in both Fighters and Owned.
    /// </summary>
    public const int Vorn = 100001;
    public const int Card = 101002;
    /// <summary>
    /// OwnedCard takes this level and the only card cost row is written for the level after it, so
    /// changing it moves both together.
    /// </summary>
    public const int CardLevel = 3;
    /// <summary>
    /// Joins the card's rarity row to its cost row; both must carry the same value.
    /// </summary>
    public const int Pattern = 2;

    /// <summary>The sample fighters by id with their skeleton names.</summary>
    public static readonly IReadOnlyList<(int Id, string Name, string Skeleton)> Fighters =
    [
        (100001, "ヴォルン", "vorn"), (100002, "ガルレック", "galrec"), (100003, "テッサルド", "tessaldo"),
        (100004, "ピルモ", "pilmo"), (100005, "モット", "mott"), (100006, "ロルヴァンティス", "lorvantis"), (100007, "カドミール", "kadmir"),
    ];

    /// <summary>The owned fighters with their levels and raw build-up (hit points, attack, speed, mind, defense).</summary>
    public static readonly IReadOnlyList<(int Id, int Level, int[] Gains)> Owned =
    [
        (100001, 3, [20, 24, 30, 12, 18]), (100002, 5, [20, 8, 14, 16, 22]), (100004, 1, [2, 0, 3, 0, 1]),
    ];

    public static void Load()
    {
        LoadSettings();
        CharacterStatusMaster.Manager.Clear();
        CharacterCostumeMaster.Manager.Clear();
        foreach (var (id, name, skeleton) in Fighters)
        {
            // The costume id is derived from the fighter id, so 100001 gets 1000011. The costume
            // row below and the owned characters repeat the formula, and all three have to agree.
            CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = id, InitHitPoint = 10, InitAttack = 12, InitSpeed = 8, InitMind = 10, InitDefense = 9, InitCostumeID = (id * 10) + 1 });
            CharacterCostumeMaster.Manager.Add(new CharacterCostumeMaster { CostumeID = (id * 10) + 1, CharacterID = id, Name = name, Spine = skeleton, Spine2P = skeleton + "_2p", SpineSize = 10000 });
        }
        CharacterExpPatternMaster.Manager.Clear();
        CharacterRadarChartMaster.Manager.Clear();
        // These are the levels found in Owned, and LoadSettings writes a chart rate for the same
        // three. An owned fighter at another level needs an entry in both places to keep them
        // matched.
        foreach (var level in new[] { 1, 3, 5 })
        {
            CharacterRadarChartMaster.Manager.Add(new CharacterRadarChartMaster { Level = level, HitPoint = 60, Attack = 60, Speed = 60, Mind = 60, Defense = 60 });
        }
        Character.Manager.Clear();
        foreach (var (id, level, gains) in Owned)
        {
            // Limits grow by 8 a level: level 3 gives a cap of 34, hence limits of 44 hit points,
            // 46 attack, 42 speed, 44 mind and 43 defense. Every raw gain in Owned is below its
            // limit, which leaves room to grow.
            var cap = 10 + (level * 8);
            // The pattern id is the fighter's own id, and there is one row per owned fighter, for
            // its present level only.
            CharacterExpPatternMaster.Manager.Add(new CharacterExpPatternMaster { CharacterExpPatternID = id, Level = level, HPLimit = cap + 10, AtkLimit = cap + 12, SpdLimit = cap + 8, MndLimit = cap + 10, DefLimit = cap + 9 });
            // Gains are read by position, in the order hit points, attack, speed, mind, defense;
            // an array with fewer than five values would throw here.
            Character.Manager.Add(new Character
            {
                CharacterID = id, Level = level, CostumeID = (id * 10) + 1,
                HitPoint = gains[0], Attack = gains[1], Speed = gains[2], Mind = gains[3], Defense = gains[4],
            });
        }
        PlayerData.Manager.Clear();
        // The 3400 skill points are deliberately tied to the card's cost of 5000 in LoadCard:
        // raising them to that cost would end the shortage the warning dialog is opened to show.
        PlayerData.Manager.Add(new PlayerData { PlayerID = 1, Name = "ゲスト", Level = 12, SkillPoint = 3400, SelectedCharacterID = Vorn });
        LoadCard();
    }

    /// <summary>The build-up items of 100001: the hit-point book drops on an open stage and on one not yet open.</summary>
    public static CharacterBuildupData Buildup() => CharacterBuildupData.CreateFrom(Vorn, new GetCharacterBuildupData.BuildupItemList
    {
        hit_point = Item(5103001, "体力の書", 12, Stage(2, 1, 10203, 1, "旅立ちの港"), Stage(5, 5, 10502, 0, "霧の峠")),
        attack = Item(5103002, "攻撃の書", 4),
        defense = Item(5103003, "防御の書", 7),
        speed = Item(5103004, "速さの書", 0),
        mind = Item(5103005, "精神の書", 2),
    });

    /// <summary>The buff card as owned: one copy short of the next level and short of skill points too.</summary>
    public static Data.Player.Skill OwnedCard => new() { SkillID = Card, CharacterID = Vorn, Level = CardLevel, Stock = 2 };

    /// <summary>
    /// Writes the card and the rows reached from it: parameters by SkillID, state names by
    /// parameter type, and the cost through rarity and pattern.
    /// </summary>
    private static void LoadCard()
    {
        SkillBaseMaster.Manager.Clear();
        SkillBaseMaster.Manager.Add(new SkillBaseMaster
        {
            SkillID = Card, Name = "闘気練成", Rarity = 2, Type = 2, Attribute = 0, GuageCost = 2, ImageID = "101002", RestrictionID = Vorn,
            Text = "闘気を練り、自分を強化する。", Text2 = "闘気を練り、攻撃と防御を高める。",
        });
        SkillParamsMaster.Manager.Clear();
        // Type matches a SkillAbnormalID added below, here 302; a parameter of a new type needs a
        // state row of its own.
        SkillParamsMaster.Manager.Add(new SkillParamsMaster { SkillID = Card, No = 1, Type = 302, LevelObtained = 1, InitParameter = 10, MaxParameter = 40, ParameterRate = 100 });
        SkillParamsMaster.Manager.Add(new SkillParamsMaster { SkillID = Card, No = 2, Type = 303, LevelObtained = 1, InitParameter = 30, MaxParameter = 120, ParameterRate = 100 });
        // Obtained at level 5, which is above both the card's level 3 and the next level 4, so the
        // card has an effect it has not reached yet.
        SkillParamsMaster.Manager.Add(new SkillParamsMaster { SkillID = Card, No = 3, Type = 655, LevelObtained = 5 });
        SkillAbnormalStateMaster.Manager.Clear();
        SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = 302, Name = "攻撃力", UpDownType = 1, ValueType = 1 });
        SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = 303, Name = "防御力", UpDownType = 1, ValueType = 2 });
        SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = 655, Name = "相手のゲージ", UpDownType = 2, ValueType = 0 });
        SkillRarityMaster.Manager.Clear();
        // Rarity 2 is the card's own rarity; this row leads from it to the cost pattern.
        SkillRarityMaster.Manager.Add(new SkillRarityMaster { Rarity = 2, MaxLevel = 10, ExpPatternID = Pattern });
        SkillExpPatternMaster.Manager.Clear();
        // Level 4 asks for 3 copies and 5000 points, against the 2 copies of OwnedCard and the
        // player's 3400 points: one copy and 1600 points short.
        SkillExpPatternMaster.Manager.Add(new SkillExpPatternMaster { SkillExpPatternID = Pattern, Level = CardLevel + 1, RequiredNum = 3, Point = 5000 });
    }

    /// <summary>
    /// Called without stages, it gives an empty drop list, not null.
    /// </summary>
    private static GetCharacterBuildupData.LevelupItemListItem Item(int id, string name, int num, params GetCharacterBuildupData.DropStageItem[] stages) =>
        new() { item_id = id, name = name, desc = name + "。[n]格闘士を鍛える。", num = num, require_num = 1, drop_stage = [.. stages] };

    /// <summary>
    /// An open value of 1 marks a stage as open and 0 as not yet open; the chapter name is made
    /// from the number, so 2 reads 第2章.
    /// </summary>
    private static GetCharacterBuildupData.DropStageItem Stage(int chapter, int parent, int stage, int open, string stageName) => new()
    {
        chapter_id = chapter, parent_chapter_id = parent, stage_id = stage, series_type = 1, series_name = "本編",
        chapter_name = $"第{chapter}章", stage_name = stageName, open_flg = open,
    };

    /// <summary>
    /// Values are kept as text, numbers included. The whole setting table is replaced, so only the
    /// keys listed here exist afterwards.
    /// </summary>
    private static void LoadSettings()
    {
        (string Key, string Value)[] settings =
        [
            (SettingKeys.CharacterBuildupHitPointValue, "1"), (SettingKeys.CharacterBuildupAttackValue, "1"),
            (SettingKeys.CharacterBuildupSpeedValue, "1"), (SettingKeys.CharacterBuildupMindValue, "1"),
            (SettingKeys.CharacterBuildupDefenseValue, "1"),
            (SettingKeys.RadarChartRate(1), "0.5"), (SettingKeys.RadarChartRate(3), "0.5"), (SettingKeys.RadarChartRate(5), "0.5"),
            (SettingKeys.ItemNameSkillPoint, "強化pt"), (SettingKeys.ItemIconSkillPoint, "9000002"), (SettingKeys.ItemDescriptionSkillPoint, "必殺技を鍛えるポイント。"),
            (SettingKeys.SkillLevelLimit(1), "10"), (SettingKeys.SkillLevelLimit(2), "15"), (SettingKeys.SkillLevelLimit(3), "20"), (SettingKeys.SkillLevelLimit(4), "25"),
        ];
        SettingMaster.Manager.Clear();
        foreach (var (key, value) in settings)
        {
            // Each pair goes through the web item and CreateFrom, while the other tables get
            // records built directly.
            SettingMaster.Manager.Add(SettingMaster.CreateFrom(new GetMasterData.MstSettingParamsItem { sp_key = key, sp_value = value, sp_comment = string.Empty }));
        }
    }
}
