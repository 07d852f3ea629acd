/*
 * Exercises the pack shop over the wire against a test server whose time moves when a test
 * advances the clock. xUnit builds a new instance for each case, so a case starts with its own
 * server, client and player holding 30 free and 200 charged stones. Requests pass through Call,
 * which sends the current token and keeps the one answered, so they must run one after another.
 * Most tests register a birthday first, then list or buy, and compare the answers with the stones
 * and purchase counts read through PlayerStateFixture.
 */
using System.Globalization;
using StandIn.Api;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>
/// The shop's pack list and pack purchase on the wire: the flags a minor's monthly spending and the holding limit
/// set, the limits checked again when a purchase is credited (a refusal refunded and marked), and the birthday they
/// are counted from, registered once.
/// </summary>
public sealed class ChargesPurchaseTests : IDisposable
{
    // 12:00 in Japan on 15 June 2026.
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 15, 3, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    /// <summary>
    /// Replaced after each request by Call; a request made around Call would leave a stale one
    /// here.
    /// </summary>
    private string token;
    /// <summary>
    /// Numbers the purchases sent by Buy. Until the next Buy, "DS.{transactions}" still names the
    /// last one, which is how tests send a used receipt again.
    /// </summary>
    private int transactions;

    public ChargesPurchaseTests()
    {
        // The server must hold the same clock instance the tests advance, or moving time would not
        // end a sale or a month.
        server = StandInHost.Start(clock: clock);
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
        PlayerStateFixture.SetStones(server, playerId, free: 30, charges: 200);
    }

    /// <summary>
    /// Ages turn over on the birthday itself. At 15 the 5000 yen left do not cover 5800, hence flag
    /// 2; from 16 the 10000 do. For the adult a buyable_amount of 0 comes with minor_flag 0 and
    /// means no monthly limit, since the dear pack stays at 1.
    /// </summary>
    public static TheoryData<string, long, long, long> Ages => new()
    {
        // birthday, buyable_amount, minor_flag, buyable_flg of the 5800-yen pack
        { "2006-6-15", 0, 0, 1 },   // 20 today
        { "2006-6-16", 10000, 1, 1 }, // 19 until tomorrow
        { "2010-6-15", 10000, 1, 1 }, // 16 today
        { "2010-6-16", 5000, 1, 2 },  // 15
    };

    [Theory]
    [MemberData(nameof(Ages))]
    public void The_pack_list_gives_a_minor_the_yen_left_this_month_and_marks_dearer_packs_2_and_packs_past_the_holding_limit_3(
        string birthday, long left, long minor, long dearPackFlag)
    {
        Register(birthday);

        var answer = Call("shop/get_charges_shop_list.php");

        Assert.Equal((left, minor), (answer.Int("buyable_amount"), answer.Int("minor_flag")));
        // Pack 1007 is marked 3 for the adult too, because the holding limit does not depend on
        // age.
        Assert.Equal((1L, dearPackFlag, 3L), (Flag(answer, "1001"), Flag(answer, "1006"), Flag(answer, "1007")));
    }

    [Fact]
    public void The_pack_list_writes_relative_end_dates_out_and_leaves_a_pack_out_once_its_sale_ended()
    {
        Register("2000-5-10");

        var before = Call("shop/get_charges_shop_list.php").Map("charges_shop_list");
        clock.Advance(TimeSpan.FromSeconds(60));
        var after = Call("shop/get_charges_shop_list.php").Map("charges_shop_list");

        Assert.Equal("2026-06-15 12:01:00", Field(before, "1004", "end_date"));
        Assert.Equal("2026-06-17 15:00:00", Field(before, "1005", "end_date"));
        // The clock now stands exactly on the end date, so a sale's end is exclusive. The date is
        // also not counted anew from each request, or 1004 would never drop out.
        Assert.DoesNotContain("1004", after.Select(entry => entry.Key));
        Assert.Contains("1005", after.Select(entry => entry.Key));
    }

    [Fact]
    public void A_credited_pack_counts_toward_a_minors_month_and_its_receipt_credits_once()
    {
        Register("2012-1-1");

        var bought = Buy(1005, "stone_pack_weekly");
        // Buy has already raised the counter, so this repeats the same transaction and receipt
        // instead of making a new purchase.
        var again = Call("shop/buy_charges_product.php", Fields(1005, "stone_pack_weekly", $"DS.{transactions}"));

        Assert.Equal((0L, 1230L), (bought.ErrorCode, bought.Int("result_count")));
        // Of the 5000 yen for a 14-year-old, the pack used 980, leaving 4020.
        Assert.Equal(4020L, bought.Int("buyable_amount"));
        Assert.Equal(1L, Convert.ToInt64(Field(bought.Map("charges_shop_list"), "1005", "count"), CultureInfo.InvariantCulture));
        Assert.Equal(ErrorCodes.ReceiptUsed, again.ErrorCode);
        // The charged stones went from 200 to 1200 and the free 30 stayed, which gives the 1230
        // answered above. The second request added neither stones nor a purchase.
        Assert.Equal(((30, 1200), 1), (PlayerStateFixture.Stones(server, playerId), PlayerStateFixture.Bought(server, playerId, 1005)));

        // The next month starts afresh.
        clock.Advance(TimeSpan.FromDays(16));
        // Sixteen days after 15 June is 1 July in Japan, so the 980 yen spent in June no longer
        // count.
        Assert.Equal(5000L, Call("shop/get_charges_shop_list.php").Int("buyable_amount"));
    }

