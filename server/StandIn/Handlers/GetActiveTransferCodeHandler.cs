using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The player's transfer code that can still be used; an empty code when there is none.</summary>
public sealed class GetActiveTransferCodeHandler(TransferCodeStore codes)
    : ApiHandler<GetActiveTransferCode, GetActiveTransferCode.RequestParams, GetActiveTransferCode.ResponseParams>
{
    protected override GetActiveTransferCode.ResponseParams Handle(GetActiveTransferCode.RequestParams request, ApiCall call) =>
        codes.FindActive(call.Player, call.Now) is { } active
            ? new() { transfer_code = active.Code, expire_date = active.ExpireDate }
            : new() { transfer_code = string.Empty };
}
