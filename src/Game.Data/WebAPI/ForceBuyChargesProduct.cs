namespace WebAPI;

/// <summary>Reports a purchase left pending by an earlier run.</summary>
public sealed class ForceBuyChargesProduct
    : Orvik.WebAPI.WebAPI<BuyChargesProduct.RequestParams, BuyChargesProduct.ResponseParams>
{
    public override string Path => "shop/force_buy_charges_product.php";
}
