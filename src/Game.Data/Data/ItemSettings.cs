using Data.Master;

namespace Data;

/// <summary>
/// The item settings, each read from the settings table on first use and kept for the life of the instance (the
/// common UI holds one for the whole run, so values read once are not read again after a new master-data load).
/// </summary>
public sealed class ItemSettings
{
    private const string StaminaRecoveryItemKey = SettingKeys.ItemStaminaRecoveryId;

    private readonly Dictionary<string, object> cache = new(StringComparer.Ordinal);
    private readonly List<int> staminaRecoveryCache = [];

    /// <summary>The key item that opens a weekday event on another day.</summary>
    public int WeekEventOpneKeyItem => GetValue<int>(SettingKeys.ItemEventOpenKey);

    public int SkillItemIconN => GetValue<int>(SettingKeys.ItemIconSkill(1));

    public int SkillItemIconR => GetValue<int>(SettingKeys.ItemIconSkill(2));

    public int SkillItemIconSR => GetValue<int>(SettingKeys.ItemIconSkill(3));

    public int SkillItemIconSSR => GetValue<int>(SettingKeys.ItemIconSkill(4));

    public string SkillPointName => GetValue(SettingKeys.ItemNameSkillPoint);

    public int SkillPointItemIcon => GetValue<int>(SettingKeys.ItemIconSkillPoint);

    public string SkillPointDescription => GetValue(SettingKeys.ItemDescriptionSkillPoint);

    public string StoneName => GetValue(SettingKeys.ItemNameStone);

    public int StoneItemIcon => GetValue<int>(SettingKeys.ItemIconStone);

    public string StoneDescription => GetValue(SettingKeys.ItemDescriptionStone);

    /// <summary>The stamina-recovery item ids in setting order, as a new list each time.</summary>
    public List<int> GetStaminaRecoveryIDs()
    {
        if (staminaRecoveryCache.Count == 0)
        {
            staminaRecoveryCache.AddRange(SettingReader.IntList(StaminaRecoveryItemKey));
        }
        return [.. staminaRecoveryCache];
    }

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

    private string GetValue(string key)
    {
        if (!cache.TryGetValue(key, out var value))
        {
            value = SettingReader.Text(key);
            cache.Add(key, value);
        }
        return (string)value;
    }
}
