using System.Buffers.Binary;
using System.Globalization;

namespace Engine;

/// <summary>
/// The 128-bit content hash of an asset bundle. Its text form is 32 lower-case hexadecimal digits,
/// <see cref="Upper"/> first, each word most significant digit first. The zero hash is the invalid one:
/// a manifest answers it for a bundle it does not list.
/// </summary>
public readonly record struct Hash128(ulong Upper, ulong Lower)
{
    public const int TextLength = 32;
    public const int ByteLength = 16;

    public bool IsValid => Upper != 0 || Lower != 0;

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

    /// <summary>The hash whose text form the 16 bytes spell, two digits per byte from the left (an MD5 digest, say).</summary>
    public static Hash128 FromBytes(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length != ByteLength)
        {
            throw new ArgumentException($"a 128-bit hash takes {ByteLength} bytes, not {bytes.Length}", nameof(bytes));
        }
        return new Hash128(BinaryPrimitives.ReadUInt64BigEndian(bytes), BinaryPrimitives.ReadUInt64BigEndian(bytes[8..]));
    }

    /// <summary>Writes the 16 bytes of <see cref="FromBytes"/>.</summary>
    public void WriteTo(Span<byte> bytes)
    {
        BinaryPrimitives.WriteUInt64BigEndian(bytes, Upper);
        BinaryPrimitives.WriteUInt64BigEndian(bytes[8..], Lower);
    }

    private static bool TryParseWord(ReadOnlySpan<char> digits, out ulong word) =>
        ulong.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out word);
}
