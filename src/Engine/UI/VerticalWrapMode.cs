namespace Engine.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines below the rect's bottom are not drawn (the first line always is).</summary>
    Truncate,

    /// <summary>Lines run past the rect's edges.</summary>
    Overflow,
}
