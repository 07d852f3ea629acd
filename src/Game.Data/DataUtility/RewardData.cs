using System.Globalization;
using Data.Master;

namespace DataUtility;

/// <summary>
/// What a screen shows of a reward named by a category, an optional id and sometimes a name, and whether receiving
/// more of it would pass the player's possession limit. Settings are read afresh on every call.
/// </summary>
public static class RewardData
{
    /// <summary>The reward categories the server names.</summary>
    public enum CategoryType
    {
        None = 0,

        /// <summary>The premium currency.</summary>
        Koban = 1,
        SkillPoint = 2,
        CharacterPoint = 3,
        Character = 4,
        SkillCard = 5,
        CharacterCostume = 6,
        CharacterSkin = 7,
        Item = 8,
        Title = 9,
        EventPoint = 10,
    }

    /// <summary>
    /// The name, icon and description of a reward. The item catalogue's texts are used as they stand. A skill card
    /// that has no id or no catalogue row, like a category without display data, shows the "unsupported category" texts.
    /// </summary>
    public static CommonData GetCommonData(CategoryType argType, int? argID, string? argName)
    {
        switch (argType)
        {
            case CategoryType.Koban:
                return new CommonData(
                    SettingReader.Text(SettingKeys.ItemNameStone),
                    SettingReader.Int(SettingKeys.ItemIconStone),
                    SettingReader.Text(SettingKeys.ItemDescriptionStone));
            case CategoryType.SkillPoint:
                return new CommonData(
                    SettingReader.Text(SettingKeys.ItemNameSkillPoint),
                    SettingReader.Int(SettingKeys.ItemIconSkillPoint),
                    SettingReader.Text(SettingKeys.ItemDescriptionSkillPoint));
            case CategoryType.SkillCard when argID is { } skillId && SkillBaseMaster.Manager.Get(skillId) is { } skill:
                return new CommonData(skill.Name, SettingReader.Int(SettingKeys.ItemIconSkill(skill.Rarity)), skill.Text);
            case CategoryType.Item:
                if (argID is { } itemId && ItemMaster.Manager.Get(itemId) is { } item)
                {
                    return new CommonData(item.Name, item.ItemID, item.Description);
                }
                var shown = argID is { } missing ? missing.ToString(CultureInfo.InvariantCulture) : "指定無し";
                return new CommonData($"ID未対応アイテム ID:{shown}", 0, string.Empty);
            case CategoryType.Title:
                return new CommonData(argName ?? string.Empty, SettingReader.Int(SettingKeys.ItemIconHonoraryTitle), "称号の説明文");
            default:
                var kind = Enum.IsDefined(argType) ? argType.ToString() : ((int)argType).ToString(CultureInfo.InvariantCulture);
                return new CommonData($"報酬未対応種類 種類番号:{kind}", 0, "CategoryTypeが想定外のものが入っています");
        }
    }

    /// <summary>
    /// Whether holding <paramref name="argPlusNum"/> more would pass the limit (reaching it is allowed). Items count
    /// the owned item (none owned, or no id: false), skill points and premium currency the player record (none:
    /// false); every other category has no limit.
    /// </summary>
    public static bool IsItemHaveMaxOver(CategoryType argType, int? argID, int argPlusNum)
    {
        var (held, key) = argType switch
        {
            CategoryType.Item => (argID is { } id ? Data.Player.Item.Manager.Get(id)?.Count : null, SettingKeys.PossessionLimitForItem),
            CategoryType.SkillPoint => (Data.PlayerData.Manager.Get()?.SkillPoint, SettingKeys.PossessionLimitForSkillPoint),
            CategoryType.Koban => (Data.PlayerData.Manager.Get()?.Stones, SettingKeys.PossessionLimitForStone),
            _ => ((int?)null, string.Empty),
        };
        return held is { } count && (long)count + argPlusNum > SettingReader.Int(key);
    }

    /// <summary>What a screen shows of a reward.</summary>
    public sealed class CommonData(string name, int iconID, string description)
    {
        public string Name { get; set; } = name;

        public int IconID { get; set; } = iconID;

        public string Description { get; set; } = description;
    }
}
