using System.Globalization;
using Common.InstantShop;
using Data;
using Engine.UI;
using Navigation;

namespace Game.Tests.Shop;

/// <summary>
/// The birthday entry and the age both shops read, on devices whose own date is not yet or no longer the date in
/// Japan, the zone the server keeps its days in: the day that counts is Japan's.
/// </summary>
public sealed class BirthdayGameDayTests : ShopTest
{
    /// <summary>A device zone, a moment at which the device's date and Japan's differ, and Japan's date then.</summary>
    public static TheoryData<int, string, string> Devices => new()
    {
        { 0, "2026-06-01T16:00:00Z", "2026-06-02" },
        { 2, "2026-06-01T16:00:00Z", "2026-06-02" },
        { -4, "2026-06-01T16:00:00Z", "2026-06-02" },
        { 12, "2026-06-01T13:00:00Z", "2026-06-01" },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_entry_lights_for_japan_s_date_and_not_for_the_day_after(int deviceHours, string moment, string japanDate)
    {
        var today = On(deviceHours, moment, japanDate);
        Open(null, ShopSceneContext.KobanWindow);
        var entry = Screen.FirstTimeConfirmWindow!.BirthdayController;

        Assert.Equal((true, false), (Lights(entry, today), Lights(entry, today.AddDays(1))));
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void Both_shops_count_a_year_from_japan_s_date(int deviceHours, string moment, string japanDate)
    {
        var today = On(deviceHours, moment, japanDate);
        Open(Born(today), ShopSceneContext.KobanWindow);
        var popUp = new UserBirthdayData();
        popUp.SetBirthDay();
        var twentyToday = (Screen.ConfirmAge(), popUp.ConfirmAge());

        PlayerData.Manager.Get()!.BirthdayData = Born(today.AddDays(1));
        popUp.SetBirthDay();

        Assert.Equal(((20, 20), (19, 19)), (twentyToday, (Screen.ConfirmAge(), popUp.ConfirmAge())));
    }

    private DateOnly On(int deviceHours, string moment, string japanDate)
    {
        Clock.Set(deviceHours, DateTimeOffset.Parse(moment, CultureInfo.InvariantCulture));
        var today = DateOnly.Parse(japanDate, CultureInfo.InvariantCulture);
        Assert.NotEqual(today, DateOnly.FromDateTime(DeviceNow));
        return today;
    }

    /// <summary>The stored birthday of a player who turns 20 on <paramref name="day"/>.</summary>
    private static string Born(DateOnly day) => BirthdayDate.Text(day.Year - 20, day.Month, day.Day);

    private static bool Lights(BirthdayController entry, DateOnly day)
    {
        var fields = entry.Transform;
        fields.Find("Year")!.GameObject.GetComponent<InputField>()!.Text = day.Year.ToString(CultureInfo.InvariantCulture);
        fields.Find("Month")!.GameObject.GetComponent<InputField>()!.Text = day.Month.ToString(CultureInfo.InvariantCulture);
        fields.Find("Day")!.GameObject.GetComponent<InputField>()!.Text = day.Day.ToString(CultureInfo.InvariantCulture);
        entry.SetOKButton();
        return entry.IsActiveButton;
    }
}
