using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>One battle tuning value as text, keyed by its exact, case-sensitive name; the battle's settings convert it.</summary>
public sealed class BattleSettingMaster : IndexableDataObject<BattleSettingMaster, string>
{
    public override string IndexKey => Key;

    public string Key { get; set; } = string.Empty;

    /// <summary>The value exactly as sent, surrounding spaces included.</summary>
    public string Value { get; set; } = string.Empty;

    public string Comment { get; set; } = string.Empty;

    public static BattleSettingMaster CreateFrom(GetMasterData.MstBattleSettingParamsItem data) => new()
    {
        Key = data.mbsp_key ?? string.Empty,
        Value = data.mbsp_value ?? string.Empty,
        Comment = data.mbsp_comment ?? string.Empty,
    };
}
