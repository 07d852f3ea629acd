using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>A fighter's counter motions.</summary>
public sealed class CounterMotionMaster : IndexableDataObject<CounterMotionMaster, int>
{
    public override int IndexKey => CharacterID;

    public int CharacterID { get; set; }

    /// <summary>The counter motions' ids in field order (one to three).</summary>
    public List<int> Motions { get; set; } = [];

    public static CounterMotionMaster CreateFrom(GetMasterData.MstCounterMotionItem data) => new()
    {
        CharacterID = data.mcm_id,
        Motions = MotionList.Of(data.mcm_motion1, data.mcm_motion2, data.mcm_motion3),
    };
}
