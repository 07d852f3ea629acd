using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>
/// A fighter's growth bounds at one level: the highest value each stat may reach by build-up, the build-up item
/// of each stat, and the items a level-up from this level consumes. Keyed by (fighter id, level).
/// </summary>
public sealed class CharacterExpPatternMaster : IndexableDataObject<CharacterExpPatternMaster, int, int>
{
    public override int IndexKey1 => CharacterExpPatternID;

    public override int IndexKey2 => Level;

    /// <summary>The pattern; every reader uses the fighter's id.</summary>
    public int CharacterExpPatternID { get; set; }

    public int Level { get; set; }

    public int HPLimit { get; set; }

    public int AtkLimit { get; set; }

    public int DefLimit { get; set; }

    public int SpdLimit { get; set; }

    public int MndLimit { get; set; }

    public int HPItemID { get; set; }

    public int HPItemNum { get; set; }

    public int AtkItemID { get; set; }

    public int AtkItemNum { get; set; }

    public int DefItemID { get; set; }

    public int DefItemNum { get; set; }

    public int SpdItemID { get; set; }

    public int SpdItemNum { get; set; }

    public int MndItemID { get; set; }

    public int MndItemNum { get; set; }

    public int LevelUpItemID1 { get; set; }

    public int LevelUpItemNum1 { get; set; }

    public int LevelUpItemID2 { get; set; }

    public int LevelUpItemNum2 { get; set; }

    public int LevelUpItemID3 { get; set; }

    public int LevelUpItemNum3 { get; set; }

    public static CharacterExpPatternMaster CreateFrom(GetMasterData.MstCharacterExpPatternItem data) => new()
    {
        CharacterExpPatternID = data.mcep_id,
        Level = data.mcep_level,
        HPLimit = data.mcep_hit_point_limit,
        AtkLimit = data.mcep_attack_limit,
        DefLimit = data.mcep_defense_limit,
        SpdLimit = data.mcep_speed_limit,
        MndLimit = data.mcep_mind_limit,
        HPItemID = data.mcep_hit_point_item_id,
        HPItemNum = data.mcep_hit_point_item_num,
        AtkItemID = data.mcep_attack_item_id,
        AtkItemNum = data.mcep_attack_item_num,
        DefItemID = data.mcep_defense_item_id,
        DefItemNum = data.mcep_defense_item_num,
        SpdItemID = data.mcep_speed_item_id,
        SpdItemNum = data.mcep_speed_item_num,
        MndItemID = data.mcep_mind_item_id,
        MndItemNum = data.mcep_mind_item_num,
        LevelUpItemID1 = data.mcep_level_up_item_id_1,
        LevelUpItemNum1 = data.mcep_level_up_item_num_1,
        LevelUpItemID2 = data.mcep_level_up_item_id_2,
        LevelUpItemNum2 = data.mcep_level_up_item_num_2,
        LevelUpItemID3 = data.mcep_level_up_item_id_3,
        LevelUpItemNum3 = data.mcep_level_up_item_num_3,
    };

    /// <summary>An item and a count, known to the cache serializer; no row holds one.</summary>
    public sealed class RequirementItem
    {
        public int ItemID { get; set; }

        public int Count { get; set; }
    }
}
