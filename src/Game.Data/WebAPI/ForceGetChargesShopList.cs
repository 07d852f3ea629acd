namespace WebAPI;

/// <summary>The pack list, asked for while the title screen completes pending purchases.</summary>
public sealed class ForceGetChargesShopList
    : Orvik.WebAPI.WebAPI<GetChargesShopList.RequestParams, GetChargesShopList.ResponseParams>
{
    public override string Path => "shop/force_get_charges_shop_list.php";
}
