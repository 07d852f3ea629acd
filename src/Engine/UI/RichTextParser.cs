/*
 * Turns marked-up text into one CharFormat per character without removing anything, so indices
 * into the formats match indices into the text. Parse walks the string once; at each "<" TagLength
 * looks for the closing bracket and Apply tries to interpret what lies between. Open tags live in
 * two stacks (colours, sizes) and two counters (bold, italic) that are local to one Parse call,
 * and the format of each character is computed from them. Because the four are independent, tags
 * may close in a different order than they opened.
 */
using System.Globalization;

namespace Engine.UI;

/// <summary>
/// Reads the rich-text tags <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;size=n&gt;</c>, <c>&lt;color=name&gt;</c> and
/// <c>&lt;color=#rrggbb[aa]&gt;</c> with their closing tags. Anything else that looks like a tag (an unknown name, a
/// bad value, a closing tag with nothing open) is shown as written. A tag left open runs to the end of the text.
/// </summary>
internal static class RichTextParser
{
    /// <summary>Sizes outside this range are clamped, so a stray tag cannot make a glyph vanish or fill the screen.</summary>
    public const float MinSize = 1f;

    public const float MaxSize = 300f;

    /// <summary>
    /// Counts both angle brackets, and bounds the search that each "&lt;" can cause.
    /// </summary>
    private const int LongestTag = 32;

    /// <summary>
    /// Ignores case because Apply lower-cases only the tag's name, not its value.
    /// </summary>
    private static readonly Dictionary<string, Color> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00FFFF), ["black"] = Hex(0x000000), ["blue"] = Hex(0x0000FF), ["brown"] = Hex(0xA52A2A),
        ["cyan"] = Hex(0x00FFFF), ["darkblue"] = Hex(0x0000A0), ["fuchsia"] = Hex(0xFF00FF), ["green"] = Hex(0x008000),
        ["grey"] = Hex(0x808080), ["gray"] = Hex(0x808080), ["lightblue"] = Hex(0xADD8E6), ["lime"] = Hex(0x00FF00),
        ["magenta"] = Hex(0xFF00FF), ["maroon"] = Hex(0x800000), ["navy"] = Hex(0x000080), ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xFFA500), ["purple"] = Hex(0x800080), ["red"] = Hex(0xFF0000), ["silver"] = Hex(0xC0C0C0),
        ["teal"] = Hex(0x008080), ["white"] = Hex(0xFFFFFF), ["yellow"] = Hex(0xFFFF00),
    };

    /// <summary>Fills one format per UTF-16 unit of <paramref name="text"/>.</summary>
    public static void Parse(string text, bool rich, CharFormat plain, Span<CharFormat> formats)
    {
        // The span needs at least text.Length entries; in rich mode entries beyond that are left
        // untouched.
        if (!rich)
        {
            formats.Fill(plain);
            return;
        }
        var colors = new List<Color>();
        var sizes = new List<float>();
        int bold = 0, italic = 0;
        for (int i = 0; i < text.Length;)
        {
            // Taken before the tag at this position is applied, so a tag's own characters carry
            // the format in force ahead of it. The innermost open colour and size win, while bold
            // and italic are added to the plain style.
            var current = new CharFormat(
                false,
                colors.Count > 0 ? colors[^1] : plain.Color,
                sizes.Count > 0 ? sizes[^1] : plain.Size,
                plain.Style | (bold > 0 ? FontStyle.Bold : 0) | (italic > 0 ? FontStyle.Italic : 0));
            int length = text[i] == '<' ? TagLength(text, i) : 0;
            // A nonzero length is at least 2, so the slice without brackets is valid: "<b>" has
            // length 3 and passes "b". When Apply refuses, it has changed nothing and the "<"
            // falls through as an ordinary character.
            if (length > 0 && Apply(text.AsSpan(i + 1, length - 2), colors, sizes, ref bold, ref italic))
            {
                formats.Slice(i, length).Fill(current with { IsTag = true });
                i += length;
                continue;
            }
            formats[i] = current;
            i++;
        }
    }

    /// <summary>The length of the "&lt;…&gt;" starting at <paramref name="start"/>, or 0.</summary>
    private static int TagLength(string text, int start)
    {
        int end = Math.Min(text.Length, start + LongestTag);
        for (int i = start + 1; i < end; i++)
        {
            switch (text[i])
            {
                case '>':
                    return i - start + 1;
                // A second "<" makes the first one literal: in "<<b>" the scan restarts at index 1
                // and finds the tag there.
                case '<':
                    return 0;
            }
        }
        return 0;
    }

    /// <summary>
    /// Returns true only when the tag was recognised and the open-tag state updated.
    /// </summary>
    private static bool Apply(ReadOnlySpan<char> tag, List<Color> colors, List<float> sizes, ref int bold, ref int italic)
    {
        if (tag.Length > 0 && tag[0] == '/')
        {
            switch (tag[1..].ToString().ToLowerInvariant())
            {
                case "b" when bold > 0:
                    bold--;
                    return true;
                case "i" when italic > 0:
                    italic--;
                    return true;
                case "size" when sizes.Count > 0:
                    sizes.RemoveAt(sizes.Count - 1);
                    return true;
                case "color" when colors.Count > 0:
                    colors.RemoveAt(colors.Count - 1);
                    return true;
                default:
                    return false;
            }
        }
        int equals = tag.IndexOf('=');
        var name = (equals < 0 ? tag : tag[..equals]).ToString().ToLowerInvariant();
        var value = equals < 0 ? default : Unquote(tag[(equals + 1)..]);
        switch (name)
        {
            // A value on b or i, as in "<b=1>", makes the tag literal text.
            case "b" when equals < 0:
                bold++;
                return true;
            case "i" when equals < 0:
                italic++;
                return true;
            // NumberStyles.None admits digits only, so signs, decimals, spaces, an empty value and
            // int overflow are refused, whereas "0" parses and is clamped to 1.
            case "size" when equals > 0 && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var size):
                sizes.Add(Math.Clamp(size, MinSize, MaxSize));
                return true;
            case "color" when equals > 0 && TryParseColor(value.ToString(), out var color):
                colors.Add(color);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Strips one matching pair of single or double quotes; a lone or mismatched quote stays and
    /// makes the value fail to parse.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == value[^1] && value[0] is '"' or '\'' ? value[1..^1] : value;

    private static bool TryParseColor(string value, out Color color) =>
        value.StartsWith('#') ? Color.TryParseHtml(value, out color) : names.TryGetValue(value, out color);

    private static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
