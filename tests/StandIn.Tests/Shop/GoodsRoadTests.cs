/*
 * Each test opens the shop through a ShopRig, picks a banner by its serial ID, taps it and calls
 * the checkout's BuyProcess, then steps the client's frames until the checkout shows a result or a
 * notice, or an error is recorded. What the client holds is then compared with what the server
 * answers when asked afresh through Fetch, Held and PlayerStateFixture. Records changed straight
 * on the server must be brought over to the client before the shop is used.
 */
using Common;
using Data;
using Navigation;
using Orvik.Sound;
using Shop.UI;
using Sound.Data;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Shop;

/// <summary>
/// Goods and recommended goods bought from the shop against the stand-in: the price taken once and the player's
/// records the server's afterwards, the last allowed purchase greying its offer, and the server's refusal of a reached
/// limit shown as the notice with nothing changed.
/// </summary>
public sealed class GoodsRoadTests : IDisposable
{
    private readonly ShopRig shop = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts with its own rig and 150 free
    /// stones. The stones are set on the server only; without the Refresh after it the client would
    /// still hold the earlier balance.
    /// </summary>
    public GoodsRoadTests()
    {
        PlayerStateFixture.SetStones(shop.Server, shop.PlayerId, free: 150, charges: 0);
        shop.Refresh();
    }

    public void Dispose() => shop.Dispose();

    [Fact]
    public void Buying_the_last_allowed_unit_takes_the_price_once_gives_the_set_and_greys_the_offer()
    {
        var screen = shop.Open(context: new ShopSceneContext(ShopSceneContext.GoodsWindow));
        var goods = screen.ShopWindow.GoodsWindow.GoodsObject;
        var set = goods.Banners.Single(banner => banner.MyData!.SerialID == 2002);
        var materials = Held(5103101);
        // Counted after Held, which sends an item request of its own, so the list checked below
        // starts with the purchase.
        var posted = shop.Posted(0).Count;

        goods.OnTapBanner(set);
        goods.Checkout.BuyProcess();
        // Called again with no frame stepped in between, like a double press. The single
        // buy_product call in the list below and the 100 stones taken, 150 down to 50, show that
        // the second call bought nothing.
        goods.Checkout.BuyProcess();
        // An error ends the wait too, so a failed call is reported by the Assert.Empty below and
        // not as a timeout.
        shop.Client.StepUntil(() => goods.Checkout.ShowsResult || shop.Client.Errors.Count > 0);
        // The short sound is heard now, before the checks below step more frames.
        Assert.True(SoundManager.SEPlayer.IsNowPlay(SoundIDWork.SEBuyItem));

        Assert.Empty(shop.Client.Errors);
        // The whole list is compared, in order, and must be read before Fetch and Held below send
        // further requests.
        Assert.Equal(["shop/buy_product.php", "item/get_item_list.php", "player/get_player_data.php"], shop.Posted(posted));
        Assert.Equal((50, 0), PlayerStateFixture.Stones(shop.Server, shop.PlayerId));
        Assert.Equal(50, PlayerData.Manager.Get()!.Stones);
        // Fetch only returns the server's answer and does not store it, so the client's side here
        // is what the checkout itself left behind.
        Assert.Equal(Fetch().player_data!.skill_point, PlayerData.Manager.Get()!.SkillPoint);
        // The first count is the client's own record, the second the server's; both must have
        // grown by the set's 5.
        Assert.Equal((materials + 5, materials + 5), (global::Data.Player.Item.Manager.Get(5103101)!.Count, Held(5103101)));
        Assert.True(set.IsLimit());
        Assert.Equal("0", set.LimitedCount);
        Assert.True(CommonModule.BackKey.IsEnabled);
        Assert.False(screen.DailyUpdate!.CanSceneChange);

        // A tap on the used-up offer must leave the checkout as it stands, with the result still
        // showing.
        goods.OnTapBanner(set);
        Assert.True(goods.Checkout.ShowsResult);
    }

