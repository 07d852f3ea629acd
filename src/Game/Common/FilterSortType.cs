namespace Common;

/// <summary>What a filter or sort button of a card list filters or sorts by.</summary>
public enum FilterSortType
{
    Attribute = 0,
    Rarity = 1,
    Cost = 2,
    LevelUp = 3,
    SortRarity = 4,
    SortCost = 5,
    SortAttribute = 6,
    SortLevel = 7,
    SortPower = 8,
    SortGet = 9,
    SortID = 10,
    None = 11,
}
