namespace WebAPI;

/// <summary>The premium-currency packs on sale and what the player may still spend this month.</summary>
public sealed class GetChargesShopList : Orvik.WebAPI.WebAPI<GetChargesShopList.RequestParams, GetChargesShopList.ResponseParams>
{
    public override string Path => "shop/get_charges_shop_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>The store's price of each product, keyed by store product id; nil off the phone platform that fills it.</summary>
        public OrderedDictionary<string, ProductPriceListItem>? product_price_list { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>Yen the player may still spend on packs this month.</summary>
        public int buyable_amount { get; set; }

        public int minor_flag { get; set; }

        /// <summary>The packs, keyed by serial id in decimal.</summary>
        public OrderedDictionary<string, ChargesShopListItem>? charges_shop_list { get; set; }
    }

    public sealed class ProductPriceListItem
    {
        /// <summary>The store's localised price with its fraction cut off.</summary>
        public int price { get; set; }
    }

    /// <summary>One premium-currency pack; the purchase calls answer with the same record.</summary>
    public sealed class ChargesShopListItem
    {
        public string? product_id { get; set; }

        /// <summary>"[n]" is a line break.</summary>
        public string? name { get; set; }

        /// <summary>"[n]" is a line break.</summary>
        public string? desc { get; set; }

        /// <summary>In yen.</summary>
        public int price { get; set; }

        public int discount_rate { get; set; }

        /// <summary>Premium currency the pack gives.</summary>
        public int amount { get; set; }

        /// <summary>2: limited in number; 3: limited in time; 4: both.</summary>
        public int sales_type { get; set; }

        public int limited_count { get; set; }

        /// <summary>Purchases made; sold out once it reaches <see cref="limited_count"/>.</summary>
        public int count { get; set; }

        public string? end_date { get; set; }

        /// <summary>Ascending.</summary>
        public int view_priority { get; set; }

        /// <summary>0: no appeal mark; otherwise the appeal icon, 2 also showing the remaining count.</summary>
        public int recommend_flg { get; set; }

        /// <summary>1: may be bought; 2: over this month's spending limit; 3: the paid currency would pass its holding limit.</summary>
        public int buyable_flg { get; set; }
    }
}
