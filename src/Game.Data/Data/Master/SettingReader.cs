using System.Globalization;
using Orvik.WebAPI;

namespace Data.Master;

/// <summary>
/// Reads one setting from the settings table and converts its text. Strict kinds fault on a malformed value,
/// lenient kinds read it as 0; a key without a record takes the reader's fallback, or faults when it has none.
/// Faults are <see cref="InvalidDataException"/>s naming the key, since they are faults of the master data.
/// </summary>
public static class SettingReader
{
    /// <summary>The stored text of <paramref name="key"/>, or none when the table has no such key.</summary>
    public static string? Find(string key) => SettingMaster.Manager.Get(key)?.Value;

    public static string Text(string key) => Find(key) ?? throw Missing(key);

    public static string Text(string key, string fallback) => Find(key) ?? fallback;

    /// <summary>The text with every "[n]" turned into a line break.</summary>
    public static string Lines(string key) => CommonLineFeed.ConvertText(Text(key));

    public static string Lines(string key, string fallback) => CommonLineFeed.ConvertText(Text(key, fallback));

    public static int Int(string key) => ParseInt(key, Text(key));

    public static int LenientInt(string key) => ParseLenientInt(Text(key));

    public static int LenientInt(string key, int fallback) => Find(key) is { } value ? ParseLenientInt(value) : fallback;

    public static float Float(string key) => ParseFloat(key, Text(key));

    public static float LenientFloat(string key) => ParseLenientFloat(Text(key));

    public static float LenientFloat(string key, float fallback) => Find(key) is { } value ? ParseLenientFloat(value) : fallback;

    /// <summary>The value split at every "," and each piece read as an int, in order.</summary>
    public static IReadOnlyList<int> IntList(string key) => Text(key).Split(',').Select(piece => ParseInt(key, piece)).ToArray();

    public static int ParseInt(string key, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var result)
            ? result
            : throw Malformed(key, value, "a whole number");

    public static int ParseLenientInt(string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var result) ? result : 0;

    public static float ParseFloat(string key, string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var result)
            ? result
            : throw Malformed(key, value, "a number");

    public static float ParseLenientFloat(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var result) ? result : 0f;

    /// <summary>A date-time read leniently; a malformed text reads as the earliest date-time.</summary>
    public static DateTime ParseTime(string value, DateTime today)
    {
        const DateTimeStyles styles = DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.NoCurrentDateDefault;
        if (!DateTime.TryParse(value, CultureInfo.InvariantCulture, styles, out var result))
        {
            return DateTime.MinValue;
        }
        // With no date in the text the parser leaves the first day of year 1.
        return result.Date == DateTime.MinValue.Date ? today.Date + result.TimeOfDay : result;
    }

    private static InvalidDataException Missing(string key) =>
        new($"The setting \"{key}\" is missing from the master data.");

    private static InvalidDataException Malformed(string key, string value, string kind) =>
        new($"The setting \"{key}\" holds \"{value}\", which is not {kind}.");
}
