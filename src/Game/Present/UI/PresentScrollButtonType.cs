namespace Present.UI;

/// <summary>The two buttons of a page carousel.</summary>
public enum PresentScrollButtonType
{
    Right = 0,
    Left = 1,
}
