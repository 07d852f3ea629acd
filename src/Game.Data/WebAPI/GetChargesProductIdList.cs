namespace WebAPI;

/// <summary>The app store's product ids of every premium-currency pack.</summary>
public sealed class GetChargesProductIdList : Orvik.WebAPI.WebAPI<GetChargesProductIdList.RequestParams, GetChargesProductIdList.ResponseParams>
{
    public override string Path => "shop/get_charges_product_id_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    /// <summary>The answer; the pending-purchase call answers with the same record.</summary>
    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public List<string>? product_id_list { get; set; }
    }
}
