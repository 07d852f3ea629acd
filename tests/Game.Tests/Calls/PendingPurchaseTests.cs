/*
 * Covers a store purchase that is still waiting to be reported. PendingPurchase.SerialFor finds
 * the pack that the product belongs to, and PendingPurchase.Settle turns the server's answer into
 * an outcome and, when the answer is accepted, updates the player's currency.
 */
using Common;
using Data;
using WebAPI;

namespace Game.Tests.Calls;

public sealed class PendingPurchaseTests
{
    [Fact]
    public void A_pending_purchase_goes_to_the_first_pack_sold_as_its_product_and_to_none_when_no_pack_is()
    {
        // Two packs sell stone_small. Serial 7 wins because it comes first in the list, although 3
        // is the lower number.
        var packs = new OrderedDictionary<string, GetChargesShopList.ChargesShopListItem>
        {
            ["12"] = new() { product_id = "stone_large" },
            ["7"] = new() { product_id = "stone_small" },
            ["3"] = new() { product_id = "stone_small" },
        };

        Assert.Equal(7, PendingPurchase.SerialFor("stone_small", packs));
        Assert.Null(PendingPurchase.SerialFor("stone_huge", packs));
        // A missing pack list gives null, just like a product that no pack sells.
        Assert.Null(PendingPurchase.SerialFor("stone_small", null));
    }

    /// <summary>
    /// The player starts with 300. An accepted answer replaces the total with result_count, giving
    /// 1500 and not 1800. Most refused rows carry 1500 too, so a wrong credit would show. Codes
    /// 101600 and 101601 close the purchase, whereas other errors, a game status of 2 or no answer
    /// keep it pending.
    /// </summary>
    public static TheoryData<BuyChargesProduct.ResponseParams?, PendingPurchaseOutcome, int> Answers => new()
    {
        // answer, outcome, currency total after it
        { new() { result_count = 1500 }, PendingPurchaseOutcome.Restored, 1500 },
        { new() { error_code = 101600, result_count = 1500 }, PendingPurchaseOutcome.FinishedWithoutCredit, 300 },
        { new() { error_code = 101601, result_count = 1500 }, PendingPurchaseOutcome.FinishedWithoutCredit, 300 },
        { new() { error_code = 101500, result_count = 1500 }, PendingPurchaseOutcome.StillPending, 300 },
        { new() { error_code = 100008 }, PendingPurchaseOutcome.StillPending, 300 },
        { new() { game_status = 2, result_count = 1500 }, PendingPurchaseOutcome.StillPending, 300 },
        { null, PendingPurchaseOutcome.StillPending, 300 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_report_of_a_pending_purchase_credits_only_an_accepted_answer_and_closes_only_on_a_refused_receipt(
        BuyChargesProduct.ResponseParams? answer, PendingPurchaseOutcome outcome, int stones)
    {
        var player = new PlayerData { Stones = 300 };

        Assert.Equal(outcome, PendingPurchase.Settle(answer, player));
        Assert.Equal(stones, player.Stones);
    }
}
