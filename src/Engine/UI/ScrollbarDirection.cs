namespace Engine.UI;

/// <summary>Which way the value of a scrollbar or slider grows.</summary>
public enum ScrollbarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
