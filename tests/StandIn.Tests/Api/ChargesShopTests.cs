/*
 * Checks that a purchase is credited when its signed receipt matches the pack and transaction, and
 * credited once. Each case gets a fresh server and a player with 30 free and 200 charged stones.
 * Receipt signs a payload, Buy merely arranges the request fields, and Call sends them and keeps
 * the token answered for the next request. Tests that need a byte-identical retry or a second
 * player go to the wire client directly and look after the token themselves.
 */
using System.Globalization;
using Common.Data;
using StandIn.Api;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>The pending-purchase shop calls on the wire: a store receipt checked against the store key and credited once.</summary>
public sealed class ChargesShopTests : IDisposable
{
    /// <summary>
    /// Credits 100 stones and belongs to the product stone_pack_100; a receipt for another product
    /// does not fit it.
    /// </summary>
    private const int SmallPack = 1001;
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    private string token;

    public ChargesShopTests()
    {
        server = StandInHost.Start();
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
        PlayerStateFixture.SetStones(server, playerId, free: 30, charges: 200);
    }

    /// <summary>
    /// Read from the running server's settings, so receipts made with it verify there.
    /// </summary>
    private string StoreKey => server.Service<StandInSettings>().StoreKey;

    private static (string Payload, string Signature) Receipt(string transactionId, string productId, string key) =>
        StoreReceipt.Make(transactionId, productId, key);

    /// <summary>
    /// Builds the fields without sending them. The transaction id is passed apart from the receipt
    /// so that a test can make the two disagree. Unlike the fields made for some other calls, these
    /// must include player_id, because Call does not add it.
    /// </summary>
    private (string Key, object? Value)[] Buy(int serial, string transactionId, (string Payload, string Signature) receipt) =>
        [("serial_id", serial), ("receipt", receipt.Payload), ("signature", receipt.Signature), ("transaction_id", transactionId), ("player_id", playerId)];

