/*
 * Checks the shop's conversions without loading a scene: date texts become local times and on-sale
 * answers through ShopTimeData, spans become Japanese text through TimeLeftText, and server list
 * items become ShopData through the two CreateFrom overloads. The two tables each feed the theory
 * below them, one run per row. The clock and zone are fixed values shared by the sale rows, so
 * those answers depend neither on the machine's clock nor on its zone.
 */
using Common.Data;
using WebAPI;

namespace Game.Tests.Shop;

/// <summary>The shop's records, sale periods and time-left texts, against dates and spans worked out by hand.</summary>
public sealed class ShopRecordsTests
{
    /// <summary>
    /// The edge rows of the sale table sit at this moment or one second either side of it, so
    /// moving it means rewriting them.
    /// </summary>
    private static readonly DateTime now = new(2026, 6, 15, 12, 0, 0);
    private static readonly TimeZoneInfo japan = TimeZoneInfo.CreateCustomTimeZone("Japan", TimeSpan.FromHours(9), "Japan", "Japan");

    // A device in the server's zone reads the dates as written.
    private readonly ShopTimeData time = new(japan);

    /// <summary>
    /// With the third column false the start is ignored: the row starting in 2099 is on sale
    /// because only its end, one second after now, is compared.
    /// </summary>
    public static TheoryData<string?, string?, bool, bool> SalePeriods => new()
    {
        // start, end, a start date counts (goods), on sale
        { "2026-06-15 11:59:59", "2026-06-15 12:00:01", true, true },
        { "2026-06-15 12:00:00", "2026-06-16 00:00:00", true, false },  // starting now: not yet
        { "2026-06-01 00:00:00", "2026-06-15 12:00:00", true, false },  // ending now: no longer
        { "2026-06-01 00:00:00", "soon", true, false },                 // an end that does not parse: never
        { "whenever", "2026-06-16 00:00:00", true, true },              // a start that does not parse: the earliest
        { null, "2026-06-16 00:00:00", true, true },
        { "2099-01-01 00:00:00", "2099-12-31 00:00:00", true, false },
        { "2099-01-01 00:00:00", "2026-06-15 12:00:01", false, true },  // a pack has no start
        { null, "2026-06-15 12:00:00", false, false },
    };

    [Theory]
    [MemberData(nameof(SalePeriods))]
    public void An_offer_is_on_sale_from_just_after_its_start_to_just_before_its_end(string? start, string? end, bool hasStart, bool onSale) =>
        Assert.Equal(onSale, time.IsOnSale(start, end, now, hasStart));

    /// <summary>
    /// Japan is nine hours ahead, so noon there is 03:00 on a UTC device.
    /// </summary>
    [Fact]
    public void A_device_elsewhere_reads_the_servers_japan_time_in_its_own_zone() =>
        Assert.Equal(new DateTime(2026, 6, 15, 3, 0, 0), new ShopTimeData(TimeZoneInfo.Utc).GetDateTime("2026-06-15 12:00:00"));

    /// <summary>
    /// DateTime.MinValue explains the unreadable rows of the sale table: as a start it lies before
    /// now and lets the offer through, as an end it is long past and shuts it.
    /// </summary>
    [Fact]
    public void Equal_times_are_not_open_and_unreadable_text_is_the_earliest_date() =>
        Assert.Equal((false, DateTime.MinValue, DateTime.MinValue), (time.IsShopOpenTime(now, now), time.GetDateTime(""), time.GetDateTime(null)));

    /// <summary>
    /// Days, hours and minutes are cut down, so 2 days 3 hours reads as 2 days, but seconds are
    /// rounded: 59.6 gives 60 and 0.4 gives 0. Goods switch to the year text at 366 whole days,
    /// since 365 days 23 hours still counts days; with the flag false, 400 days stays a day count.
    /// </summary>
    public static TheoryData<TimeSpan, bool, string?> TimesLeft => new()
    {
        { TimeSpan.FromDays(400), true, "あと1年以上" },
        { TimeSpan.FromDays(400), false, "あと400日" },
        { TimeSpan.FromDays(366), true, "あと1年以上" },
        { TimeSpan.FromDays(365) + TimeSpan.FromHours(23), true, "あと365日" },
        { new TimeSpan(2, 3, 0, 0), false, "あと2日" },
        { new TimeSpan(1, 5, 0, 0), true, "あと1日" },
        { new TimeSpan(5, 59, 0), false, "あと5時間" },
        { new TimeSpan(0, 59, 59), false, "あと59分" },
        { TimeSpan.FromSeconds(59.6), false, "あと60秒" },
        { TimeSpan.FromSeconds(0.4), false, "あと0秒" },
        { TimeSpan.Zero, false, null },
        { TimeSpan.FromSeconds(-5), true, null },
    };

    [Theory]
    [MemberData(nameof(TimesLeft))]
    public void The_time_left_reads_in_the_largest_whole_unit_and_nothing_once_the_sale_ended(TimeSpan left, bool isGoods, string? text) =>
        Assert.Equal(text, TimeLeftText.For(left, isGoods));

    [Fact]
    public void A_pack_gives_its_amount_as_one_set_with_the_answers_buyable_amount_and_line_breaks_in_its_texts()
    {
        var pack = ShopData.CreateFrom(4800, "1003", new GetChargesShopList.ChargesShopListItem
        {
            product_id = "stone_pack_starter", name = "はじめての小判[n]1回", desc = "お得", price = 240, discount_rate = 50, amount = 500, sales_type = 2,
            limited_count = 1, count = 1, end_date = "2099-12-31 23:59:59", view_priority = 3, recommend_flg = 2, buyable_flg = 1,
        });

        // The text key "1003" becomes the number 1003, and the [n] mark in the name becomes a real
        // line break.
        Assert.Equal((1003, ShopData.PackCategory, "stone_pack_starter", 4800, "はじめての小判\n1回"), (pack.SerialID, pack.Category, pack.ProductID, pack.BuyableAmount, pack.Name));
        Assert.Equal([new ItemSetData(1, 1, 500)], pack.ItemsetData);
        // One bought out of a limit of one makes the pack sold out. A pack item carries no start,
        // so StartDate stays null.
        Assert.Equal((1, 1, null, true), (pack.LimitedNum, pack.Count, pack.StartDate, pack.IsSoldOut));
    }

    [Fact]
    public void Goods_take_their_sets_in_order_and_the_currency_of_a_set_is_the_sum_of_its_numbers()
    {
        var goods = ShopData.CreateFrom("2002", "2", new GetShopList.ShopListItem
        {
            name = "セット", price = 100, sales_type = 4, limited_num = 3, count = 2, start_date = "2020-01-01 00:00:00",
            itemset_data = [new() { item_category = 1, item_id = 1, item_num = 100 }, new() { item_category = 1, item_id = 1, item_num = 20 }],
        });
        // An item without itemset_data must still give an empty list, so its Count can be read
        // without a null check.
        var bare = ShopData.CreateFrom("2003", "3", new GetShopList.ShopListItem { name = "空" });

        // The stone count adds both sets, 100 + 20 = 120. Two bought of three allowed leaves one,
        // so the goods are not sold out.
        Assert.Equal((2002, 2, null, 120, false), (goods.SerialID, goods.Category, goods.ProductID, goods.StoneCount, goods.IsSoldOut));
        Assert.Equal((3, 0), (bare.Category, bare.ItemsetData.Count));
    }
}
