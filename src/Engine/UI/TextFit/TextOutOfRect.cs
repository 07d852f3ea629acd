/*
 * Compares a text's laid-out lines with its own rect, both in local space, so scaling and masks
 * play no part. Problems are yielded lazily, and one text can give several.
 */
using static Engine.UI.TextFit.Boxes;
using static Engine.UI.TextFit.TextInk;
using static System.FormattableString;

namespace Engine.UI.TextFit;

/// <summary>A text that does not fit its rect: lines cut off below it, a line wider than it, lines taller than it.</summary>
internal static class TextOutOfRect
{
    public static IEnumerable<string> Problems(Text text)
    {
        var rect = text.RectTransform.Rect;
        var lines = text.Lines;
        var cut = lines.Count(static line => !line.Shown);
        if (cut > 0)
        {
            var first = lines.First(static line => !line.Shown);
            yield return Invariant($"{cut} of {lines.Count} lines cut off from \"{LineText(text, first)}\": the rect is {rect.Width:0.#}×{rect.Height:0.#}, the lines need {text.PreferredHeight:0.#} high");
        }
        foreach (var line in lines.Where(static line => line.Shown && line.Extent.Width > 0f))
        {
            if (line.Extent.X < rect.X - Slack || line.Extent.Max.X > rect.Max.X + Slack)
            {
                yield return Invariant($"the line \"{LineText(text, line)}\" is {line.Extent.Width:0.#} wide in a rect {rect.Width:0.#} wide");
            }
        }
        var shownLines = lines.Where(static line => line.Shown).ToList();
        // Max and Min throw on an empty list, which is what remains when every line is cut off.
        if (shownLines.Count > 0)
        {
            // Measures the em-high bodies, not the taller cells, so spare accent room past the
            // rect is not told.
            var top = shownLines.Max(line => Body(text, line).Max.Y);
            var bottom = shownLines.Min(line => Body(text, line).Y);
            if (bottom < rect.Y - Slack || top > rect.Max.Y + Slack)
            {
                yield return Invariant($"{shownLines.Count} line(s) of size {text.FontSize:0.#} take {top - bottom:0.#} high in a rect {rect.Height:0.#} high");
            }
        }
    }
}
