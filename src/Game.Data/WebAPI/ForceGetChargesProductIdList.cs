namespace WebAPI;

/// <summary>The product ids, asked for while the title screen completes purchases left pending by an earlier run.</summary>
public sealed class ForceGetChargesProductIdList
    : Orvik.WebAPI.WebAPI<ForceGetChargesProductIdList.RequestParams, GetChargesProductIdList.ResponseParams>
{
    public override string Path => "shop/force_get_charges_product_id_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;
}
