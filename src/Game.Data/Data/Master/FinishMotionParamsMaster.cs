using Battle.Data;
using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>
/// The animations of a fighter's finishing blow with one motion and of what follows it, or of what follows a
/// throw-like motion; keyed by (fighter id, motion id).
/// </summary>
public sealed class FinishMotionParamsMaster : IndexableDataObject<FinishMotionParamsMaster, int, int>
{
    /// <summary>The type given to a row whose motion is not in the motion table.</summary>
    public const MotionType UnknownMotionType = MotionType.Normal;

    public override int IndexKey1 => CharacterID;

    public override int IndexKey2 => MotionID;

    public int CharacterID { get; set; }

    /// <summary>The row's number within the fighter; not a key.</summary>
    public int No { get; set; }

    public int MotionID { get; set; }

    /// <summary>The finishing blow's animation when the finishing fighter is the player.</summary>
    public string Finish { get; set; } = string.Empty;

    /// <summary>The finishing blow's animation when the finishing fighter is the enemy.</summary>
    public string FinishEnemy { get; set; } = string.Empty;

    /// <summary>The animation after the finishing blow or after the throw.</summary>
    public string After { get; set; } = string.Empty;

    /// <summary>
    /// The motion's type as the motion table holds it now, so an update of the motion table alone reaches rows
    /// converted or cached before it; <see cref="UnknownMotionType"/> while the table has no such motion.
    /// </summary>
    public MotionType MotionType => MotionMaster.Manager.Get(MotionID)?.MotionType ?? UnknownMotionType;

    public static FinishMotionParamsMaster CreateFrom(GetMasterData.MstFinishMotionParamsItem data) => new()
    {
        CharacterID = data.mfmp_id,
        No = data.mfmp_no,
        MotionID = data.mfmp_motion_id,
        Finish = data.mfmp_finish ?? string.Empty,
        FinishEnemy = data.mfmp_enemy_finish ?? string.Empty,
        After = data.mfmp_after ?? string.Empty,
    };
}
