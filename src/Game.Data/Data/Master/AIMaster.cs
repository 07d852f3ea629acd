using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>
/// How a computer-controlled fighter plays: the rows of the timing, marker and skill-logic tables it uses and the
/// bounds of its rush taps.
/// </summary>
public sealed class AIMaster : IndexableDataObject<AIMaster, int>
{
    public override int IndexKey => AIID;

    public int AIID { get; set; }

    /// <summary>The <see cref="AttackTimingAIMaster"/> row.</summary>
    public int AttackTimingAI { get; set; }

    /// <summary>The <see cref="BuffTimingAIMaster"/> row.</summary>
    public int BuffTimingAI { get; set; }

    /// <summary>The skill-logic row that chooses a card while the fighter attacks.</summary>
    public int AttackLogicAI { get; set; }

    /// <summary>The skill-logic row that chooses a card while the fighter defends.</summary>
    public int DefenseLogicAI { get; set; }

    /// <summary>The <see cref="MarkerAIMaster"/> row that grades the fighter's markers in attack phases.</summary>
    public int AttackMarkerAI { get; set; }

    /// <summary>The <see cref="MarkerAIMaster"/> row for extra-attack phases.</summary>
    public int ExtraAttackMarkerAI { get; set; }

    public int RushTapCountMin { get; set; }

    public int RushTapCountMax { get; set; }

    public static AIMaster CreateFrom(GetMasterData.MstAiPatternItem value) => new()
    {
        AIID = value.map_id,
        AttackTimingAI = value.map_attack_skill,
        BuffTimingAI = value.map_buff_skill,
        AttackLogicAI = value.map_attack_logic,
        DefenseLogicAI = value.map_deffence_logic,
        AttackMarkerAI = value.map_marker_step1,
        ExtraAttackMarkerAI = value.map_marker_step2,
        RushTapCountMin = value.map_rash_tap_min,
        RushTapCountMax = value.map_rash_tap_max,
    };

    /// <summary>
    /// The number of rush taps the fighter makes: drawn uniformly from <see cref="RushTapCountMin"/> to
    /// <see cref="RushTapCountMax"/>, both included; the minimum when the maximum lies below it.
    /// </summary>
    /// <param name="range">Draws an int from its first bound (included) to its second (excluded), the first when the second is not above it.</param>
    public int DrawRushTapCount(Func<int, int, int> range)
    {
        ArgumentNullException.ThrowIfNull(range);
        return range(RushTapCountMin, RushTapCountMax + 1);
    }
}
