/*
 * Tells which optional art a daily or event bonus section names by testing the section's own
 * fields; it neither loads the art nor checks that it exists.
 */
using WebAPI;

namespace LoginBonus.Data;

/// <summary>Which art a daily or event section names.</summary>
public static class LoginBonusPlusData
{
    /// <summary>
    /// Only null counts as absent here, while the name tests below also reject an empty string.
    /// </summary>
    public static bool HasCharacterId(CheckLoginBonus.DailyBonusInfo info) => info.character_id is not null;

    public static bool HasCharacterId(CheckLoginBonus.EventBonusInfo info) => info.character_id is not null;

    public static bool HasTitleName(CheckLoginBonus.DailyBonusInfo info) => !string.IsNullOrEmpty(info.image_path);

    public static bool HasTitleName(CheckLoginBonus.EventBonusInfo info) => !string.IsNullOrEmpty(info.image_path);

    public static bool HasBgName(CheckLoginBonus.DailyBonusInfo info) => !string.IsNullOrEmpty(info.bg_name);

    public static bool HasBgName(CheckLoginBonus.EventBonusInfo info) => !string.IsNullOrEmpty(info.bg_name);
}
