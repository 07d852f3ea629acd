using System.Globalization;
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Moves the account of a transfer code to the requesting device. The code is used up and the old device can no
/// longer sign in. The request's own <c>player_id</c> (the account the device held before) decides nothing.
/// </summary>
public sealed class ExecTransferHandler(TransferCodeStore codes) : ApiHandler<ExecTransfer, ExecTransfer.RequestParams, ExecTransfer.ResponseParams>
{
    public override ApiAccess Access => ApiAccess.Anyone;

    public override bool DerivesPassword => true;

    protected override ExecTransfer.ResponseParams Handle(ExecTransfer.RequestParams request, ApiCall call)
    {
        var deviceId = RequestFields.Required(request.platform_id);
        var adId = RequestFields.Optional(request.ad_id);
        if (request.platform_type is < 1 or > 3)
        {
            throw ApiRefusal.Invalid(ErrorCodes.InvalidRequest);
        }
        if (request.transfer_code is not { Length: TransferCodeStore.CodeLength } code
            || !RequestFields.IsPrintableAscii(code)
            || !RequestFields.IsPassword(request.password))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidTransfer);
        }
        var platformType = request.platform_type.ToString(CultureInfo.InvariantCulture);
        var player = codes.Redeem(code.ToUpperInvariant(), request.password!, deviceId, platformType, adId, call.Now)
            ?? throw ApiRefusal.Error(ErrorCodes.InvalidTransfer);
        call.Bind(player);
        return new();
    }
}
