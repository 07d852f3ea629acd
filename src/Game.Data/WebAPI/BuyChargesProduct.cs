namespace WebAPI;

/// <summary>Reports a purchase the app store completed; answers with the currency total and the refreshed packs.</summary>
public sealed class BuyChargesProduct : Orvik.WebAPI.WebAPI<BuyChargesProduct.RequestParams, BuyChargesProduct.ResponseParams>
{
    public override string Path => "shop/buy_charges_product.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>The pack bought, the key of its shop-list entry.</summary>
        public int serial_id { get; set; }

        /// <summary>The receipt's payload.</summary>
        public string? receipt { get; set; }

        /// <summary>The payload's signature; nil when it has none.</summary>
        public string? signature { get; set; }

        public string? transaction_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>The player's premium currency after the purchase.</summary>
        public int result_count { get; set; }

        public int buyable_amount { get; set; }
        public int minor_flag { get; set; }
        public OrderedDictionary<string, GetChargesShopList.ChargesShopListItem>? charges_shop_list { get; set; }
    }
}
