namespace Engine.UI;

/// <summary>How one source character of a text is drawn; a tag character is part of a rich-text tag and draws nothing.</summary>
internal readonly record struct CharFormat(bool IsTag, Color Color, float Size, FontStyle Style);
