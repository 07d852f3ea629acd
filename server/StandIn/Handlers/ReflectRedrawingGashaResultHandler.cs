using StandIn.Api;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Settles a gacha redraw a player left undecided. The stand-in offers no redraws yet, so there is never one to
/// settle and the call changes nothing.
/// </summary>
public sealed class ReflectRedrawingGashaResultHandler
    : ApiHandler<ReflectRedrawingGashaResult, ReflectRedrawingGashaResult.RequestParams, ReflectRedrawingGashaResult.ResponseParams>
{
    protected override ReflectRedrawingGashaResult.ResponseParams Handle(ReflectRedrawingGashaResult.RequestParams request, ApiCall call) => new();
}
