using System.Globalization;

namespace Orvik.Utility;

/// <summary>
/// The 128-bit content hash of an asset bundle. Its text form is 32 lower-case hexadecimal digits,
/// <see cref="Upper"/> first, each word most significant digit first.
/// </summary>
public readonly record struct Hash128(ulong Upper, ulong Lower)
{
    public const int TextLength = 32;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Upper:x16}{Lower:x16}");

    /// <summary>Parses the 32-digit text form; upper- and lower-case digits are both accepted.</summary>
    public static Hash128 Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length != TextLength
            || !TryParseWord(text.AsSpan(0, TextLength / 2), out var upper)
            || !TryParseWord(text.AsSpan(TextLength / 2), out var lower))
        {
            throw new FormatException($"a 128-bit hash is {TextLength} hexadecimal digits, not \"{text}\"");
        }

        return new Hash128(upper, lower);
    }

    static bool TryParseWord(ReadOnlySpan<char> digits, out ulong word) =>
        ulong.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out word);
}
