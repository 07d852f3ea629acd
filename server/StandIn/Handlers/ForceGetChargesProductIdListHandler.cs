using StandIn.Api;
using StandIn.Content;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The store product ids of every pack, asked for while the title completes purchases left pending.</summary>
public sealed class ForceGetChargesProductIdListHandler(SampleContent content)
    : ApiHandler<ForceGetChargesProductIdList, ForceGetChargesProductIdList.RequestParams, GetChargesProductIdList.ResponseParams>
{
    protected override GetChargesProductIdList.ResponseParams Handle(ForceGetChargesProductIdList.RequestParams request, ApiCall call) =>
        new() { product_id_list = [.. content.ChargesShop.Values.Select(pack => pack.product_id ?? string.Empty).Distinct(StringComparer.Ordinal)] };
}
