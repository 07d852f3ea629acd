using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>A status effect (buff or debuff) that card effects put on fighters; its id is the effect code that sets it.</summary>
public sealed class SkillAbnormalStateMaster : IndexableDataObject<SkillAbnormalStateMaster, int>
{
    public override int IndexKey => SkillAbnormalID;

    public int SkillAbnormalID { get; set; }

    /// <summary>The status name; views append "アップ" or "ダウン" by <see cref="UpDownType"/>.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>1 up, 2 down; other values add neither word.</summary>
    public int UpDownType { get; set; }

    /// <summary>"アップ" for a raise, "ダウン" for a lowering, empty otherwise.</summary>
    public string DirectionWord => UpDownType switch
    {
        1 => "アップ",
        2 => "ダウン",
        _ => string.Empty,
    };

    /// <summary>1 the magnitude and "%", 2 the magnitude alone; other values show no value.</summary>
    public int ValueType { get; set; }

    /// <summary>Colour of the name in the battle history: 0 or 1 yellow, 2 magenta; other values write no line.</summary>
    public int LogColorType { get; set; }

    public static SkillAbnormalStateMaster CreateFrom(GetMasterData.MstSkillAbnormalStateItem item) => new()
    {
        SkillAbnormalID = item.msas_id,
        Name = item.msas_name ?? string.Empty,
        UpDownType = item.msas_type_1,
        ValueType = item.msas_parameter_1,
        LogColorType = item.msas_type_2,
    };
}
