/*
 * Buys goods and continues through the shop calls and compares the player's currency, items and
 * purchase counts before and after. The fixture writes the starting balance straight into the
 * server's data, the purchase goes over the wire, and the helpers at the end read the result back
 * from the database. The token field must hold the token of the latest answer: Call updates it,
 * while tests that send a prepared body twice set it themselves. The clock stands still on 1 June
 * 2026, so which sales are running does not depend on the day the tests run.
 */
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>Goods and continues bought with premium currency on the wire: charged once, given once, refused whole.</summary>
public sealed class ShopTests : IDisposable
{
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    private string token;

    public ShopTests()
    {
        server = StandInHost.Start(clock: clock);
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
    }

    [Fact]
    public void A_retried_purchase_gets_the_same_answer_and_charges_and_gives_once()
    {
        PlayerStateFixture.SetStones(server, playerId, free: 20, charges: 180);
        // The count is taken beforehand and compared as a difference, so the test does not depend
        // on what a new player starts with.
        var potions = Count(5102002);
        var body = WireClient.Body(token, ("serial_id", 3001), ("player_id", playerId));

        var first = wire.Send("shop/buy_product.php", body);
        var retry = wire.Send("shop/buy_product.php", body);
        // Send leaves the token field alone, so the next Call needs this assignment to continue
        // the session.
        token = first.Token;

        Assert.Equal(("0", 0L), (first.ResultCode, first.ErrorCode));
        Assert.Equal(first.Bytes, retry.Bytes);
        Assert.Equal((0, 120), Stones()); // 80: the 20 free first, then 60 of the paid
        Assert.Equal(potions + 1, Count(5102002));
        Assert.Equal(1, Bought(3001));

        // The same goods with a new token form a new purchase, not a retry: another 80 is taken
        // from the 120 paid, leaving 40, and the count rises to 2.
        Assert.Equal(0, Call("shop/buy_product.php", ("serial_id", 3001)).ErrorCode);
        Assert.Equal(((0, 40), 2), (Stones(), Bought(3001)));
    }

    [Fact]
    public void A_set_gives_every_part_and_a_sale_limited_to_one_is_sold_out_after_it()
    {
        PlayerStateFixture.SetStones(server, playerId, free: 500, charges: 0);
        var (materials, points) = (Count(5103101), SkillPoints());

        Assert.Equal(0, Call("shop/buy_product.php", ("serial_id", 2002)).ErrorCode);
        var again = Call("shop/buy_product.php", ("serial_id", 2002));

        Assert.Equal(ErrorCodes.GoodsSoldOut, again.ErrorCode);
        // The set costs 100 and is charged once: 500 becomes 400, and the sold-out second attempt
        // takes nothing and gives nothing.
        Assert.Equal((materials + 5, points + 3000, (400, 0)), (Count(5103101), SkillPoints(), Stones()));
    }

