namespace Engine.UI.TextFit;

/// <summary>
/// Where a text's lines put ink. A line's cell runs from the font's descent to its ascent, room for every accent the
/// font has; the glyphs of a line fill the em, so heights and overlaps are measured on the em-high body in the middle
/// of the cell.
/// </summary>
internal static class TextInk
{
    /// <summary>The body of each shown line that holds a glyph, in world space.</summary>
    public static IEnumerable<Rect> InkBoxes(Text text)
    {
        var matrix = text.RectTransform.LocalToWorldMatrix;
        return text.Lines.Where(static line => line.Shown && line.Extent.Width > 0f).Select(line => Boxes.WorldBox(Body(text, line), matrix));
    }

    /// <summary>The ink boxes as the clip leaves them; those it hides whole are left out.</summary>
    public static List<Rect> ClippedInk(Text text, Rect? clip) => InkBoxes(text).Select(box => Boxes.Clipped(box, clip)).OfType<Rect>().ToList();

    /// <summary>The em-high band in the middle of the line's cell.</summary>
    public static Rect Body(Text text, TextLine line)
    {
        var font = text.Font ?? World.Current.Services.DefaultFont;
        var em = line.Extent.Height / (font.Ascent + font.Descent);
        return line.Extent with { Y = line.Extent.Center.Y - em / 2f, Height = em };
    }

    public static string LineText(Text text, TextLine line) => text.Content[line.Start..line.End].TrimEnd('\n');

    /// <summary>The content on one line, its breaks written as \n.</summary>
    public static string OneLine(Text text) => text.Content.Replace("\n", "\\n", StringComparison.Ordinal);
}
