using StandIn.Api;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>A one-time value for the user creation that follows; asked before any player exists.</summary>
public sealed class GetNonceHandler(NonceStore nonces) : ApiHandler<GetNonce, GetNonce.RequestParams, GetNonce.ResponseParams>
{
    public override ApiAccess Access => ApiAccess.Anyone;

    protected override GetNonce.ResponseParams Handle(GetNonce.RequestParams request, ApiCall call) =>
        new() { nonce_data = nonces.Issue(call.Now) };
}
