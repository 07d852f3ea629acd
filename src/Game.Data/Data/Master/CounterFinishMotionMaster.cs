using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>A fighter's counter-finish motions.</summary>
public sealed class CounterFinishMotionMaster : IndexableDataObject<CounterFinishMotionMaster, int>
{
    public override int IndexKey => CharacterID;

    public int CharacterID { get; set; }

    /// <summary>The counter-finish motions' ids in field order (one or two).</summary>
    public List<int> Motions { get; set; } = [];

    public static CounterFinishMotionMaster CreateFrom(GetMasterData.MstCounterFinishMotionItem data) => new()
    {
        CharacterID = data.mcfm_id,
        Motions = MotionList.Of(data.mcfm_motion1, data.mcfm_motion2),
    };
}
