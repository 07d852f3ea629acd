using Battle.Data;
using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>One attack motion of a fighter. Motion ids are unique over the whole table, not only within a fighter.</summary>
public sealed class MotionMaster : IndexableDataObject<MotionMaster, int>
{
    public override int IndexKey => MotionID;

    /// <summary>The fighter the motion belongs to.</summary>
    public int CharacterID { get; set; }

    public int MotionID { get; set; }

    /// <summary>The animation the fighter's skeleton plays for the motion.</summary>
    public string Asset { get; set; } = string.Empty;

    /// <summary>The attack weight of the hit, which picks one of four hit effects.</summary>
    public int Weight { get; set; }

    /// <summary>The type as sent, unchecked: anything but Normal is played as a throw.</summary>
    public MotionType MotionType { get; set; }

    /// <summary>The battle sound of the motion.</summary>
    public string SoundID { get; set; } = string.Empty;

    public static MotionMaster CreateFrom(GetMasterData.MstMotionItem data) => new()
    {
        CharacterID = data.mm_id,
        MotionID = data.mm_motion_id,
        Asset = data.mm_asset ?? string.Empty,
        Weight = data.mm_weight,
        MotionType = (MotionType)data.mm_motion_type,
        SoundID = data.mm_sound_id ?? string.Empty,
    };

    /// <summary>
    /// The fighter's motions in table order, read as the sequence is enumerated, so rows added later are seen; empty
    /// for a fighter without motions.
    /// </summary>
    public static IEnumerable<MotionMaster> GetMotions(int characterID) =>
        Manager.GetAll().Where(motion => motion.CharacterID == characterID);
}
