namespace Engine.UI;

/// <summary>Helpers for text that goes into a rich-text <see cref="Text"/>.</summary>
public static class RichText
{
    /// <summary>Zero-width space: drawn as nothing, and it keeps a "&lt;" from starting a tag.</summary>
    internal const char TagBreaker = '\u200B';

    /// <summary>
    /// Makes outside text (a player's name, a server message) safe to put inside markup: every "&lt;" is followed by a
    /// zero-width space, so it is shown as written and never opens a tag.
    /// </summary>
    public static string Escape(string text) => text.Replace("<", "<" + TagBreaker, StringComparison.Ordinal);
}
