namespace WebAPI;

/// <summary>Uses items the player holds.</summary>
public sealed class UseItem : Orvik.WebAPI.WebAPI<UseItem.RequestParams, UseItem.ResponseParams>
{
    public override string Path => "item/use_item.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int item_id { get; set; }

        /// <summary>How many; every screen sends 1.</summary>
        public int num { get; set; }

        /// <summary>A parameter of the use (the weekday chapter a key opens); nil when the use has none.</summary>
        public int? extra_params { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
