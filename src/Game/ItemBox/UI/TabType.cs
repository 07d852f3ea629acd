namespace ItemBox.UI;

/// <summary>The item box's tabs.</summary>
public enum TabType
{
    Recovery = 0,
    Strength = 1,
    Other = 2,
}
