using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Signs a stored player in: the login hash must be that of the player id, the device id and the hash key, and the
/// device must be the one the account is bound to.
/// </summary>
public sealed class LoginHandler(PlayerStore players, StandInSettings settings) : ApiHandler<Login, Login.RequestParams, Login.ResponseParams>
{
    public override ApiAccess Access => ApiAccess.Anyone;

    protected override Login.ResponseParams Handle(Login.RequestParams request, ApiCall call)
    {
        var deviceId = RequestFields.Required(request.platform_id);
        var player = players.Find(request.player_id);
        if (player is null || !RequestHash.Matches(request.hash, RequestHash.OfLogin(request.player_id, deviceId, settings.HashKey)))
        {
            throw ApiRefusal.Invalid(ErrorCodes.InvalidLogin);
        }
        if (player.PlatformId != deviceId)
        {
            throw ApiRefusal.Invalid(ErrorCodes.PlatformMismatch);
        }
        call.Bind(player.PlayerId);
        players.SignedIn(player.PlayerId, call.Now);
        return new();
    }
}
