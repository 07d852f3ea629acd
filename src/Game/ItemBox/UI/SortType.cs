namespace ItemBox.UI;

/// <summary>The orders of the item lists.</summary>
public enum SortType
{
    Default = 0,
    ID = 1,
    Name = 2,
}
