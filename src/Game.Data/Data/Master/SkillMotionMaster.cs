using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>How a played card looks and sounds: the cut-in pose, the winner's motion afterwards and the hit sound.</summary>
public sealed class SkillMotionMaster : IndexableDataObject<SkillMotionMaster, int>
{
    public override int IndexKey => ID;

    public int ID { get; set; }

    /// <summary>The pose animation the card's user plays during the cut-in.</summary>
    public string Cutin { get; set; } = string.Empty;

    /// <summary>The animation the winner of the exchange plays afterwards.</summary>
    public string After { get; set; } = string.Empty;

    /// <summary>The battle sound played with the outcome.</summary>
    public string SoundID { get; set; } = string.Empty;

    public static SkillMotionMaster CreateFrom(GetMasterData.MstSkillMotionItem item) => new()
    {
        ID = item.msm_id,
        Cutin = item.msm_cutin ?? string.Empty,
        After = item.msm_after ?? string.Empty,
        SoundID = item.msm_sound_id ?? string.Empty,
    };
}