    public static TheoryData<int, int, long> Refusals => new()
    {
        // serial id, premium currency held, error
        { 9999, 500, ErrorCodes.GoodsNotOnSale },
        { 2003, 500, ErrorCodes.GoodsNotOnSale }, // starts in 2099
        { 3002, 500, ErrorCodes.GoodsNotOnSale }, // ended in 2021
        { 2001, 29, ErrorCodes.StoneShortage },
        { 2001, 0, ErrorCodes.StoneShortage },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_purchase_the_player_cannot_make_is_refused_and_changes_nothing(int serial, int held, long error)
    {
        PlayerStateFixture.SetStones(server, playerId, free: held, charges: 0);
        var potions = Count(5102001);

        var answer = Call("shop/buy_product.php", ("serial_id", serial));

        // Such a refusal keeps result code 0 and reports its reason in the error code alone,
        // unlike an invalid session, which answers with result code 1.
        Assert.Equal(("0", error), (answer.ResultCode, answer.ErrorCode));
        Assert.Equal(((held, 0), potions, 0), (Stones(), Count(5102001), Bought(serial)));
    }

    [Fact]
    public void The_shop_lists_the_goods_not_ended_by_category_with_the_players_own_purchases()
    {
        PlayerStateFixture.SetStones(server, playerId, free: 500, charges: 0);
        // Bought first so that the list has a purchase count other than zero to show.
        Call("shop/buy_product.php", ("serial_id", 3001));

        var list = Call("shop/get_shop_list.php").Map("shop_list");
        var recommended = (Dictionary<object, object?>)list.Single(entry => entry.Key == "3").Value!;

        Assert.Equal(["2", "3"], list.Select(entry => entry.Key));
        // 2003 is listed although its sale starts in 2099 and buying it is refused. Only ended
        // goods drop out, which is why 3002 is absent from the other category.
        Assert.Equal(["2001", "2002", "2003", "2004", "2005"], ((Dictionary<object, object?>)list[0].Value!).Keys);
        Assert.Equal(["3001", "3003", "3004", "3005", "3006"], recommended.Keys);
        // The decoded value is typed as object, so it is converted instead of cast and the check
        // does not depend on which integer type the decoder chose.
        Assert.Equal(1L, Convert.ToInt64(((Dictionary<object, object?>)recommended["3001"]!)["count"], System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_continue_of_the_open_battle_takes_its_price_free_currency_first_and_once_when_the_request_is_retried()
    {
        PlayerStateFixture.SetStones(server, playerId, free: 30, charges: 40);
        // Opened directly in the server's data, so no call is made and the token is still the one
        // from player creation.
        PlayerStateFixture.BeginBattle(server, playerId, 30101001);
        var body = WireClient.Body(token, ("action_type", 1), ("extra_param", null), ("extra_object", null), ("player_id", playerId));

        var first = wire.Send("shop/exchange_stones.php", body);
        var retry = wire.Send("shop/exchange_stones.php", body);
        token = first.Token;

        Assert.Equal(("0", 0L, 50L), (first.ResultCode, first.ErrorCode, first.Int("use_count")));
        Assert.Equal(first.Bytes, retry.Bytes);
        // The price of 50 takes the 30 free and then 20 of the 40 paid, leaving 20. A second
        // charge for the retry would show here or fail for lack of currency.
        Assert.Equal((0, 20), Stones());
    }

    /// <summary>
    /// The first row holds 49, one short of the price of 50. The other rows hold 500, so a shortage
    /// cannot be the reason for their refusal.
    /// </summary>
    public static TheoryData<int, int?, int, bool, long> ExchangeRefusals => new()
    {
        // action, extra parameter, premium currency held, a battle open: error
        { 1, null, 49, true, ErrorCodes.StoneShortage },
        { 1, null, 500, false, ErrorCodes.NoUnfinishedBattle },
        { 1, 3, 500, true, ErrorCodes.InvalidRequest },
        { 2, 1, 500, true, ErrorCodes.TreasureSlotEmpty }, // a box opened at once needs a box in the slot
        { 9, null, 500, true, ErrorCodes.InvalidRequest },
    };

    [Theory]
    [MemberData(nameof(ExchangeRefusals))]
    public void An_exchange_the_player_cannot_make_is_refused_and_takes_nothing(int action, int? extra, int held, bool open, long error)
    {
        PlayerStateFixture.SetStones(server, playerId, free: held, charges: 0);
        // Opened only for the rows that ask for it, since the row expecting NoUnfinishedBattle
        // must run without one.
        if (open)
        {
            PlayerStateFixture.BeginBattle(server, playerId, 30101001);
        }

        var answer = Call("shop/exchange_stones.php", ("action_type", action), ("extra_param", extra));

        Assert.Equal(("0", error), (answer.ResultCode, answer.ErrorCode));
        Assert.Equal((held, 0), Stones());
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Sends a call as the test's player and keeps the answer's token for the next one, so calls
    /// must run one after another. A fatal answer has an empty token, which would leave a following
    /// call without a session.
    /// </summary>
    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        token = answer.Token;
        return answer;
    }

    private (int Free, int Charges) Stones() => PlayerStateFixture.Stones(server, playerId);

    /// <summary>
    /// The outer COALESCE turns a missing row into 0, so an item the player does not hold counts as
    /// none instead of yielding null.
    /// </summary>
    private int Count(int item) => Read($"SELECT COALESCE((SELECT num FROM player_items WHERE player_id = $p AND item_id = {item}), 0)");

    private int SkillPoints() => Read("SELECT skill_point FROM player_state WHERE player_id = $p");

    private int Bought(int serial) => PlayerStateFixture.Bought(server, playerId, serial);

    /// <summary>
    /// Runs a query for one number with the player's id bound to $p. The query must yield a value:
    /// a null result throws at Value and fails the test.
    /// </summary>
    private int Read(string sql) =>
        server.Service<PlayerDatabase>().InTransaction(connection => (int)PlayerDatabase.Scalar(connection, sql, ("$p", playerId))!.Value);
}
