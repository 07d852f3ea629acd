namespace ItemBox.UI;

/// <summary>The arrows of a paged grid viewer.</summary>
public enum ButtonType
{
    Right = 0,
    Left = 1,
}
