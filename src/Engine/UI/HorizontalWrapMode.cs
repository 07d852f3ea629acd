namespace Engine.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines longer than the rect's width break onto the next line.</summary>
    Wrap,

    /// <summary>Lines run past the rect's edges.</summary>
    Overflow,
}
