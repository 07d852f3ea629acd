namespace Story.UI;

/// <summary>The two arrows of the chapter map: towards later chapters, or towards earlier ones.</summary>
public enum ButtonType
{
    Right = 0,
    Left = 1,
}
