using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The packs as one player is offered them: the yen a minor may still spend this month (0 for an adult), 1 for a
/// minor, and the packs by serial id.
/// </summary>
public sealed record ChargesOffer(int BuyableAmount, int MinorFlag, OrderedDictionary<string, GetChargesShopList.ChargesShopListItem> Packs)
{
    public GetChargesShopList.ResponseParams Answer() =>
        new() { buyable_amount = BuyableAmount, minor_flag = MinorFlag, charges_shop_list = Packs };
}
