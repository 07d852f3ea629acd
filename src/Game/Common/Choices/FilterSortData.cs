using Engine;
using Engine.Device;

namespace Common.Choices;

/// <summary>
/// The skill screen's card-list choices in the device preferences, all 32-bit integers: the attribute, rarity and
/// gauge-cost filters as masks (a group's first button is the most significant of its bits), the level-up filter,
/// the position of the selected sort button and the order (1 descending, 0 ascending). Keeps no state of its own:
/// every getter reads the preferences and every setter writes them in memory until <see cref="Save"/>.
/// </summary>
public sealed class FilterSortData
{
    public const int AttributeCount = 4;
    public const int RarityCount = 4;
    public const int CostCount = 8;

    public const string AttributeKey = "SkillFilterAttributeKey";
    public const string RarityKey = "SkillFilterRarityKey";
    public const string CostKey = "SkillFilterCostKey";
    public const string BuildUpKey = "IsSkillFilterBuildUpKey";
    public const string SortKey = "SkillSortKey";
    public const string SortUpDownKey = "IsSkillSortUpDownKey";

    private readonly Preferences preferences;

    public FilterSortData(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        this.preferences = preferences;
    }

    /// <summary>Writes each missing key with its default: no filter, rarity first, descending.</summary>
    public void Initialize()
    {
        var created = preferences.AddInt(AttributeKey, 0) | preferences.AddInt(RarityKey, 0) | preferences.AddInt(CostKey, 0)
            | preferences.AddInt(BuildUpKey, 0) | preferences.AddInt(SortKey, 0) | preferences.AddInt(SortUpDownKey, 1);
        if (created)
        {
            Save();
        }
    }

    public void SetAttributeKeyList(IEnumerable<bool> states) => preferences.SetInt(AttributeKey, ConvertInt(states));

    public void SetRarityKeyList(IEnumerable<bool> states) => preferences.SetInt(RarityKey, ConvertInt(states));

    public void SetCostKeyList(IEnumerable<bool> states) => preferences.SetInt(CostKey, ConvertInt(states));

    /// <summary>Writes 0 or 1; any other value is ignored.</summary>
    public void SetIsSkillBuildUpKey(int value) => SetSwitch(BuildUpKey, value);

    public void SetSortKey(int value) => preferences.SetInt(SortKey, value);

    /// <summary>Writes 0 or 1; any other value is ignored.</summary>
    public void SetIsSortUpDownKey(int value) => SetSwitch(SortUpDownKey, value);

    public IReadOnlyList<bool> GetAttributeKeyList() => ConvertBool(preferences.GetInt(AttributeKey), AttributeCount);

    public IReadOnlyList<bool> GetRarityKeyList() => ConvertBool(preferences.GetInt(RarityKey), RarityCount);

    public IReadOnlyList<bool> GetCostKeyList() => ConvertBool(preferences.GetInt(CostKey), CostCount);

    public int GetBuildUpKey() => preferences.GetInt(BuildUpKey);

    public int GetSortKey() => preferences.GetInt(SortKey);

    public int GetIsSortUpDownKey() => preferences.GetInt(SortUpDownKey);

    /// <summary>Writes the preferences file; a file that cannot be written keeps the choices for this run only.</summary>
    public void Save()
    {
        try
        {
            preferences.Save();
        }
        catch (IOException exception)
        {
            Log.Warning($"[FilterSortData] the card list's choices cannot be saved: {exception.Message}");
        }
    }

    /// <summary>The buttons' states in panel order as a mask: the first button the most significant bit, the last bit 0.</summary>
    public static int ConvertInt(IEnumerable<bool> states)
    {
        ArgumentNullException.ThrowIfNull(states);
        return states.Aggregate(0, (mask, isOn) => (mask << 1) + (isOn ? 1 : 0));
    }

    /// <summary>The states of <paramref name="count"/> buttons from the low bits of a mask, the lowest bit the last button's; higher bits are ignored.</summary>
    public static IReadOnlyList<bool> ConvertBool(int mask, int count) =>
        [.. Enumerable.Range(0, count).Select(i => ((mask >> (count - 1 - i)) & 1) == 1)];

    private void SetSwitch(string key, int value)
    {
        if (value is 0 or 1)
        {
            preferences.SetInt(key, value);
        }
    }
}