    [Fact]
    public void A_limit_the_server_reached_first_shows_the_notice_and_changes_nothing()
    {
        var screen = shop.Open(context: new ShopSceneContext(ShopSceneContext.RecommendWindow));
        // Taken before the purchase below, so this banner keeps the state from when the shop was
        // opened.
        var stale = screen.ShopWindow.GoodsWindow.GoodsObject.Banners.Single(banner => banner.MyData!.SerialID == 2002);
        // Bought elsewhere after the shop listed it.
        Assert.Null(shop.Client.Run(new BuyProduct { Request = { player_id = shop.PlayerId, serial_id = 2002 } }).Error);
        // The direct purchase took 100 of the 150 stones. The 50 left would not pay for a second
        // set, so the balance is restored to make the limit the only ground for refusal.
        PlayerStateFixture.SetStones(shop.Server, shop.PlayerId, free: 150, charges: 0);
        shop.Refresh();
        var (stones, items) = (PlayerStateFixture.Stones(shop.Server, shop.PlayerId), Held(5103101));
        var checkout = screen.ShopWindow.GoodsWindow.GoodsObject.Checkout;

        screen.ShopWindow.GoodsWindow.GoodsObject.OnTapBanner(stale);
        checkout.BuyProcess();
        shop.Client.StepUntil(() => checkout.ShowsLimitNotice || shop.Client.Errors.Count > 0);

        Assert.Empty(shop.Client.Errors);
        Assert.Equal((stones, items), (PlayerStateFixture.Stones(shop.Server, shop.PlayerId), Held(5103101)));
        // The refusal does not grey the banner: it still goes by what the shop listed.
        Assert.False(stale.IsLimit());
        Assert.True(CommonModule.BackKey.IsEnabled);
        Assert.Equal("Close", CommonModule.BackKey.Bindings[^1].GameObject.Name);
        Assert.Equal(GoodsCheckout.PurchaseLimitNotice, checkout.LimitNotice);
    }

    [Fact]
    public void Goods_bought_while_holding_their_item_at_the_limit_are_refused_before_the_price_is_taken_with_the_holding_notice()
    {
        PlayerStateFixture.SetItems(shop.Server, shop.PlayerId, (5102001, 999));
        // The full holding is stored on the client as well, since SetItems changed only the
        // server's record.
        global::Data.Player.Item.StoreFrom(shop.Client.Run(new GetItemList { Request = { player_id = shop.PlayerId } }).Response!.item_list);
        var screen = shop.Open(context: new ShopSceneContext(ShopSceneContext.GoodsWindow));
        var goods = screen.ShopWindow.GoodsWindow.GoodsObject;
        var drink = goods.Banners.Single(banner => banner.MyData!.SerialID == 2001);

        goods.OnTapBanner(drink);
        goods.Checkout.BuyProcess();
        // A shown result also ends the wait, so a purchase that wrongly goes through fails at the
        // next checks without waiting for a timeout.
        shop.Client.StepUntil(() => goods.Checkout.ShowsLimitNotice || goods.Checkout.ShowsResult || shop.Client.Errors.Count > 0);

        Assert.Empty(shop.Client.Errors);
        Assert.True(goods.Checkout.ShowsLimitNotice);
        // ShowsLimitNotice is true for the purchase limit as well; only the text tells the two
        // refusals apart.
        Assert.Equal(GoodsCheckout.HoldingLimitNotice, goods.Checkout.LimitNotice);
        Assert.Equal(((150, 0), 999), (PlayerStateFixture.Stones(shop.Server, shop.PlayerId), Held(5102001)));
        Assert.Equal(0, PlayerStateFixture.Bought(shop.Server, shop.PlayerId, 2001));
    }

    [Fact]
    public void A_recommended_set_of_skill_points_is_bought_from_the_carousel_through_the_same_checkout_with_the_scroll_sound()
    {
        var screen = shop.Open(context: new ShopSceneContext(ShopSceneContext.RecommendWindow));
        var centre = screen.ShopWindow.RecommendWindow.Viewer.Centre!;
        var points = PlayerData.Manager.Get()!.SkillPoint;

        centre.OnTapBanner(centre.Banners.Single(banner => banner.MyData!.SerialID == 3003));
        // The carousel has no checkout of its own here: the tap on its banner is followed up in
        // the goods window's one.
        var checkout = screen.ShopWindow.GoodsWindow.GoodsObject.Checkout;
        Assert.Equal("120枚", checkout.ConfirmedPrice);
        checkout.BuyProcess();
        shop.Client.StepUntil(() => checkout.ShowsResult || shop.Client.Errors.Count > 0);
        Assert.True(SoundManager.SEPlayer.IsNowPlay(SoundIDWork.SEBuySkillPoint));

        Assert.Empty(shop.Client.Errors);
        // 150 free stones less the confirmed price of 120 leave 30.
        Assert.Equal((30, 0), PlayerStateFixture.Stones(shop.Server, shop.PlayerId));
        Assert.Equal((30, points + 5000), (PlayerData.Manager.Get()!.Stones, PlayerData.Manager.Get()!.SkillPoint));
    }

    private GetPlayerData.ResponseParams Fetch() => shop.Client.Run(new GetPlayerData { Request = { player_id = shop.PlayerId } }).Response!;

    /// <summary>
    /// The server's list is keyed by the item ID as text. A missing list or an item not in it gives
    /// 0, because the default entry has a null Value.
    /// </summary>
    private int Held(int item) => shop.Client.Run(new GetItemList { Request = { player_id = shop.PlayerId } }).Response!.item_list?
        .FirstOrDefault(entry => entry.Key == item.ToString(System.Globalization.CultureInfo.InvariantCulture)).Value?.num ?? 0;
}
