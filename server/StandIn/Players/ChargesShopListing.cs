using System.Globalization;
using Data.Master;
using Microsoft.Data.Sqlite;
using StandIn.Content;
using StandIn.Data;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The packs the player is offered, inside the caller's transaction: each with the player's purchase count and
/// whether it can be bought, and the yen a minor may still spend this month.
/// </summary>
public sealed class ChargesShopListing(SampleContent content, MasterRows master, SaleClock sales)
{
    /// <summary>
    /// The packs of the sample content in file order (with <paramref name="onSaleOnly"/>, those whose sale has not
    /// ended), their relative dates written out. A pack whose currency would take the currency held
    /// past the holding limit is marked 3, one dearer than a minor's spending left this month 2, any other 1.
    /// </summary>
    public ChargesOffer For(SqliteConnection connection, int playerId, long now, bool onSaleOnly)
    {
        var standing = Standing(connection, playerId, now);
        var packs = new OrderedDictionary<string, GetChargesShopList.ChargesShopListItem>(StringComparer.Ordinal);
        foreach (var (serial, pack) in content.ChargesShop)
        {
            if (onSaleOnly && HasEnded(pack, now))
            {
                continue;
            }
            packs[serial] = new GetChargesShopList.ChargesShopListItem
            {
                product_id = pack.product_id, name = pack.name, desc = pack.desc, price = pack.price, discount_rate = pack.discount_rate,
                amount = pack.amount, sales_type = pack.sales_type, limited_count = pack.limited_count,
                count = ShopBook.Bought(connection, playerId, int.Parse(serial, CultureInfo.InvariantCulture)),
                end_date = SaleDate.Resolve(pack.end_date, sales.Started), view_priority = pack.view_priority, recommend_flg = pack.recommend_flg,
                buyable_flg = standing.BuyableFlag(pack),
            };
        }
        return new ChargesOffer(standing.Left ?? 0, standing.Left is null ? 0 : 1, packs);
    }

    /// <summary>Whether a purchase of the pack must be refused now: its sale ended, it is sold out for the player, or a limit forbids it.</summary>
    public bool Forbids(SqliteConnection connection, int playerId, int serialId, GetChargesShopList.ChargesShopListItem pack, long now) =>
        HasEnded(pack, now)
        || (pack.sales_type is 2 or 4 && ShopBook.Bought(connection, playerId, serialId) >= pack.limited_count)
        || Standing(connection, playerId, now).BuyableFlag(pack) != 1;

    private bool HasEnded(GetChargesShopList.ChargesShopListItem pack, long now) =>
        SaleDate.Moment(pack.end_date, sales.Started, "charges_shop.yaml") <= now;

    private ChargesStanding Standing(SqliteConnection connection, int playerId, long now)
    {
        using var read = PlayerDatabase.Command(connection, "SELECT birthday FROM player_state WHERE player_id = $p", ("$p", playerId));
        var birthday = read.ExecuteScalar() as string;
        var left = ChargesSpending.MonthlyLimit(ChargesSpending.Age(birthday, now)) is { } limit
            ? Math.Max(0, limit - ChargesSpending.SpentThisMonth(connection, playerId, now))
            : (int?)null;
        return new ChargesStanding(ShopBook.Held(connection, playerId), master.SettingInt(SettingKeys.PossessionLimitForStone), left);
    }

    private readonly record struct ChargesStanding(int Held, int HoldingLimit, int? Left)
    {
        public int BuyableFlag(GetChargesShopList.ChargesShopListItem pack) =>
            (long)Held + pack.amount > HoldingLimit ? 3 : Left is { } left && pack.price > left ? 2 : 1;
    }
}
