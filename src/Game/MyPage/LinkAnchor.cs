using System.Globalization;

namespace MyPage;

/// <summary>
/// A link anchor read for the router: "#" and a key, optionally "_" and a decimal number. With a parameter other
/// than 0 (a banner's) the whole text is the key and the parameter the number; otherwise a number after the last "_"
/// is taken off the key, every "_" and number of it, and a text without one keeps its key whole with number −1.
/// </summary>
public readonly record struct LinkAnchor(string Key, int Number, int GashaID)
{
    public static LinkAnchor Parse(string? sequence, int param)
    {
        var text = sequence ?? string.Empty;
        if (param != 0)
        {
            return new LinkAnchor(text, param, param);
        }
        var parts = text.Split('_');
        if (parts.Length < 2 || !int.TryParse(parts[^1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            return new LinkAnchor(text, -1, 0);
        }
        var key = text.Replace("_" + number.ToString(CultureInfo.InvariantCulture), string.Empty, StringComparison.Ordinal);
        return new LinkAnchor(key, number, number);
    }
}
