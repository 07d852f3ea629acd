/*
 * Fills the in-memory record tables with one small, fixed and mutually consistent data set. Load
 * writes the settings first, then the items, the player, the fighter and the skill cards, clearing
 * each table before adding to it, so a repeated call leaves the same rows instead of duplicates.
 * Rows refer to one another through the id constants, which the showcase also uses for its
 * lookups. Load has to run before any view reads the tables, while FighterStatus is built afresh
 * on each read and is not stored.
 */
using System.Globalization;
using Data;
using Data.Master;
using WebAPI;
using Item = Data.Player.Item;

namespace App.MetaViews;

/// <summary>
/// The small world the meta-view showcase shows: a player part-way through recovering stamina, the two recovery
/// items, a fighter's status rows and costume, and two cards. Written into the record store as a sign-in and a
/// master-data load would.
/// </summary>
public static class ShowcaseRecords
{
    /// <summary>
    /// These ids are keys shared by several tables and by the showcase's lookups; use the constants
    /// rather than the numbers so that the rows keep matching.
    /// </summary>
    public const int SmallPotion = 5102001;
    public const int LargePotion = 5102002;
    public const int Fighter = 100001;
    public const int Costume = 1000011;
    /// <summary>
    /// Keys the growth limits, the radar-chart row and the chart-rate setting, and is the level in
    /// FighterStatus, so those four move together when it changes.
    /// </summary>
    public const int FighterLevel = 3;
    public const int AttackCard = 101001;
    public const int BuffCard = 101002;

    /// <summary>Seconds until stamina is full: at three minutes a point that is three points missing.</summary>
    public const int SecondsToFull = 450;

