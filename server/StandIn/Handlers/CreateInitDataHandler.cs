using StandIn.Api;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Acknowledges the creation of the initial game data after the first download; the data itself is what the
/// player-data calls answer with.
/// </summary>
public sealed class CreateInitDataHandler : ApiHandler<CreateInitData, CreateInitData.RequestParams, CreateInitData.ResponseParams>
{
    protected override CreateInitData.ResponseParams Handle(CreateInitData.RequestParams request, ApiCall call) => new();
}
