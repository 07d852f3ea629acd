/*
 * Turns a text and its settings into placed quads, keeping no state between calls. Build first
 * fills arrays of formats, code points and advances indexed by source position, where a tag, a
 * control or the second half of a pair has code point 0 and advance 0. BreakLines cuts the source
 * into ranges that follow each other without gaps, and KeepLastLineCompany may shift a paragraph's
 * last boundary. Build then sizes the lines, decides how many are shown and walks a pen along each
 * to place its quads. Ranges and quads share source indices, so a unit missing from the ranges
 * would leave its quad unset.
 */
using System.Numerics;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Lays a text out from font metrics alone: rich-text formats, line breaks ("\n", and wrapping at spaces and between
/// East Asian characters, never putting closing punctuation or small kana at a line start, nor leaving one East Asian
/// character alone on a paragraph's last line), alignment, line spacing and truncation. Every UTF-16 unit of the
/// source gets one quad.
/// </summary>
internal static class TextLayout
{
    /// <summary>Italic slant: sideways shift per unit of height above the baseline.</summary>
    public const float ItalicSlant = 0.2f;

    /// <summary>Extra pen advance after a bold character, in ems.</summary>
    public const float BoldSpacing = 0.05f;

    /// <summary>
    /// A wrap puts one of these at a line start only after a space or when the line offers no other
    /// break. IsLone leaves them out of its count.
    /// </summary>
    private const string NoLineStart = ")]}>,.!?:;%、。，．・：；？！ー…‥゛゜ヽヾゝゞ々〻ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ」』）］｝〕〉》】〙〗｣～";
    private const string NoLineEnd = "([{<（［｛〔〈《【〘〖「『｢";

    public static TextLayoutResult Build(TextSettings s)
    {
        var text = s.Content;
        int n = text.Length;
        if (n == 0)
        {
            return new TextLayoutResult([], [], 0f, 0f, 0);
        }
        var formats = new CharFormat[n];
        RichTextParser.Parse(text, s.RichText, new CharFormat(false, s.Color, s.FontSize, s.Style), formats);
        // Units skipped in the loop keep 0 in both arrays, which later steps read as nothing to
        // draw and no room taken.
        var codePoints = new int[n];
        var advances = new float[n];
        for (int i = 0; i < n; i++)
        {
            int codePoint = formats[i].IsTag ? 0 : CodePointAt(text, i);
            if (IsZeroWidth(codePoint))
            {
                continue;
            }
            var format = formats[i];
            codePoints[i] = codePoint;
            // Advances are in ems, so the bold extra is added before scaling: 0.5 at size 20 gives
            // 10, or 11 in bold.
            advances[i] = (s.Font.Advance(codePoint) + (format.Style.HasFlag(FontStyle.Bold) ? BoldSpacing : 0f)) * format.Size;
        }

        // A rect without width cannot guide wrapping, so infinity leaves "\n" as the only break.
        // The preferred width ignores wrapping, so wrapped text is broken a second time for it
        // below.
        var wrapWidth = s.HorizontalOverflow == HorizontalWrapMode.Wrap && s.Rect.Width > 0f ? s.Rect.Width : float.PositiveInfinity;
        var lines = BreakLines(text, codePoints, advances, wrapWidth);
        float preferredWidth = 0f;
        foreach (var line in float.IsPositiveInfinity(wrapWidth) ? lines : BreakLines(text, codePoints, advances, float.PositiveInfinity))
        {
            preferredWidth = Math.Max(preferredWidth, InkWidth(line, codePoints, advances));
        }

        var sizes = lines.Select(line => LineSize(line, formats, codePoints, s.FontSize)).ToArray();
        float Pitch(int line) => sizes[line] * s.Font.LineHeight * s.LineSpacing;
        // LineSpacing counts between lines but not after the last: two lines of size 20 with
        // LineHeight 1.2 and LineSpacing 1.5 take 36 + 24 = 60.
        float HeightOf(int count) => count == 0 ? 0f : Enumerable.Range(0, count - 1).Sum(Pitch) + sizes[count - 1] * s.Font.LineHeight;

        int kept = lines.Count;
        if (s.VerticalOverflow == VerticalWrapMode.Truncate)
        {
            // The first line stays even when the rect is too low for it. Counting ends at the
            // first line that does not fit, with 0.01 of slack for rounding.
            kept = 1;
            while (kept < lines.Count && HeightOf(kept + 1) <= s.Rect.Height + 0.01f)
            {
                kept++;
            }
        }
        float blockHeight = HeightOf(kept);
        // The arithmetic needs TextAnchor to number its values row by row, three to a row: 5 gives
        // row 1, column 2, which is middle right.
        int row = (int)s.Alignment / 3;
        int column = (int)s.Alignment % 3;
        // Here y grows upward, so this is the first line's upper edge and each line moves it down.
        // Cut lines are not in blockHeight and so do not shift middle or lower text.
        float top = row switch
        {
            0 => s.Rect.Y + s.Rect.Height,
            1 => s.Rect.Center.Y + blockHeight / 2f,
            _ => s.Rect.Y + blockHeight,
        };

        var quads = new TextQuad[n];
        var laidOut = new TextLine[lines.Count];
        for (int l = 0; l < lines.Count; l++)
        {
            var (start, end) = lines[l];
            float width = InkWidth(lines[l], codePoints, advances);
            float pen = column switch
            {
                0 => s.Rect.X,
                1 => s.Rect.X + (s.Rect.Width - width) / 2f,
                _ => s.Rect.X + s.Rect.Width - width,
            };
            float baseline = top - sizes[l] * s.Font.Ascent;
            float bottom = baseline - sizes[l] * s.Font.Descent;
            // Lines past kept still get a box and empty quads, so both arrays cover the whole
            // source.
            laidOut[l] = new TextLine(start, end, new Rect(pen, bottom, width, top - bottom), l < kept);
            for (int i = start; i < end; i++)
            {
                var format = formats[i];
                int codePoint = l < kept ? codePoints[i] : 0;
                quads[i] = codePoint == 0
                    ? Empty(pen, baseline, format)
                    : Cell(codePoint, pen, baseline, format, s.Font);
                // The advance includes the bold extra, which Cell leaves out of the glyph's width.
                pen += advances[i];
            }
            top -= Pitch(l);
        }
        // The preferred height counts the wrapped lines, truncated ones included, so it can exceed
        // the rect's height.
        return new TextLayoutResult(quads, laidOut, preferredWidth, HeightOf(lines.Count), lines.Count);
    }

    /// <summary>The code point starting at <paramref name="i"/>; 0 for the second half of a pair.</summary>
    private static int CodePointAt(string text, int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            return char.ConvertToUtf32(c, text[i + 1]);
        }
        if (char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(text[i - 1]))
        {
            return 0;
        }
        // A half without its partner becomes the replacement character, which takes room like any
        // other.
        return char.IsSurrogate(c) ? 0xFFFD : c;
    }

    /// <summary>Controls, line breaks and format characters take no room and draw nothing.</summary>
    private static bool IsZeroWidth(int codePoint) =>
        codePoint is < 0x20 or 0x7F or >= 0x200B and <= 0x200F or 0x2060 or 0xFEFF;

    /// <summary>
    /// A "\n" belongs to the line it closes, so "ab\n" gives (0, 3) and the empty line (3, 3).
    /// </summary>
    private static List<(int Start, int End)> BreakLines(string text, int[] codePoints, float[] advances, float wrapWidth)
    {
        var lines = new List<(int Start, int End)>();
        int paragraph = 0;
        int lineStart = 0;
        // Where the next line would start if this one had to wrap; -1 while it has no place to
        // break.
        int breakAt = -1;
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                lines.Add((lineStart, i + 1));
                KeepLastLineCompany(lines, paragraph, codePoints, advances, wrapWidth);
                paragraph = lines.Count;
                lineStart = i + 1;
                breakAt = -1;
                width = 0f;
                continue;
            }
            if (advances[i] <= 0f)
            {
                continue;
            }
            int previous = PreviousInk(codePoints, advances, lineStart, i);
            if (previous >= 0 && CanBreakBetween(codePoints[previous], codePoints[i]))
            {
                breakAt = i;
            }
            // Spaces may hang past the edge. A line must already hold something before it wraps,
            // so a character wider than the rect still gets a line. With advances of 10 and a
            // width of 45, "ab cd" reaches 50 at "d" and breaks at index 3.
            if (previous >= 0 && !IsSpace(codePoints[i]) && width + advances[i] > wrapWidth + 0.01f)
            {
                // With no place to break, the word is cut just before i.
                int end = breakAt > lineStart ? breakAt : i;
                lines.Add((lineStart, end));
                lineStart = end;
                breakAt = -1;
                width = 0f;
                // Characters between the break and i move to the new line, so their width is
                // summed afresh; for "ab cd" that is the 10 of "c".
                for (int j = end; j < i; j++)
                {
                    width += advances[j];
                }
            }
            width += advances[i];
        }
        lines.Add((lineStart, text.Length));
        KeepLastLineCompany(lines, paragraph, codePoints, advances, wrapWidth);
        return lines;
    }

    /// <summary>
    /// A wrapped paragraph whose last line would hold one East Asian character (with the marks that may not start a
    /// line) takes the line before's last break instead, so the character keeps company ("クリア" / "する", never
    /// "クリアす" / "る"); left as it is when the line before has no other break or the longer last line would not fit.
    /// </summary>
    private static void KeepLastLineCompany(List<(int Start, int End)> lines, int paragraph, int[] codePoints, float[] advances, float wrapWidth)
    {
        // A paragraph of one line has nothing to borrow from, so unwrapped text passes through
        // unchanged.
        if (lines.Count - paragraph < 2 || !IsLone(lines[^1], codePoints, advances))
        {
            return;
        }
        var (start, end) = lines[^2];
        for (int j = end - 1; j > start; j--)
        {
            int previous = PreviousInk(codePoints, advances, start, j);
            if (advances[j] <= 0f || previous < 0 || !CanBreakBetween(codePoints[previous], codePoints[j]))
            {
                continue;
            }
            // Just the break nearest the line's end is tried. Five East Asian characters with room
            // for four go from (0, 4) and (4, 5) to (0, 3) and (3, 5).
            if (InkWidth((j, lines[^1].End), codePoints, advances) <= wrapWidth + 0.01f)
            {
                lines[^2] = (start, j);
                lines[^1] = (j, lines[^1].End);
            }
            return;
        }
    }

    /// <summary>Whether a line's ink is one East Asian character and the marks that may not start a line.</summary>
    private static bool IsLone((int Start, int End) line, int[] codePoints, float[] advances)
    {
        int characters = 0;
        bool wide = false;
        for (int i = line.Start; i < line.End; i++)
        {
            if (advances[i] <= 0f || IsSpace(codePoints[i]) || Contains(NoLineStart, codePoints[i]))
            {
                continue;
            }
            characters++;
            wide = Font.IsWide(codePoints[i]);
        }
        return characters == 1 && wide;
    }

    /// <summary>
    /// Finds the nearest earlier unit of the line that takes room, spaces included, or -1. Passing
    /// over tags lets a break be judged between characters that stand side by side on screen.
    /// </summary>
    private static int PreviousInk(int[] codePoints, float[] advances, int lineStart, int i)
    {
        for (int j = i - 1; j >= lineStart; j--)
        {
            if (advances[j] > 0f)
            {
                return j;
            }
        }
        return -1;
    }

    /// <summary>
    /// The order matters: a space before allows a break even ahead of closing punctuation, while a
    /// space after never does, so spaces stay at the end of their line.
    /// </summary>
    private static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(before))
        {
            return true;
        }
        if (IsSpace(after) || Contains(NoLineStart, after) || Contains(NoLineEnd, before))
        {
            return false;
        }
        return Font.IsWide(before) || Font.IsWide(after);
    }

    /// <summary>
    /// Without the range check the cast would drop the high bits, and 0x13001 would pass for "、"
    /// (0x3001).
    /// </summary>
    private static bool Contains(string set, int codePoint) => codePoint <= 0xFFFF && set.Contains((char)codePoint);

    private static bool IsSpace(int codePoint) => codePoint is ' ' or '\t' or 0x3000;

    /// <summary>The line's width without trailing spaces.</summary>
    private static float InkWidth((int Start, int End) line, int[] codePoints, float[] advances)
    {
        // The pen counts everything, while ink stops after the last non-space: "ab " at 10 each
        // gives 20, but leading spaces count.
        float pen = 0f, ink = 0f;
        for (int i = line.Start; i < line.End; i++)
        {
            pen += advances[i];
            if (advances[i] > 0f && !IsSpace(codePoints[i]))
            {
                ink = pen;
            }
        }
        return ink;
    }

    /// <summary>The largest font size among the line's characters; the size at the line's start when it has none.</summary>
    private static float LineSize((int Start, int End) line, CharFormat[] formats, int[] codePoints, float fallback)
    {
        float size = 0f;
        for (int i = line.Start; i < line.End; i++)
        {
            if (codePoints[i] != 0)
            {
                size = Math.Max(size, formats[i].Size);
            }
        }
        if (size > 0f)
        {
            return size;
        }
        // A blank line takes the size in force at its start. The empty range after a final "\n"
        // starts past the array, hence the fallback.
        return line.Start < formats.Length ? formats[line.Start].Size : fallback;
    }

    private static TextQuad Empty(float pen, float baseline, CharFormat format)
    {
        var point = new Vector2(pen, baseline);
        return new TextQuad
        {
            BottomLeft = point, TopLeft = point, TopRight = point, BottomRight = point,
            Color = format.Color, FontSize = format.Size, Style = format.Style,
        };
    }

    private static TextQuad Cell(int codePoint, float pen, float baseline, CharFormat format, Font font)
    {
        float size = format.Size;
        float width = font.Advance(codePoint) * size;
        float below = baseline - font.Descent * size;
        float above = baseline + font.Ascent * size;
        // The slant pivots on the baseline: with 16 units above and 4 below, the top moves right
        // by 3.2 and the bottom left by 0.8.
        float slant = format.Style.HasFlag(FontStyle.Italic) ? ItalicSlant : 0f;
        return new TextQuad
        {
            CodePoint = codePoint,
            BottomLeft = new Vector2(pen + (below - baseline) * slant, below),
            TopLeft = new Vector2(pen + (above - baseline) * slant, above),
            TopRight = new Vector2(pen + width + (above - baseline) * slant, above),
            BottomRight = new Vector2(pen + width + (below - baseline) * slant, below),
            Color = format.Color,
            FontSize = size,
            Style = format.Style,
        };
    }
}
