/*
 * Checks the form of the chosen password, has the store issue a code for the calling player, and
 * answers with that code and its expiry date.
 */
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Issues a new transfer code for the player under the password chosen, withdrawing any earlier code.</summary>
public sealed class CreateTransferCodeHandler(TransferCodeStore codes)
    : ApiHandler<CreateTransferCode, CreateTransferCode.RequestParams, CreateTransferCode.ResponseParams>
{
    public override bool DerivesPassword => true;

    protected override CreateTransferCode.ResponseParams Handle(CreateTransferCode.RequestParams request, ApiCall call)
    {
        if (!RequestFields.IsPassword(request.password))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidPassword);
        }
        // The password can be taken as non-null because the check above has refused the others; a
        // null from the store ends the call as an invalid session.
        var issued = codes.Issue(call.Player, request.password!, call.Now) ?? throw ApiRefusal.Invalid(ErrorCodes.InvalidSession);
        return new() { transfer_code = issued.Code, expire_date = issued.ExpireDate };
    }
}
