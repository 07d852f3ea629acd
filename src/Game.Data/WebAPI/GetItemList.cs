namespace WebAPI;

/// <summary>The items the player holds, keyed by item id in decimal.</summary>
public sealed class GetItemList : Orvik.WebAPI.WebAPI<GetItemList.RequestParams, GetItemList.ResponseParams>
{
    public override string Path => "item/get_item_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, ItemListItem>? item_list { get; set; }
    }

    /// <summary>One item held; the home-page information call carries the same record.</summary>
    public sealed class ItemListItem
    {
        /// <summary>"[n]" is a line break.</summary>
        public string? name { get; set; }

        /// <summary>"[n]" is a line break.</summary>
        public string? desc { get; set; }

        public int category { get; set; }
        public int type { get; set; }
        public int type_parameter { get; set; }

        /// <summary>The number held.</summary>
        public int num { get; set; }

        public List<DropStageItem>? drop_stage { get; set; }
    }

    public sealed class DropStageItem
    {
        public int chapter_id { get; set; }
        public int stage_id { get; set; }
        public int series_type { get; set; }
        public string? series_name { get; set; }
        public string? chapter_name { get; set; }
        public string? stage_name { get; set; }
        public int open_flg { get; set; }
    }
}
