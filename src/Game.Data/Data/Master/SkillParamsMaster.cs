using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>
/// One numbered effect of a skill card, keyed by (card id, effect number). The effect code's hundreds give the
/// kind of effect, its last two digits the stat it refers to, and the whole code is the key of its status row.
/// </summary>
public sealed class SkillParamsMaster : IndexableDataObject<SkillParamsMaster, int, int>
{
    public override int IndexKey1 => SkillID;

    public override int IndexKey2 => No;

    public int SkillID { get; set; }

    /// <summary>The effect number within the card, counted from 1.</summary>
    public int No { get; set; }

    /// <summary>The card level from which the effect is active.</summary>
    public int LevelObtained { get; set; }

    /// <summary>The effect code: kind (hundreds) plus the stat it refers to (last two digits).</summary>
    public int Type { get; set; }

    /// <summary>0 none, 1 the card's user, 2 the opponent.</summary>
    public int Target { get; set; }

    /// <summary>Strength at card level 1.</summary>
    public int InitParameter { get; set; }

    /// <summary>Strength at the rarity's highest level.</summary>
    public int MaxParameter { get; set; }

    /// <summary>Exponent of the strength curve in hundredths; 100 is a straight line.</summary>
    public int ParameterRate { get; set; }

    /// <summary>Turns the status set by the effect lasts.</summary>
    public int Duration { get; set; }

    /// <summary>Percent chance that the card's extra effects fire.</summary>
    public int Probability { get; set; }

    public static SkillParamsMaster CreateFrom(GetMasterData.MstSkillParamsItem item) => new()
    {
        SkillID = item.msp_id,
        No = item.msp_no,
        LevelObtained = item.msp_level_obtained,
        Type = item.msp_type,
        Target = item.msp_target,
        InitParameter = item.msp_init_parameter,
        MaxParameter = item.msp_max_parameter,
        ParameterRate = item.msp_parameter_rate,
        Duration = item.msp_duration,
        Probability = item.msp_probability,
    };

    /// <summary>
    /// The card's effects numbered 1, 2, 3 … up to the first missing number, in number order, looked up as the
    /// sequence is enumerated; each enumeration reads the table afresh.
    /// </summary>
    public static IEnumerable<SkillParamsMaster> GetParams(int skillID) =>
        NumberedRows.Of(no => Manager.Get(skillID, no));
}
