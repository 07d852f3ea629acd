using Engine;
using Engine.Device;
using SkillChoices = Common.Choices.FilterSortData;

namespace Collection.Data;

/// <summary>
/// The card catalogue's choices in the device preferences, all 32-bit integers: the attribute, rarity and gauge-cost
/// filters as masks (a group's first button is the most significant of its bits), the position of the selected sort
/// button, the order (1 descending, 0 ascending) and whether only owned cards show. Keeps no state of its own.
/// </summary>
public sealed class FilterSortData
{
    public const int AttributeCount = SkillChoices.AttributeCount;
    public const int RarityCount = SkillChoices.RarityCount;
    public const int CostCount = SkillChoices.CostCount;

    public const string AttributeKey = "CollectionFilterAttributeKey";
    public const string RarityKey = "CollectionFilterRarityKey";
    public const string CostKey = "CollectionFilterCostKey";
    public const string SortKey = "CollectionSortKey";
    public const string SortUpDownKey = "IsCollectionSortUpDownKey";
    public const string HaveSkillKey = "IsCollectionHaveSkillKey";

    /// <summary>The position of the sort by number, the first visit's choice.</summary>
    public const int DefaultSort = 4;

    private readonly Preferences preferences;

    public FilterSortData(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        this.preferences = preferences;
    }

    /// <summary>Writes each missing key with its default: no filter, by number, ascending, every card.</summary>
    public void Initialize()
    {
        var created = preferences.AddInt(AttributeKey, 0) | preferences.AddInt(RarityKey, 0) | preferences.AddInt(CostKey, 0)
            | preferences.AddInt(SortKey, DefaultSort) | preferences.AddInt(SortUpDownKey, 0) | preferences.AddInt(HaveSkillKey, 0);
        if (created)
        {
            Save();
        }
    }

    public void SetAttributeKeyList(IEnumerable<bool> states) => preferences.SetInt(AttributeKey, ConvertInt(states));

    public void SetRarityKeyList(IEnumerable<bool> states) => preferences.SetInt(RarityKey, ConvertInt(states));

    public void SetCostKeyList(IEnumerable<bool> states) => preferences.SetInt(CostKey, ConvertInt(states));

    public void SetSortKey(int value) => preferences.SetInt(SortKey, value);

    /// <summary>Writes 0 or 1; any other value is ignored.</summary>
    public void SetIsSortUpDownKey(int value) => SetSwitch(SortUpDownKey, value);

    /// <summary>Writes 0 or 1; any other value is ignored.</summary>
    public void SetIsHaveSkillKey(int value) => SetSwitch(HaveSkillKey, value);

    public IReadOnlyList<bool> GetAttributeKeyList() => ConvertBool(preferences.GetInt(AttributeKey), AttributeCount);

    public IReadOnlyList<bool> GetRarityKeyList() => ConvertBool(preferences.GetInt(RarityKey), RarityCount);

    public IReadOnlyList<bool> GetCostKeyList() => ConvertBool(preferences.GetInt(CostKey), CostCount);

    public int GetSortKey() => preferences.GetInt(SortKey);

    public int GetIsSortUpDownKey() => preferences.GetInt(SortUpDownKey);

    public int GetIsHaveSkillKey() => preferences.GetInt(HaveSkillKey);

    /// <summary>Writes the preferences file; a file that cannot be written keeps the choices for this run only.</summary>
    public void Save()
    {
        try
        {
            preferences.Save();
        }
        catch (IOException exception)
        {
            Log.Warning($"[Collection.FilterSortData] the card catalogue's choices cannot be saved: {exception.Message}");
        }
    }

    public static int ConvertInt(IEnumerable<bool> states) => SkillChoices.ConvertInt(states);

    public static IReadOnlyList<bool> ConvertBool(int mask, int count) => SkillChoices.ConvertBool(mask, count);

    private void SetSwitch(string key, int value)
    {
        if (value is 0 or 1)
        {
            preferences.SetInt(key, value);
        }
    }
}
