using System.Globalization;

namespace Orvik.WebAPI;

/// <summary>App version numbers: two to four dot-separated non-negative decimal numbers.</summary>
internal static class VersionNumber
{
    /// <summary>The version the text spells; anything else, an absent text included, is a format error.</summary>
    public static Version Parse(string? text)
    {
        var parts = text?.Split('.');
        if (parts is not { Length: >= 2 and <= 4 })
        {
            throw new FormatException("A version number has two to four dot-separated parts.");
        }
        var numbers = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                throw new FormatException("A version number is made of non-negative decimal numbers.");
            }
        }
        return numbers.Length switch
        {
            2 => new Version(numbers[0], numbers[1]),
            3 => new Version(numbers[0], numbers[1], numbers[2]),
            _ => new Version(numbers[0], numbers[1], numbers[2], numbers[3]),
        };
    }
}
