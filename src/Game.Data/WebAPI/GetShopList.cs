namespace WebAPI;

/// <summary>The goods sold for premium currency, keyed by goods category and then serial id, both in decimal.</summary>
public sealed class GetShopList : Orvik.WebAPI.WebAPI<GetShopList.RequestParams, GetShopList.ResponseParams>
{
    public override string Path => "shop/get_shop_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, OrderedDictionary<string, ShopListItem>>? shop_list { get; set; }
    }

    public sealed class ShopListItem
    {
        /// <summary>"[n]" is a line break.</summary>
        public string? name { get; set; }

        /// <summary>"[n]" is a line break.</summary>
        public string? desc { get; set; }

        /// <summary>In premium currency.</summary>
        public int price { get; set; }

        /// <summary>What the set holds; nil for nothing.</summary>
        public List<ItemsetDataItem>? itemset_data { get; set; }

        /// <summary>2: limited in number, <see cref="limited_num"/> minus <see cref="count"/> left.</summary>
        public int sales_type { get; set; }

        public int limited_num { get; set; }
        public int count { get; set; }

        /// <summary>A date-time text; an unreadable one counts as the earliest date.</summary>
        public string? start_date { get; set; }

        public string? end_date { get; set; }
        public int view_priority { get; set; }
        public int recommend_flg { get; set; }
        public int new_flg { get; set; }
    }

    public sealed class ItemsetDataItem
    {
        /// <summary>The reward category.</summary>
        public int item_category { get; set; }

        public int item_id { get; set; }
        public int item_num { get; set; }
    }
}
