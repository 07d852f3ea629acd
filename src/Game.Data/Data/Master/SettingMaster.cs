using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>
/// One tunable setting: an upper-snake-case key and its value as text. Readers convert the value themselves,
/// through <see cref="SettingReader"/> and the typed values of <see cref="SettingValues"/>.
/// </summary>
public sealed class SettingMaster : IndexableDataObject<SettingMaster, string>
{
    public override string IndexKey => Key;

    public string Key { get; set; } = string.Empty;

    public string Value { get; set; } = string.Empty;

    /// <summary>The server's note on the setting; nothing reads it.</summary>
    public string Comment { get; set; } = string.Empty;

    public static SettingMaster CreateFrom(GetMasterData.MstSettingParamsItem item) => new()
    {
        Key = item.sp_key ?? string.Empty,
        Value = item.sp_value ?? string.Empty,
        Comment = item.sp_comment ?? string.Empty,
    };
}
