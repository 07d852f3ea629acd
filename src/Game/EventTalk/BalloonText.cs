using System.Globalization;
using System.Text;

namespace EventTalk;

/// <summary>
/// The text a balloon shows while it writes its message: the revealed part as written, the rest laid out but fully
/// transparent so the lines never move, and the style tags kept balanced at every step. Message texts come from the
/// server, so the only tags kept are <c>&lt;b&gt; &lt;i&gt; &lt;size=n&gt; &lt;color=…&gt;</c> (a size kept within what a
/// balloon holds); any other tag shows as its letters.
/// </summary>
public static class BalloonText
{
    public const string Hidden = "<color=#ffffff00>";
    public const int MinTagSize = 12;
    public const int MaxTagSize = 64;

    /// <summary>The visible text of <paramref name="raw"/> with <paramref name="shown"/> characters revealed.</summary>
    public static string CheckTag(string raw, int shown)
    {
        ArgumentNullException.ThrowIfNull(raw);
        var text = raw.Replace("<br>", "\n", StringComparison.Ordinal);
        var result = new StringBuilder(text.Length + 32);
        bool italic = false, bold = false, size = false, colour = false;
        var count = 0;
        foreach (var piece in text.Split('<', '>'))
        {
            if (Tag(piece) is { } tag)
            {
                switch (tag)
                {
                    case "i": italic = true; break;
                    case "/i": italic = false; break;
                    case "b": bold = true; break;
                    case "/b": bold = false; break;
                    case "/size": size = false; break;
                    case "/color": colour = false; break;
                    default:
                        if (tag.StartsWith("size=", StringComparison.Ordinal))
                        {
                            size = true;
                        }
                        else
                        {
                            colour = true;
                        }
                        break;
                }
                if (count < shown)
                {
                    result.Append('<').Append(tag).Append('>');
                }
                else
                {
                    italic = bold = size = colour = false;
                }
            }
            else
            {
                var opened = false;
                foreach (var c in piece)
                {
                    if (count < shown)
                    {
                        result.Append(c);
                        count++;
                    }
                    else if (c == '\n')
                    {
                        result.Append(c);
                    }
                    else
                    {
                        if (!opened)
                        {
                            result.Append(Hidden);
                            opened = true;
                        }
                        result.Append(c);
                    }
                }
                if (opened)
                {
                    result.Append("</color>");
                }
            }
            if (count >= shown)
            {
                Close(result, italic, "</i>");
                Close(result, bold, "</b>");
                Close(result, size, "</size>");
                Close(result, colour, "</color>");
            }
        }
        return result.ToString();
    }

    /// <summary>The piece as the tag to write, its size brought within range; null for a piece that is text.</summary>
    private static string? Tag(string piece)
    {
        if (piece is "i" or "/i" or "b" or "/b" or "/size" or "/color" || piece.StartsWith("color=", StringComparison.Ordinal))
        {
            return piece;
        }
        if (piece.StartsWith("size=", StringComparison.Ordinal))
        {
            // A size that is not a whole number is no tag: it shows as letters, as other unknown tags do.
            return int.TryParse(piece.AsSpan(5), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
                ? "size=" + Math.Clamp(value, MinTagSize, MaxTagSize).ToString(CultureInfo.InvariantCulture)
                : null;
        }
        return null;
    }

    private static void Close(StringBuilder result, bool open, string closing)
    {
        if (open)
        {
            result.Append(closing);
        }
    }
}