    /// <summary>
    /// Each row breaks one limit. Pack 1006 costs 5800 yen against 5000 left, and pack 1004 ends
    /// after 60 seconds, so 61 puts the purchase past its end.
    /// </summary>
    public static TheoryData<string, int, string, int> Refunded => new()
    {
        // why, pack, product, seconds the clock moves first
        { "a minor's month", 1006, "stone_pack_6000", 0 },
        { "the holding limit", 1007, "stone_pack_chest", 0 },
        { "sold out", 1008, "stone_pack_sold_out", 0 },
        { "the sale ended", 1004, "stone_pack_flash", 61 },
    };

    [Theory]
    [MemberData(nameof(Refunded))]
    public void A_purchase_a_limit_forbids_when_it_is_credited_is_refunded_credits_nothing_and_is_never_credited_later(
        string why, int serial, string product, int seconds)
    {
        Register("2012-1-1");
        clock.Advance(TimeSpan.FromSeconds(seconds));

        var refused = Buy(serial, product);
        // The same transaction goes to the other purchase call, to show that a refunded receipt is
        // used up there as well.
        var forced = Call("shop/force_buy_charges_product.php", Fields(serial, product, $"DS.{transactions}"));

        Assert.Equal(ErrorCodes.ChargesRefunded, refused.ErrorCode);
        Assert.Equal(ErrorCodes.ReceiptUsed, forced.ErrorCode);
        Assert.Equal(((30, 200), 0), (PlayerStateFixture.Stones(server, playerId), PlayerStateFixture.Bought(server, playerId, serial)));
        // The refunded price must not count toward the month, so the full 5000 yen remain.
        Assert.Equal(5000L, Call("shop/get_charges_shop_list.php").Int("buyable_amount"));
        // The label does not steer the test; it tells the rows apart in the test output.
        Assert.NotEmpty(why);
    }

    /// <summary>
    /// 2001 is no leap year, and 16 June 2026 is tomorrow on the test clock. The last day of 1899
    /// is a real date but is refused too, so years have a lower bound.
    /// </summary>
    public static TheoryData<int, int, int> BadDates => new()
    {
        { 2001, 2, 29 },
        { 2000, 4, 31 },
        { 1899, 12, 31 },
        { 2026, 6, 16 },
        { 2000, 13, 1 },
        { 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(BadDates))]
    public void A_birthday_that_is_no_past_date_is_refused_and_leaves_none_registered(int year, int month, int day)
    {
        var refused = Call("player/register_birthday.php", ("year", year), ("month", month), ("day", day));

        Assert.Equal(ErrorCodes.InvalidRequest, refused.ErrorCode);
        // A birthday can be registered once, so this success proves the refused date was not
        // stored. It also shows a real leap day is accepted.
        Assert.Equal(0L, Call("player/register_birthday.php", ("year", 2000), ("month", 2), ("day", 29)).ErrorCode);
    }

    [Fact]
    public void A_registered_birthday_cannot_be_changed()
    {
        Register("2000-5-10");

        var second = Call("player/register_birthday.php", ("year", 1990), ("month", 1), ("day", 1));

        Assert.Equal(ErrorCodes.InvalidRequest, second.ErrorCode);
        Assert.Equal("2000-5-10", Call("player/get_player_data.php").Map("player_data").Single(entry => entry.Key == "birthday").Value);
    }

    [Fact]
    public void The_goods_list_holds_sales_not_ended_with_relative_dates_written_out_those_starting_later_included()
    {
        var goods = Call("shop/get_shop_list.php").Map("shop_list", "2");

        Assert.Equal("2026-06-15 12:01:00", Field(goods, "2004", "end_date"));
        // This sale starts an hour after the current time and is listed all the same.
        Assert.Equal("2026-06-15 13:00:00", Field(goods, "2005", "start_date"));
        clock.Advance(TimeSpan.FromSeconds(60));
        Assert.DoesNotContain("2004", Call("shop/get_shop_list.php").Map("shop_list", "2").Select(entry => entry.Key));
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Takes year-month-day without padding, the form the player data gives back, and fails the
    /// test at once if the server refuses the date.
    /// </summary>
    private void Register(string birthday)
    {
        var parts = birthday.Split('-').Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(0L, Call("player/register_birthday.php", ("year", parts[0]), ("month", parts[1]), ("day", parts[2])).ErrorCode);
    }

    private WireAnswer Buy(int serial, string product)
    {
        transactions++;
        return Call("shop/buy_charges_product.php", Fields(serial, product, $"DS.{transactions}"));
    }

    /// <summary>
    /// Signs with the running server's own key, so the receipt itself is valid and a refusal comes
    /// from the shop's limits. Call adds the player_id.
    /// </summary>
    private (string Key, object? Value)[] Fields(int serial, string product, string transactionId)
    {
        var (payload, signature) = StoreReceipt.Make(transactionId, product, server.Service<StandInSettings>().StoreKey);
        return [("serial_id", serial), ("receipt", payload), ("signature", signature), ("transaction_id", transactionId)];
    }

    private static long Flag(WireAnswer answer, string serial) =>
        Convert.ToInt64(Field(answer.Map("charges_shop_list"), serial, "buyable_flg"), CultureInfo.InvariantCulture);

    /// <summary>
    /// Single throws when the key is missing or doubled, so a pack absent from the list fails the
    /// test instead of reading as zero.
    /// </summary>
    private static object? Field(List<KeyValuePair<string, object?>> map, string key, string field) =>
        ((Dictionary<object, object?>)map.Single(entry => entry.Key == key).Value!)[field];

    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        token = answer.Token;
        return answer;
    }
}
