using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>A fighter's finishing motions.</summary>
public sealed class FinishMotionMaster : IndexableDataObject<FinishMotionMaster, int>
{
    public override int IndexKey => CharacterID;

    public int CharacterID { get; set; }

    /// <summary>The finishing motions' ids in field order (one to three).</summary>
    public List<int> Motions { get; set; } = [];

    public static FinishMotionMaster CreateFrom(GetMasterData.MstFinishMotionItem data) => new()
    {
        CharacterID = data.mfm_id,
        Motions = MotionList.Of(data.mfm_finish_motion1, data.mfm_finish_motion2, data.mfm_finish_motion3),
    };
}