    /// <summary>
    /// Replaces whatever the tables held. The recovery time is absolute: a serverNow of 1,000,000
    /// Unix seconds gives 1,000,450. With the 180-second interval from the settings, 450 seconds
    /// are 2.5 intervals, which fits 47 of 50 AP: two full points and one already half recovered.
    /// </summary>
    public static void Load(DateTimeOffset serverNow)
    {
        LoadSettings();
        ItemMaster.Manager.Clear();
        ItemMaster.Manager.Add(new ItemMaster { ItemID = SmallPotion, Name = "スタミナ回復薬（小）", Description = "最大スタミナの半分を回復する薬。", TypeParameter = 50 });
        ItemMaster.Manager.Add(new ItemMaster { ItemID = LargePotion, Name = "スタミナ回復薬（大）", Description = "スタミナを全回復する薬。", TypeParameter = 999 });
        // The player owns none of these; the row is here so that the showcase's drop with the same
        // id finds a name and a description.
        ItemMaster.Manager.Add(new ItemMaster { ItemID = 5103001, Name = "体力の書", Description = "格闘士の体力を鍛える書物。" });
        Item.Manager.Clear();
        // Owned items carry their own copy of the name, so a rename has to be made in the master
        // row above as well.
        Item.Manager.Add(new Item { ItemID = SmallPotion, Count = 3, Name = "スタミナ回復薬（小）" });
        Item.Manager.Add(new Item { ItemID = LargePotion, Count = 1, Name = "スタミナ回復薬（大）" });
        PlayerData.Manager.Clear();
        PlayerData.Manager.Add(new PlayerData
        {
            PlayerID = 1, Name = "ゲスト", Level = 12, AP = 47, MaxAP = 50, Stones = 1280, SkillPoint = 3400,
            RecoveryTime = (int)(serverNow.ToUnixTimeSeconds() + SecondsToFull),
        });
        CharacterCostumeMaster.Manager.Clear();
        // CharacterID ties the costume to the fighter whose status rows follow.
        CharacterCostumeMaster.Manager.Add(new CharacterCostumeMaster { CostumeID = Costume, CharacterID = Fighter, Name = "ヴォルン（通常）", Spine = "vorn", Spine2P = "vorn_2p", SpineSize = 10000 });
        CharacterStatusMaster.Manager.Clear();
        CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = Fighter, InitHitPoint = 10, InitAttack = 10, InitSpeed = 10, InitMind = 10, InitDefense = 10 });
        CharacterExpPatternMaster.Manager.Clear();
        // Found by fighter and level together; a fighter at another level would need a row of its
        // own.
        CharacterExpPatternMaster.Manager.Add(new CharacterExpPatternMaster { CharacterExpPatternID = Fighter, Level = FighterLevel, HPLimit = 30, AtkLimit = 30, SpdLimit = 30, MndLimit = 30, DefLimit = 30 });
        CharacterRadarChartMaster.Manager.Clear();
        CharacterRadarChartMaster.Manager.Add(new CharacterRadarChartMaster { Level = FighterLevel, HitPoint = 40, Attack = 40, Speed = 40, Mind = 40, Defense = 40 });
        SkillBaseMaster.Manager.Clear();
        // RestrictionID binds both cards to the sample fighter. Only this one has a second text
        // and effect rows below.
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = AttackCard, Name = "烈風正拳突き", Rarity = 3, Type = 1, Attribute = 1, GuageCost = 3, ImageID = "101001", RestrictionID = Fighter, Text = "相手に強烈な一撃を与える。", Text2 = "相手に強烈な一撃を与え、ゲージを削る。" });
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = BuffCard, Name = "闘気練成", Rarity = 2, Type = 2, Attribute = 0, GuageCost = 2, ImageID = "101002", RestrictionID = Fighter, Text = "攻撃力を上げる。" });
        SkillParamsMaster.Manager.Clear();
        // No numbers the effects within one card, and LevelObtained rises with it: 1, 5 and 10.
        SkillParamsMaster.Manager.Add(new SkillParamsMaster { SkillID = AttackCard, No = 1, Type = 1, LevelObtained = 1, InitParameter = 180, MaxParameter = 420, ParameterRate = 100 });
        SkillParamsMaster.Manager.Add(new SkillParamsMaster { SkillID = AttackCard, No = 2, Type = 655, LevelObtained = 5 });
        SkillParamsMaster.Manager.Add(new SkillParamsMaster { SkillID = AttackCard, No = 3, Type = 302, LevelObtained = 10, InitParameter = 10, MaxParameter = 30, ParameterRate = 100 });
        SkillAbnormalStateMaster.Manager.Clear();
        // The ids 655 and 302 repeat the Type of the card's second and third effects, so change
        // them in both places.
        SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = 655, Name = "相手のゲージ", UpDownType = 2, ValueType = 0 });
        SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = 302, Name = "攻撃力", UpDownType = 1, ValueType = 1 });
        SkillRarityMaster.Manager.Clear();
        // Rows are keyed by rarity; 3 is the attack card's.
        SkillRarityMaster.Manager.Add(new SkillRarityMaster { Rarity = 3, MaxLevel = 20 });
    }

    /// <summary>The fighter as the server reports it, in build-up steps: hit points land at 0.4375 of their axis.</summary>
    public static Common.CharacterData FighterStatus => new()
    {
        CharacterID = Fighter, Level = FighterLevel, HitPoint = 20, Attack = 30, Speed = 26, Mind = 14, Defense = 24,
    };

    /// <summary>
    /// Settings are stored as text whatever they mean, so numbers are quoted and the recovery items
    /// become one comma-joined value, "5102001,5102002". The chart-rate key is built from the
    /// fighter's level.
    /// </summary>
    private static void LoadSettings()
    {
        (string Key, string Value)[] settings =
        [
            (SettingKeys.ApRegenerationIntervalTime, "180"),
            (SettingKeys.ItemStaminaRecoveryId, $"{SmallPotion},{LargePotion}"),
            (SettingKeys.ItemNameStone, "小判"),
            (SettingKeys.ItemIconStone, "9000003"),
            (SettingKeys.ItemDescriptionStone, "ガチャやショップで使える通貨。"),
            (SettingKeys.CharacterBuildupHitPointValue, "1"),
            (SettingKeys.CharacterBuildupAttackValue, "1"),
            (SettingKeys.CharacterBuildupSpeedValue, "1"),
            (SettingKeys.CharacterBuildupMindValue, "1"),
            (SettingKeys.CharacterBuildupDefenseValue, "1"),
            (SettingKeys.RadarChartRate(FighterLevel), "0.5"),
            (SettingKeys.AppDateLine, "05:00"),
            (SettingKeys.AppDateLineMessage, "日付が変わりました。[n]ホームに戻ります。"),
        ];
        // Drops every earlier setting, including a date line the showcase has moved, so the values
        // above are the whole table afterwards.
        SettingMaster.Manager.Clear();
        foreach (var (key, value) in settings)
        {
            // Goes through the same row type as the master-data response, so CreateFrom does the
            // conversion here too.
            SettingMaster.Manager.Add(SettingMaster.CreateFrom(new GetMasterData.MstSettingParamsItem { sp_key = key, sp_value = value, sp_comment = string.Empty }));
        }
    }

    /// <summary>
    /// Culture-independent, so the text does not vary with the machine's regional settings.
    /// </summary>
    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
