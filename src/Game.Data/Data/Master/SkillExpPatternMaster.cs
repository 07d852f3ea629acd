using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>What reaching one card level of one cost pattern takes, keyed by (pattern, the level reached).</summary>
public sealed class SkillExpPatternMaster : IndexableDataObject<SkillExpPatternMaster, int, int>
{
    public override int IndexKey1 => SkillExpPatternID;

    public override int IndexKey2 => Level;

    public int SkillExpPatternID { get; set; }

    /// <summary>The card level this row leads to.</summary>
    public int Level { get; set; }

    /// <summary>Duplicate cards the card must have in stock.</summary>
    public int RequiredNum { get; set; }

    /// <summary>Skill points the player must have.</summary>
    public int Point { get; set; }

    public static SkillExpPatternMaster CreateFrom(GetMasterData.MstSkillExpPatternItem item) => new()
    {
        SkillExpPatternID = item.msep_id,
        Level = item.msep_level,
        RequiredNum = item.msep_required_num,
        Point = item.msep_price,
    };
}
