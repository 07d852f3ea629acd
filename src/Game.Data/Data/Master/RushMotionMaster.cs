using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>A fighter's rush motions; the rush and attack phases draw one at random for each hit.</summary>
public sealed class RushMotionMaster : IndexableDataObject<RushMotionMaster, int>
{
    public override int IndexKey => CharacterID;

    public int CharacterID { get; set; }

    /// <summary>Motion ids in wire-field order; never empty.</summary>
    public List<int> Motions { get; set; } = [];

    public static RushMotionMaster CreateFrom(GetMasterData.MstRushMotionItem item) => new()
    {
        CharacterID = item.mrm_id,
        Motions = MotionList.Of(item.mrm_motion1,
            item.mrm_motion2, item.mrm_motion3, item.mrm_motion4, item.mrm_motion5,
            item.mrm_motion6, item.mrm_motion7, item.mrm_motion8),
    };
}
