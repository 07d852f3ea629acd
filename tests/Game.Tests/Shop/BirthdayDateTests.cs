/*
 * Checks the birthday calculations without a game world: entry text is read into numbers, judged
 * as a date, stored as text and turned into an age. The current day is passed in as an argument,
 * so the results do not depend on the machine's clock.
 */
using Common.InstantShop;

namespace Game.Tests.Shop;

/// <summary>The birthday entry's rules and the age they give, against dates worked out by hand.</summary>
public sealed class BirthdayDateTests
{
    // 15 June 2026, 12:00 on the device.
    private static readonly DateTime now = new(2026, 6, 15, 12, 0, 0);

    /// <summary>
    /// The leap day separates 2000 from 2001, and 28 February 1900 is a real date that fails solely
    /// because years start at 1901. Today itself is accepted and tomorrow is not.
    /// </summary>
    public static TheoryData<string, string, string, bool> Entries => new()
    {
        { "2000", "2", "29", true },
        { "2001", "2", "29", false },
        { "1900", "2", "28", false },
        { "2000", "4", "31", false },
        { "2000", "4", "30", true },
        { "1900", "1", "1", false },
        { "1901", "1", "1", true },
        { "2027", "1", "1", false },     // a later year
        { "2026", "6", "16", false },    // later this year
        { "2026", "6", "15", true },     // today
        { "1a", "1", "1", false },
        { "", "1", "1", false },
        { "2000", "13", "1", false },
        { "2000", "0", "1", false },
        { "2000", "1", "0", false },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void An_entry_is_valid_only_as_a_real_date_from_1901_up_to_today(string year, string month, string day, bool valid) =>
        Assert.Equal(valid, BirthdayDate.IsValid(BirthdayDate.Read(year), BirthdayDate.Read(month), BirthdayDate.Read(day), now));

    /// <summary>
    /// Someone born on 29 February is still 18 on 28 February 2019 and turns 19 on 1 March, as that
    /// year has no such day. Unreadable text gives age 0 instead of throwing.
    /// </summary>
    public static TheoryData<string, DateOnly, int> Ages => new()
    {
        { "2000-5-10", new DateOnly(2020, 5, 10), 20 },
        { "2000-5-10", new DateOnly(2020, 5, 9), 19 },
        { "2000-2-29", new DateOnly(2019, 2, 28), 18 },
        { "2000-2-29", new DateOnly(2019, 3, 1), 19 },
        { "2000-2-29", new DateOnly(2020, 2, 29), 20 },
        { "broken", new DateOnly(2020, 1, 1), 0 },
    };

    [Theory]
    [MemberData(nameof(Ages))]
    public void The_age_counts_a_year_only_once_the_birthday_of_that_year_has_come(string birthday, DateOnly today, int age)
    {
        Assert.Equal(age, BirthdayDate.Age(birthday, today));
        // Adulthood starts at 20, so an unreadable birthday, with its age of 0, counts as a minor.
        Assert.Equal(age >= 20, BirthdayDate.IsAdult(birthday, today));
    }

    /// <summary>
    /// Read gives 0, not 7, for "07x": one stray letter voids the whole field, and 0 then fails as
    /// a year, month or day.
    /// </summary>
    [Fact]
    public void The_date_is_stored_and_shown_without_leading_zeros() =>
        Assert.Equal(("1999-3-5", "1999年 3月 5日", 0), (BirthdayDate.Text(1999, 3, 5), BirthdayDate.Shown(1999, 3, 5), BirthdayDate.Read("07x")));
}
