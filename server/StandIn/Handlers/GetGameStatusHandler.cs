using StandIn.Api;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The bare status call: its answer is the envelope. The client sends it on every return from the background, also
/// before anyone has signed in, so a token is needed only when one is sent.
/// </summary>
public sealed class GetGameStatusHandler : ApiHandler<GetGameStatus, GetGameStatus.RequestParams, GetGameStatus.ResponseParams>
{
    public override ApiAccess Access => ApiAccess.PlayerIfToken;

    protected override GetGameStatus.ResponseParams Handle(GetGameStatus.RequestParams request, ApiCall call) => new();
}
