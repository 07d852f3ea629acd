using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Opens what every player starts with: the first story stage and the first stage of each event chapter.</summary>
public sealed class CheckOpenStageHandler(PlayerDatabase database, StageBook stages)
    : ApiHandler<CheckOpenStage, CheckOpenStage.RequestParams, CheckOpenStage.ResponseParams>
{
    protected override CheckOpenStage.ResponseParams Handle(CheckOpenStage.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            stages.EnsureStarted(connection, call.Player);
            return new CheckOpenStage.ResponseParams();
        });
}
