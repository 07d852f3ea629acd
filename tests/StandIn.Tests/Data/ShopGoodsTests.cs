/*
 * Checks the goods in the sample content and the rule that decides when one is on sale. The first
 * test walks the shop entries of a started server and looks their items up in its master rows; the
 * other two build a ShopGoods by hand and ask IsOnSale at a Unix time in seconds.
 */
using StandIn.Content;
using StandIn.Data;
using StandIn.Tests.Support;

namespace StandIn.Tests.Data;

/// <summary>The sample goods: every date readable, every part of a set an item or currency the server can give.</summary>
public sealed class ShopGoodsTests
{
    [Fact]
    public void Every_goods_entry_has_readable_dates_and_gives_only_known_items_skill_points_or_currency()
    {
        using var server = StandInHost.Start();
        var master = server.Service<MasterRows>();

        foreach (var (serial, entry) in server.Service<SampleContent>().Shop)
        {
            // The result is dropped: the call is made because it throws on a date it cannot read.
            _ = entry.IsOnSale(0, 0);
            Assert.True(entry.category is 2 or 3, serial);
            // A missing set counts as an empty one and fails here, before the next line relies on
            // it.
            Assert.NotEmpty(entry.goods.itemset_data ?? []);
            Assert.All(entry.goods.itemset_data!, part => Assert.True(part.item_category switch
            {
                1 or 2 => part.item_num > 0,
                8 => part.item_num > 0 && master.Item(part.item_id) is not null,
                _ => false,
            }, serial));
        }
    }

    [Theory]
    [InlineData("2026-06-01 08:59:59", false)]
    [InlineData("2026-06-01 09:00:00", true)]
    [InlineData("2026-06-01 20:59:59", true)]
    [InlineData("2026-06-01 21:00:00", false)]
    public void A_sale_is_open_from_its_start_until_just_before_its_end_in_japan_time(string utc, bool open)
    {
        // Japan is nine hours ahead of UTC, so the sale runs from 09:00 to 21:00 UTC on 1 June,
        // with the first second included and the last excluded.
        var goods = new ShopGoods { goods = new() { start_date = "2026-06-01 18:00:00", end_date = "2026-06-02 06:00:00" } };
        var now = DateTimeOffset.Parse(utc + "Z", System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds();

        Assert.Equal(open, goods.IsOnSale(now, 0));
    }

    [Fact]
    public void An_unreadable_sale_date_is_an_error_naming_the_file_and_the_date()
    {
        var goods = new ShopGoods { goods = new() { start_date = "2026/06/01", end_date = "2099-12-31 23:59:59" } };

        var error = Assert.Throws<InvalidDataException>(() => goods.IsOnSale(0, 0));

        Assert.Contains("shop.yaml", error.Message, StringComparison.Ordinal);
        Assert.Contains("2026/06/01", error.Message, StringComparison.Ordinal);
    }
}
