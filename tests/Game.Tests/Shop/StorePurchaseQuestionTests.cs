using Common.Data;
using Engine.Store;
using Shop;
using WebAPI;

namespace Game.Tests.Shop;

/// <summary>The desktop store's purchase question, against packs listed as the server sends them.</summary>
public sealed class StorePurchaseQuestionTests
{
    private static readonly ShopData[] packs =
    [
        ShopData.CreateFrom(10000, "1001", new GetChargesShopList.ChargesShopListItem { product_id = "stone_pack_100", name = "小判 100枚", price = 120, amount = 100 }),
        ShopData.CreateFrom(10000, "1003", new GetChargesShopList.ChargesShopListItem { product_id = "stone_pack_starter", name = "はじめての小判[n]（お一人様1回）", price = 240, amount = 500 }),
        // Goods share the table but are never bought at the store.
        new ShopData { SerialID = 2001, Category = ShopData.GoodsCategory, ProductID = "stone_pack_goods", Name = "スタミナ回復薬", Price = 50 },
    ];

    public static TheoryData<string, decimal, string> Questions => new()
    {
        // A store without prices: the pack's own name and price.
        { "stone_pack_100", 0m, "「小判 100枚」（120円）を購入しますか？" },
        // The store's price is what it charges.
        { "stone_pack_100", 160m, "「小判 100枚」（160円）を購入しますか？" },
        // A name over two lines is asked on one.
        { "stone_pack_starter", 0m, "「はじめての小判（お一人様1回）」（240円）を購入しますか？" },
        // Nothing listed sells it: its id, and the price only when the store has one.
        { "stone_pack_goods", 0m, "「stone_pack_goods」を購入しますか？" },
        { "stone_pack_unlisted", 610m, "「stone_pack_unlisted」（610円）を購入しますか？" },
    };

    [Theory]
    [MemberData(nameof(Questions))]
    public void The_question_names_the_listed_pack_and_its_price(string productId, decimal storePrice, string firstLine)
    {
        var message = StorePurchaseDialog.MessageFor(new StoreProduct(productId, storePrice, AvailableToPurchase: true), packs);

        Assert.Equal(firstLine + "\nデスクトップストアのテスト購入です。", message);
    }
}
