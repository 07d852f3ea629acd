/*
 * Checks the device fields, spends the nonce, creates the player and binds the call to that new
 * player, in that order; the answer itself has no fields set.
 */
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Creates a player bound to the device; the nonce it carries is used up.</summary>
public sealed class CreateUserHandler(NonceStore nonces, PlayerStore players) : ApiHandler<CreateUser, CreateUser.RequestParams, CreateUser.ResponseParams>
{
    public override ApiAccess Access => ApiAccess.Anyone;

    protected override CreateUser.ResponseParams Handle(CreateUser.RequestParams request, ApiCall call)
    {
        var deviceId = RequestFields.Required(request.platform_id);
        var adId = RequestFields.Optional(request.ad_id);
        // The type is compared as text, so null or "01" is refused just as "4" is.
        if (request.platform_type is not ("1" or "2" or "3"))
        {
            throw ApiRefusal.Invalid(ErrorCodes.InvalidRequest);
        }
        // Consumed only once the fields have passed, so a request refused for its form does not
        // use up its nonce.
        if (!nonces.Consume(request.nonce_data, call.Now))
        {
            throw ApiRefusal.Invalid(ErrorCodes.InvalidNonce);
        }
        call.Bind(players.Create(deviceId, request.platform_type, adId, call.Now));
        return new();
    }
}
