using Data.Master;

namespace Data;

/// <summary>The item settings screens share, read from the settings table on each access.</summary>
public sealed class ItemSettings
{
    /// <summary>A new list of the stamina-recovery item ids in the order written: the small item first, the large one last.</summary>
    public List<int> GetStaminaRecoveryIDs() => [.. SettingValues.ItemStaminaRecoveryId];

    /// <summary>The icon id of the skill-point item.</summary>
    public int SkillPointItemIcon => SettingValues.ItemIconSkillPoint;

    /// <summary>The premium currency's display name.</summary>
    public string StoneName => SettingValues.ItemNameStone;
}
