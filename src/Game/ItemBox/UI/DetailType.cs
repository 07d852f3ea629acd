namespace ItemBox.UI;

/// <summary>The item categories the item box shows, by the detail panel each opens.</summary>
public enum DetailType
{
    Gasha = 1,
    Recovery = 2,
    Strength = 3,
    Other = 5,
}