    [Fact]
    public void A_store_purchase_is_credited_once_whether_the_same_request_is_retried_or_sent_again_later()
    {
        var fields = Buy(SmallPack, "DS.1", Receipt("DS.1", "stone_pack_100", StoreKey));
        // Built once so that both sends below carry the same bytes, token included, as when a
        // client retries after losing an answer.
        var body = WireClient.Body(token, fields);

        var first = wire.Send("shop/force_buy_charges_product.php", body);
        var retry = wire.Send("shop/force_buy_charges_product.php", body);
        // Taken over only after the retry. The later call is then a new request with a new token,
        // and it is the receipt that gets it refused.
        token = first.Token;
        var later = Call("shop/force_buy_charges_product.php", fields);

        // 30 free stones plus 200 charged and the 100 bought make 330.
        Assert.Equal((0L, 330L), (first.ErrorCode, first.Int("result_count")));
        // A retry gets the first answer again, byte for byte, and not an error, so a client that
        // missed it still learns of its purchase.
        Assert.Equal(first.Bytes, retry.Bytes);
        Assert.Equal(ErrorCodes.ReceiptUsed, later.ErrorCode);
        Assert.Equal(((30, 300), 1), (Stones(), Bought(SmallPack)));
        var listed = (Dictionary<object, object?>)first.Map("charges_shop_list").Single(entry => entry.Key == "1001").Value!;
        Assert.Equal(1L, Convert.ToInt64(listed["count"], CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("signed with another key", ErrorCodes.InvalidReceipt)]
    [InlineData("signature of another purchase", ErrorCodes.InvalidReceipt)]
    [InlineData("receipt of another pack", ErrorCodes.InvalidReceipt)]
    [InlineData("receipt of another transaction", ErrorCodes.InvalidReceipt)]
    [InlineData("receipt not json", ErrorCodes.InvalidReceipt)]
    [InlineData("no receipt", ErrorCodes.InvalidReceipt)]
    [InlineData("unknown pack", ErrorCodes.GoodsNotOnSale)]
    public void A_purchase_the_receipt_does_not_vouch_for_is_refused_and_credits_nothing(string fault, long error)
    {
        var valid = Receipt("DS.2", "stone_pack_100", StoreKey);
        // Each arm spoils one thing and keeps the rest valid. The unknown pack is the default arm,
        // so a mistyped label would also end up there, with serial 9999.
        var fields = fault switch
        {
            "signed with another key" => Buy(SmallPack, "DS.2", Receipt("DS.2", "stone_pack_100", StoreKey + "x")),
            "signature of another purchase" => Buy(SmallPack, "DS.2", (valid.Payload, Receipt("DS.3", "stone_pack_100", StoreKey).Signature)),
            "receipt of another pack" => Buy(SmallPack, "DS.2", Receipt("DS.2", "stone_pack_600", StoreKey)),
            "receipt of another transaction" => Buy(SmallPack, "DS.9", valid),
            "receipt not json" => Buy(SmallPack, "DS.2", ("{\"json\": ", valid.Signature)),
            "no receipt" => [("serial_id", SmallPack), ("transaction_id", "DS.2"), ("player_id", playerId)],
            _ => Buy(9999, "DS.2", valid),
        };

        var answer = Call("shop/force_buy_charges_product.php", fields);

        Assert.Equal(("0", error), (answer.ResultCode, answer.ErrorCode));
        // The player's state is read as well as the answer, since an error code alone would not
        // show that nothing was credited.
        Assert.Equal(((30, 200), 0), (Stones(), Bought(SmallPack)));
        // The client closes a purchase on exactly these two refusals, by the same numbers.
        Assert.Equal((ErrorCodes.InvalidReceipt, ErrorCodes.ReceiptUsed), ((int)ErrorCodeType.ERROR_CODE_INVALID_RECEIPT, (int)ErrorCodeType.ERROR_CODE_USED_RECEIPT));
    }

    [Fact]
    public void The_pack_list_names_every_pack_with_the_players_purchases_and_marks_a_pack_past_the_holding_limit()
    {
        // Leaves room for the 100 stones of pack 1001 (99,550) but not for the 600 of pack 1002
        // (100,050), so the first is marked 1 and the second 3.
        PlayerStateFixture.SetStones(server, playerId, free: 0, charges: 99_450);

        var ids = Call("shop/force_get_charges_product_id_list.php", ("player_id", playerId));
        var packs = Call("shop/force_get_charges_shop_list.php", ("player_id", playerId)).Map("charges_shop_list");

        // Both comparisons are by order: the product ids stand in the same order as the serials
        // 1001 to 1008 below.
        Assert.Equal(
            ["stone_pack_100", "stone_pack_600", "stone_pack_starter", "stone_pack_flash", "stone_pack_weekly", "stone_pack_6000", "stone_pack_chest", "stone_pack_sold_out"],
            ((object[])ids["product_id_list"]!).Cast<string>());
        Assert.Equal(["1001", "1002", "1003", "1004", "1005", "1006", "1007", "1008"], packs.Select(entry => entry.Key));
        Assert.Equal([1L, 3L, 1L, 1L, 3L, 3L, 3L, 1L], packs.Select(entry => Convert.ToInt64(((Dictionary<object, object?>)entry.Value!)["buyable_flg"], CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void The_purchase_history_lists_the_players_credited_purchases_with_their_packs_and_another_players_list_is_apart()
    {
        Assert.Equal(0L, Call("shop/force_buy_charges_product.php", Buy(SmallPack, "DS.4", Receipt("DS.4", "stone_pack_100", StoreKey))).ErrorCode);
        Assert.Equal(0L, Call("shop/force_buy_charges_product.php", Buy(1002, "DS.5", Receipt("DS.5", "stone_pack_600", StoreKey))).ErrorCode);
        var (other, _, otherToken) = wire.CreatePlayer();

        var records = Call("shop/get_charges_record_list.php", ("player_id", playerId)).Map("charges_record_list");
        // Sent with the second player's own token and not through Call, which would use and then
        // overwrite the first player's.
        var others = wire.Call("shop/get_charges_record_list.php", otherToken, ("player_id", other)).Map("charges_record_list");

        Assert.Equal(2, records.Count);
        var items = records.Select(entry => (Dictionary<object, object?>)entry.Value!).ToList();
        // The pairs are stones and price, oldest purchase first: 100 for 120, then 600 for 610.
        Assert.Equal([(100L, 120L), (600L, 610L)], items.Select(item => (Convert.ToInt64(item["amount"], CultureInfo.InvariantCulture), Convert.ToInt64(item["price"], CultureInfo.InvariantCulture))));
        // No fixed clock is handed to this server, so the test checks the date's form, to the
        // minute, and not its value.
        Assert.All(items, item => Assert.Matches(@"^\d{4}/\d{2}/\d{2} \d{2}:\d{2}$", (string)item["date"]!));
        // Compared as numbers, because as text "10" would sort before "9".
        Assert.True(long.Parse(records[1].Key, CultureInfo.InvariantCulture) > long.Parse(records[0].Key, CultureInfo.InvariantCulture));
        Assert.Empty(others);
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Stores the answered token, so calls must follow one another; player_id has to be among the
    /// fields given.
    /// </summary>
    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        var answer = wire.Call(path, token, fields);
        token = answer.Token;
        return answer;
    }

    private (int Free, int Charges) Stones() => PlayerStateFixture.Stones(server, playerId);

    private int Bought(int serial) => PlayerStateFixture.Bought(server, playerId, serial);
}
