using Data.Master;

namespace Data;

/// <summary>The level cap of a skill card by rarity.</summary>
public static class MaxLevelCalculator
{
    /// <summary>The cap of rarity 1 N, 2 R, 3 SR or 4 SSR; any other rarity has the N cap.</summary>
    public static int GetMaxLevel(int rarity) => SettingValues.SkillLevelLimit(rarity);
}
