using System.Globalization;

namespace Common.InstantShop;

/// <summary>
/// The rules of the birthday the pack purchases are gated by: which entries are a real past date, the text it is
/// stored as ("year-month-day" without leading zeros) and the age it gives on a date.
/// </summary>
public static class BirthdayDate
{
    /// <summary>The earliest year accepted.</summary>
    public const int StartYear = 1901;

    /// <summary>February, whose length depends on the year.</summary>
    public const int LeapMonth = 2;

    /// <summary>The age from which the player counts as an adult.</summary>
    public const int AdultAge = 20;

    /// <summary>A field's text as a number; 0 for an empty text or one that is not a whole number.</summary>
    public static int Read(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>Whether the entry is a real date from 1901 on that has begun by <paramref name="now"/> on the game's clock.</summary>
    public static bool IsValid(int year, int month, int day, DateTime now) =>
        year != 0 && month != 0 && day != 0
        && year >= StartYear && year <= now.Year
        && month is >= 1 and <= 12
        && day >= 1 && day <= MonthLength(year, month)
        && new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Unspecified) <= now;

    public static bool IsLeapYear(int year) => (year % 4 == 0 && year % 100 != 0) || year % 400 == 0;

    public static int MonthLength(int year, int month) => month switch
    {
        LeapMonth => IsLeapYear(year) ? 29 : 28,
        4 or 6 or 9 or 11 => 30,
        _ => 31,
    };

    /// <summary>The stored form: year, month and day joined by "-", without leading zeros.</summary>
    public static string Text(int year, int month, int day) => string.Create(CultureInfo.InvariantCulture, $"{year}-{month}-{day}");

    /// <summary>The date as the confirmation shows it.</summary>
    public static string Shown(int year, int month, int day) => string.Create(CultureInfo.InvariantCulture, $"{year}年 {month}月 {day}日");

    /// <summary>
    /// The age in whole years on <paramref name="today"/> of a stored birthday: one less while this year's birthday
    /// is still to come (a 29 February birthday comes on 1 March in other years). 0 for a text that is no date.
    /// </summary>
    public static int Age(string? birthday, DateOnly today)
    {
        var parts = birthday?.Split('-');
        if (parts is not { Length: 3 }
            || !DateOnly.TryParseExact(
                string.Create(CultureInfo.InvariantCulture, $"{parts[0]}/{parts[1]}/{parts[2]}"), "yyyy/M/d", CultureInfo.InvariantCulture, DateTimeStyles.None, out var born))
        {
            return 0;
        }
        var age = today.Year - born.Year;
        return born > today.AddYears(-age) ? age - 1 : age;
    }

    public static bool IsAdult(string? birthday, DateOnly today) => Age(birthday, today) >= AdultAge;
}
