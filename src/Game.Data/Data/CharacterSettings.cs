using Data.Master;

namespace Data;

/// <summary>
/// The fighter settings, each read from the settings table on first use and kept by this instance; a new instance
/// reads afresh. A missing or non-numeric setting is a fault of the master data and is thrown as such.
/// </summary>
public sealed class CharacterSettings
{
    private readonly Dictionary<string, object> cache = new(StringComparer.Ordinal);

    /// <summary>Attack gained per build-up point.</summary>
    public int AttackUpValue => GetValue<int>(SettingKeys.CharacterBuildupAttackValue);

    public int SpeedUpValue => GetValue<int>(SettingKeys.CharacterBuildupSpeedValue);

    public int DefenseUpValue => GetValue<int>(SettingKeys.CharacterBuildupDefenseValue);

    public int HitPointUpValue => GetValue<int>(SettingKeys.CharacterBuildupHitPointValue);

    public int MindUpValue => GetValue<int>(SettingKeys.CharacterBuildupMindValue);

    /// <summary>The highest fighter level.</summary>
    public int CharacterLevelLimit => GetValue<int>(SettingKeys.CharacterLevelLimit);

    private T GetValue<T>(string key)
        where T : struct
    {
        if (!cache.TryGetValue(key, out var value))
        {
            value = SettingReader.Int(key);
            cache.Add(key, value);
        }
        return (T)value;
    }
}
